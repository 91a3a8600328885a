/// <summary>Writes the time that the seasonal event has left into its node's label: days, and on the last day a clock.</summary>
public sealed class FestiveEventTimer : Component
{
    public string translation = "HALLOWEEN_TOURNAMENT_COUNTDOWN";
    public string translationDay = "HALLOWEEN_TOURNAMENT_COUNTDOWN_DAY";
    public string translationDays = "HALLOWEEN_TOURNAMENT_COUNTDOWN_DAYS";

    private Label? m_text;
    private int m_shownSeconds = -1;

    protected override void OnStart() => m_text = Node.Get<Label>();

    protected override void OnFrame()
    {
        var festival = SceneManager.Instance?.m_event;
        if (m_text is null || !festival.Exists())
            return;

        int seconds = festival.GetEventTimeRemaining();
        if (seconds == m_shownSeconds)
            return;

        m_shownSeconds = seconds;
        m_text.Text = festival.GetDaysRemaining() switch
        {
            0 => $"<trans={festival.GetEventTimeRemainingString()}>{translation}</trans>",
            1 => $"<trans=1>{translationDay}</trans>",
            var days => $"<trans={days}>{translationDays}</trans>",
        };
    }
}
