using Corvanta.Tazmo.Achievments;

namespace Orchavel.Tests;

public sealed class CompiledAheadTests
{
    [Fact]
    public void What_code_compiled_ahead_cannot_hold_is_named_the_contact_solver_first()
    {
        var named = CompiledAhead.Named().Select(method => $"{method.DeclaringType}.{method.Name}").ToList();

        // The physics asks for these to be optimised at once, so they are never compiled ahead; the first contact waited for them.
        int solver = named.IndexOf("Jitter2.Dynamics.ContactData+Contact.IterateAccelerated");
        Assert.InRange(solver, 0, 20);

        // Lists and tables of the game's own values, with the methods that they call within, and their enumerators.
        Assert.True(named.IndexOf("System.Collections.Generic.List`1[Orchavel.Engine.StoreBoardRow].Grow") > solver);
        Assert.Contains("System.Collections.Generic.Dictionary`2[Jitter2.Dynamics.ArbiterKey,Jitter2.Dynamics.Arbiter].FindValue", named);
        Assert.Contains("System.Collections.Generic.List`1+Enumerator[Blade+SkeweredFruit].MoveNext", named);
    }

    [Fact]
    public void Compiling_ahead_in_the_middle_of_a_game_leaves_no_trace_in_it()
    {
        using var game = TestGame.Playing(SceneManager.Scene.ARCADE_MODE);
        var analytics = RecordedAnalytics.Install();
        game.RunFor(1);
        var before = State();
        int records = analytics.Records.Count;

        CompiledAhead.CompileNamed();

        Assert.Equal(before, State());
        Assert.Equal(records, analytics.Records.Count);

        // Nor an error later, which the game would log.
        game.RunFor(1);
    }

    /// <summary>What is in the world, the score, the statistics and the achievements.</summary>
    private static List<string> State() =>
    [
        .. Scenes.FindAll<Component>(includeInactive: true)
            .CountBy(component => component.GetType().Name)
            .Select(count => count.ToString())
            .Order(),
        $"{Physics.BodyCount} bodies, {Graphics.Visuals.Count} visuals, {Time.Now} s, score {GameMode.CurrentGameMode.GetScore()}",
        .. Enum.GetValues<StatsId>().Select(stat => $"{stat} {ProfileManager.Required.GetStatInt(stat, -1)}"),
        .. Achievements.Table.Achievements.Select(achievement =>
            $"{achievement.m_achievementId} {ProfileManager.Required.IsAchievementUnlocked(achievement.m_achievementId)}"),
    ];
}
