using Corvanta.Analytics.Debugger;

namespace Corvanta.Analytics;

/// <summary>Gives the telemetry client its frames, and tells it of pauses and of the end.</summary>
public sealed class AnalyticsHostComponent : Component
{
    protected override void OnCreate() => EditorConnection.Register();

    protected override void OnFrame()
    {
        AnalyticsService.Update();
        EditorConnection.Update();
    }

    protected override void OnLateFrame() => AnalyticsService.LateUpdate();

    protected override void OnSystemPause(bool paused)
    {
        if (paused)
            AnalyticsService.OnBackgrounded();
        else if (AnalyticsService.IsBackgrounded)
            AnalyticsService.OnForegrounded();
    }

    protected override void OnQuit() => AnalyticsService.Shutdown();
}
