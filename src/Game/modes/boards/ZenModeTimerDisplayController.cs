/// <summary>Writes a timer into the labels of its node, as minutes and seconds in the timer's colour.</summary>
public class ZenModeTimerDisplayController : Component
{
    /// <summary>Each reading under an hour, written the first time that a clock shows it: from the second game on, a clock writes nothing.</summary>
    private static readonly string?[] Readings = new string?[60 * 60];

    public Timer? ZenModeTimer;

    private Label[] m_labels = [];
    private (int Minutes, int Seconds)? m_written;

    public static string GenerateTimerString(Timer? timer) => timer is null ? "[null]" : Reading(timer.Minutes, timer.Seconds);

    protected override void OnStart() => m_labels = [.. Node.GetAll<Label>()];

    protected override void OnFrame()
    {
        if (ZenModeTimer is not { } timer)
            return;

        var reading = (timer.Minutes, timer.Seconds);
        string? text = reading != m_written ? Reading(reading.Minutes, reading.Seconds) : null;
        foreach (var label in m_labels)
        {
            label.Colour = timer.Colour;
            if (text is not null)
                label.Text = text;
        }

        m_written = reading;
    }

    private static string Reading(int minutes, int seconds)
    {
        if ((uint)minutes >= 60 || (uint)seconds >= 60)
            return Write(minutes, seconds);

        return Readings[minutes * 60 + seconds] ??= Write(minutes, seconds);
    }

    private static string Write(int minutes, int seconds) => string.Create(CultureInfo.InvariantCulture, $"{minutes}:{seconds:D2}");
}
