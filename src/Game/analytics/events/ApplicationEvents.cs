/*
 * Defines records about the application and its scenes, which the ingestion backend names after
 * their classes, not after the attributes' text, so the class spellings are part of the data.
 */
using Corvanta.Analytics;

namespace Analytics.Events;

[AnalyticEventType("blade_change", 1)]
public sealed class BladeChange : GenericBase
{
    [AnalyticLength(50), AnalyticRequired]
    public string? blade_name;

    /// <summary>
    /// Sent as the text "true" or "false", and true also sets the integer value to 1.
    /// </summary>
    [AnalyticRequired]
    public bool is_left_hand;
}

[AnalyticEventType("application_focus_lost", 1)]
public sealed class ApplicatonFocusLost : GenericBase;

[AnalyticEventType("application_focus_gained", 1)]
public sealed class ApplicatonFocusGained : GenericBase;

[AnalyticEventType("application_paused", 1)]
public sealed class ApplicationPaused : GenericBase;

[AnalyticEventType("application_resumed", 1)]
public sealed class ApplicatonResumed : GenericBase;

[AnalyticEventType("application_quit", 1)]
public sealed class ApplicationQuit : GenericBase;

/// <summary>From the loader's start to the activation of the game scene.</summary>
[AnalyticEventType("application_load", 1)]
public sealed class ApplicationLoad : GenericTimed
{
    [AnalyticLength(50), AnalyticRequired]
    public string? loaded_scene;

    /// <summary>Leaves the common fields unset: there is no game to describe yet.</summary>
    public override void Init() { }
}

[AnalyticEventType("scene_change", 1)]
public sealed class SceneChange : GenericBase
{
    /// <summary>
    /// Init puts the scene current at that moment in game_scene, so the scene left behind needs
    /// this field.
    /// </summary>
    [AnalyticLength(50), AnalyticRequired]
    public string? previous_scene;
}
