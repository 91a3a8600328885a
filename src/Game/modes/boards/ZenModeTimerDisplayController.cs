/// <summary>Writes a timer into the labels of its node, as minutes and seconds in the timer's colour.</summary>
public class ZenModeTimerDisplayController : Component
{
    public Timer? ZenModeTimer;

    private Label[] m_labels = [];
    private (int Minutes, int Seconds)? m_written;

    public static string GenerateTimerString(Timer? timer) =>
        timer is null ? "[null]" : string.Create(CultureInfo.InvariantCulture, $"{timer.Minutes}:{timer.Seconds:D2}");

    protected override void OnStart() => m_labels = [.. Node.GetAll<Label>()];

    protected override void OnFrame()
    {
        if (ZenModeTimer is not { } timer)
            return;

        var reading = (timer.Minutes, timer.Seconds);
        foreach (var label in m_labels)
        {
            label.Colour = timer.Colour;
            if (reading != m_written)
                label.Text = GenerateTimerString(timer);
        }

        m_written = reading;
    }
}
