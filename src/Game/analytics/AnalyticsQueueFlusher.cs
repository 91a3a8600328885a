namespace Analytics;

/// <summary>Has the queued records sent after a quiet while, and whenever the application may be about to end.</summary>
public sealed class AnalyticsQueueFlusher : Component
{
    /// <summary>In real seconds after the last record.</summary>
    public float m_flushTimeout = 5;

    private float m_flushTimer;

    private bool m_quitting;

    public void FlushNow()
    {
        AnalyticsService.FlushQueue();
        m_flushTimer = 0;
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        AnalyticsService.OnEventEmitted += RestartTimer;
    }

    protected override void OnDestroy()
    {
        AnalyticsService.OnEventEmitted -= RestartTimer;

        // Here and not in the quit hook, which may run before the last records are emitted: the quit record among them.
        if (m_quitting)
            FlushNow();
        AnalyticsService.SaveQueue();
    }

    protected override void OnFrame()
    {
        if (m_flushTimer <= 0)
            return;

        m_flushTimer -= Time.RealDelta;
        if (m_flushTimer <= 0)
            FlushNow();
    }

    protected override void OnSystemPause(bool paused)
    {
        if (!paused)
            return;

        FlushNow();
        AnalyticsService.SaveQueue();
    }

    /// <summary>The flush itself waits for the destruction that follows, once every component has heard of the quit.</summary>
    protected override void OnQuit() => m_quitting = true;

    private void RestartTimer() => m_flushTimer = m_flushTimeout;
}
