/// <summary>The countdown of the timed modes, in game time. It blinks and ticks ever faster towards the end.</summary>
public class Timer : Component
{
    /// <summary>With no more than this many seconds left, the time is up.</summary>
    private const float EndSeconds = 0.5f;
    private const float WarningSeconds = 11;

    public Colour warningColour = new(1, 0, 0);
    public Colour defaultColour = Colour.White;

    /// <summary>Sound names; an empty one is silent.</summary>
    public string tickSFX = "", tockSFX = "", outOfTimeSFX = "";

    /// <summary>A listener clears this to hold the timer at its end, and sets it to let the timer finish.</summary>
    public bool m_canTimerFinish = true;

    private bool m_isRunning;
    private int m_hours, m_minutes, m_seconds;
    private float m_internalSeconds;
    private Colour m_colour;
    private bool tickTock = true;
    private bool m_canPlayOutOfTime = true;

    /// <summary>Raised in every update in which the time is up, before the timer finishes.</summary>
    private event Action? OnTimerAboutToFinishedEvent;

    private event Action? OnTimerFinishedEvent;

    public Colour Colour => m_colour;

    /// <summary>Whether the timer is counting down.</summary>
    public new bool IsRunning => m_isRunning;

    public int Hours => Refreshed().m_hours;

    public int Minutes => Refreshed().m_minutes;

    /// <summary>The seconds of the reading, from 0 to 59; not the total.</summary>
    public int Seconds => Refreshed().m_seconds;

    public void StartTimer()
    {
        m_isRunning = true;
        ResetTimer();
    }

    public void ResetTimer()
    {
        m_colour = defaultColour;
        m_canTimerFinish = true;
        m_canPlayOutOfTime |= m_internalSeconds > EndSeconds;
    }

    public void StopTimer() => m_isRunning = false;

    /// <summary>Whether the last reading that anybody took was zero.</summary>
    public bool IsFinished() => m_hours == 0 && m_minutes == 0 && m_seconds == 0;

    public void RegisterOnTimerFinishedEvent(Action listener) => OnTimerFinishedEvent += listener;

    public void DeregisterOnTimerFinishedEvent(Action listener) => OnTimerFinishedEvent -= listener;

    public void DeregisterAllOnTimerFinishedEvent() => OnTimerFinishedEvent = null;

    public void RegisterOnTimerAboutToFinishedEvent(Action listener) => OnTimerAboutToFinishedEvent += listener;

    public void DeregisterOnTimerAboutToFinishedEvent(Action listener) => OnTimerAboutToFinishedEvent -= listener;

    public void DeregisterAllOnTimerAboutToFinishedEvent() => OnTimerAboutToFinishedEvent = null;

    /// <summary>Sets the time left and counts this frame off it.</summary>
    public void Set(int hours, int minutes, int seconds)
    {
        m_internalSeconds = 3600 * hours + 60 * minutes + seconds;
        UpdateTimer(force: true);
    }

    public void AddSeconds(int seconds) => m_internalSeconds = Math.Max(m_internalSeconds, 0) + seconds;

    public void UpdateTimer(bool force)
    {
        if (!m_isRunning && !force)
            return;

        var previousColour = m_colour;
        m_internalSeconds = Math.Max(m_internalSeconds - Time.Delta, 0);
        if (m_internalSeconds <= EndSeconds)
            RunOut();
        else if (m_internalSeconds < WarningSeconds)
            Blink();

        if (m_internalSeconds is > 0 and < WarningSeconds && m_colour != previousColour)
        {
            Play(tickTock ? tockSFX : tickSFX);
            tickTock = !tickTock;
        }
    }

    protected override void OnFrame() => UpdateTimer(force: false);

    private void RunOut()
    {
        if (m_canPlayOutOfTime)
            Play(outOfTimeSFX);

        m_canPlayOutOfTime = false;
        m_colour = warningColour;
        OnTimerAboutToFinishedEvent?.Invoke();
        if (!m_canTimerFinish)
            return;

        OnTimerFinishedEvent?.Invoke();
        StopTimer();
        m_internalSeconds = 0;
    }

    private void Blink()
    {
        int changesPerSecond = m_internalSeconds switch
        {
            < 3 => 8,
            < 6 => 4,
            _ => 2,
        };
        m_colour = (int)(changesPerSecond * m_internalSeconds) % 2 == 1 ? warningColour : defaultColour;
    }

    private Timer Refreshed()
    {
        int whole = (int)MathF.Floor(m_internalSeconds);
        (m_hours, m_minutes, m_seconds) = (whole / 3600, whole / 60 % 60, whole % 60);
        return this;
    }

    private void Play(string sound)
    {
        if (sound.Length > 0)
            AudioManager.Instance?.PlaySound(Node, sound);
    }
}
