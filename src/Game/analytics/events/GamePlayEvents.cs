/*
 * Defines records about play, which Init in the base class fills with scene, blades and settings,
 * leaving the fields declared here to the caller.
 */
using Corvanta.Analytics;

namespace Analytics.Events;

/// <summary>One game from its start to its end.</summary>
[AnalyticEventType("game_play", 1)]
public sealed class GamePlay : GamePlayBaseTimed
{
    /// <summary>
    /// Parameters follow declaration order, so these counts come first, then result, then the
    /// inherited duration; a count left at 0 is still sent.
    /// </summary>
    public int fruits_served, fruits_sliced, fruits_sliced_left, fruits_sliced_right, fruits_skewered;
    public int bomb_hit, objects_juggled;
    public int banana_frenzy_spawned, banana_frenzy_sliced;
    public int banana_freeze_spawned, banana_freeze_sliced;
    public int banana_double_spawned, banana_double_sliced;
    public int peach_spawned, peach_sliced;
    public int bombs_spawned, bombs_deflected;
    public int enemies_killed, enemies_hit;
    public int score;

    /// <summary>"game_over", "abort_retry" or "abort_quit".</summary>
    [AnalyticLength(30), AnalyticRequired]
    public string? result;
}

[AnalyticEventType("game_pause", 1)]
public sealed class GamePause : GamePlayBase
{
    [AnalyticLength(30), AnalyticRequired]
    public string? reason;
}

[AnalyticEventType("game_resume", 1)]
public sealed class GameResume : GamePlayBase;

[AnalyticEventType("achievement_unlock", 1)]
public sealed class AchievementUnlock : GamePlayBase
{
    /// <summary>
    /// A null is still sent, as a null text, because the parameter is chosen by the field's type.
    /// </summary>
    public string? achievement;
}
