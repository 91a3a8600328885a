/// <summary>Earned by every game, so that the panel never has an empty row.</summary>
public sealed class Bonus_Default : Bonus
{
    public Texture? m_icon;
    public string m_title = "";
    public int m_points;

    protected override Award Earned => new(m_title, m_points, m_icon);
}
