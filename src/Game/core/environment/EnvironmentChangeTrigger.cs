/*
 * Polls the current EnvironmentManager each frame and turns its day, snow and rain states into
 * one-off callbacks, invoked only when a state differs from the one last reported. While there is
 * no manager, nothing is reported and the remembered states stay.
 */
namespace Corvanta.Tazmo.System.Environment;

/// <summary>Lets content react when day, snow or rain begins or ends. Its first frame reports how all three stand.</summary>
public sealed class EnvironmentChangeTrigger : Component
{
    public Action? m_onDayActivated, m_onNightActivated;
    public Action? m_onSnowActivated, m_onSnowDeactivated;
    public Action? m_onRainActivated, m_onRainDeactivated;

    /// <summary>
    /// Null equals neither true nor false, so the first comparison differs whatever the state.
    /// </summary>
    private bool? m_previousDayNightState, m_previousSnowState, m_previousRainState;

    protected override void OnFrame()
    {
        if (EnvironmentManager.Instance is not { } environment)
            return;

        Report(environment.IsDay, ref m_previousDayNightState, m_onDayActivated, m_onNightActivated);
        Report(environment.IsSnowing, ref m_previousSnowState, m_onSnowActivated, m_onSnowDeactivated);
        Report(environment.IsRaining, ref m_previousRainState, m_onRainActivated, m_onRainDeactivated);
    }

    private static void Report(bool state, ref bool? previous, Action? whenOn, Action? whenOff)
    {
        if (state == previous)
            return;

        // Stored before the callback runs, so one that throws is not invoked again next frame.
        previous = state;
        (state ? whenOn : whenOff)?.Invoke();
    }
}
