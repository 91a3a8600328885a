/// <summary>Adds to the seasonal event's statistic whenever its node is activated.</summary>
public sealed class FestiveCounter : Component
{
    public int countBy = 1;

    protected override void OnEnable()
    {
        var festival = SceneManager.Instance?.m_event;
        if (festival.Exists())
            festival.Increment(countBy);
    }
}
