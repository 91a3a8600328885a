/*
 * Checks how a profile manager turns statistics into achievements and shares reads and writes
 * between its local provider and a main one. Several tests start a FakeProvider in a TestWorld,
 * act on the profile it returns, and then read Settings directly, where the local provider's keys
 * carry the user id in front. Others play through TestGame and ask ProfileManager.Required,
 * because a restart or a change of scene is what they test. StoppedClock and LoopbackServer stand
 * in for the date and the web, so that outcomes do not hang on the machine running them.
 */
using Orchavel.Playtest;

namespace Orchavel.Tests;

public sealed class ProfileTests
{
    private const string Goal = "GOAL";

    /// <summary>
    /// Progress is the value's place between the two bounds, clamped to 0 and 1: with bounds 50 and
    /// 100, 75 gives 25 / 50 = 0.5 and 99 gives 49 / 50 = 0.98, which must not unlock. Equal bounds
    /// leave no span to divide by, so 4 against 5 is nothing and 6 is full.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 50, 0.5f)]
    [InlineData(50, 100, 50, 0)]
    [InlineData(50, 100, 75, 0.5f)]
    [InlineData(50, 100, 99, 0.98f)]
    [InlineData(50, 100, 100, 1)]
    [InlineData(0, 100, -3, 0)]
    [InlineData(5, 5, 4, 0)]
    [InlineData(5, 5, 6, 1)]
    public void Progress_runs_from_minimum_to_maximum_and_is_full_only_when_unlocked(int min, int max, int value, float progress)
    {
        using var world = new TestWorld();
        var profile = new FakeProvider().Start(world, FruitGoal(min, max));

        profile.SetStat(StatsId.SlicedFruit, value);
        // A statistic the goal does not name, far above the maximum, must not move its progress.
        profile.SetStat(StatsId.DroppedFruit, 1000);

        Assert.Equal(progress, profile.GetAchievmentProgress(Goal), precision: 5);
        Assert.Equal(progress == 1, profile.IsAchievementUnlocked(Goal));
        // The unlock has to reach the local provider's store too, as a flag of 1 under the user's
        // own key.
        Assert.Equal(progress == 1, Settings.GetInt("user-7_ACH_GOAL") == 1);
    }

    [Fact]
    public void An_achievement_without_a_statistic_is_unlocked_only_by_name()
    {
        using var world = new TestWorld();
        var profile = new FakeProvider().Start(world, new AchievementData { m_achievementId = Goal });

        // The goal names no statistic, so a value written to None must not count towards it.
        profile.SetStat(StatsId.None, 5);
        Assert.Equal(0, profile.GetAchievmentProgress(Goal));
        profile.UnlockAchievement(Goal);
        Assert.Equal(1, profile.GetAchievmentProgress(Goal));

        // Ids are matched by exact case: the lower-case one finds nothing, reads as 0 and logs an
        // error.
        Assert.Equal(0, profile.GetAchievmentProgress("goal"));
        world.Log.ExpectError("did not find achievement");
    }

    /// <summary>
    /// The local provider writes under the user id, the main one under the bare name, and only once
    /// it is ready. With an empty user id both names are one key, where adding twice per call would
    /// show 4 instead of 2.
    /// </summary>
    [Theory]
    [InlineData(true, "user-7", 2, 2)]
    [InlineData(false, "user-7", 2, 0)]
    [InlineData(false, "", 2, 2)]
    [InlineData(true, "", 2, 2)] // one key for both providers
    public void An_increment_counts_once_with_each_initialised_provider(bool isReady, string userId, int local, int bare)
    {
        using var world = new TestWorld();
        var profile = new FakeProvider { IsReady = isReady, UserId = userId }.Start(world);

        profile.IncrementStat(StatsId.SlicedFruit, 1);
        profile.IncrementStat(StatsId.SlicedFruit, 1);

        Assert.Equal((local, bare), (Settings.GetInt(userId + "FRUIT_SLICED"), Settings.GetInt("FRUIT_SLICED")));
    }

    [Fact]
    public void Reads_move_to_the_main_provider_once_it_is_initialised()
    {
        using var world = new TestWorld();
        var main = new FakeProvider { IsReady = false };
        var profile = main.Start(world);
        // The two stores hold different values, so the number read tells which provider answered.
        Settings.SetInt("user-7BEST_COMBO", 4);
        Settings.SetInt("BEST_COMBO", 9);

        Assert.Equal(4, profile.GetStatInt(StatsId.BestCombo, 0));
        // No frame runs between this and the next read, so the manager must look at readiness when
        // it is asked.
        main.IsReady = true;
        Assert.Equal(9, profile.GetStatInt(StatsId.BestCombo, 0));
        Assert.Null(profile.GetLeaderboard<FakeProvider>("A"));
        Assert.Same(profile.GetLeaderboard<LocalProvider>("A"), profile.GetLocalProvider()!.GetLeaderboard("A"));
    }

    [Fact]
    public void Without_a_platform_the_local_provider_is_the_main_one()
    {
        using var world = new TestWorld();
        var profile = TestWorld.Spawn(new ProfileManager { m_achievementsData = new() { m_achievements = [FruitGoal(0, 2)] } });
        profile.IncrementStat(StatsId.SlicedFruit, 1);
        // Before the first frame there is no main provider: the increment is dropped, the read
        // falls back to the default passed in, and an error is logged.
        Assert.Equal(-1, profile.GetStatInt(StatsId.SlicedFruit, -1));
        Assert.Null(profile.GetMainProvider());
        world.Log.ExpectError("Main Provider No Set");

        world.RunFrames();
        profile.IncrementStat(StatsId.SlicedFruit, 1);

        Assert.Same(profile.GetLocalProvider(), profile.GetMainProvider());
        // One of two fruits. Had the increment from before the first frame been kept, this would
        // be 1.
        Assert.Equal(0.5f, profile.GetAchievmentProgress(Goal));
    }

    [Fact]
    public void What_was_earned_is_there_after_a_restart()
    {
        using var game = TestGame.AtMainMenu();
        ProfileManager.Required.IncrementStat(StatsId.SlicedFruit, 150);

        game.Restart();

        Assert.Equal(150, ProfileManager.Required.GetStatInt(StatsId.SlicedFruit, 0));
        Assert.True(ProfileManager.Required.IsAchievementUnlocked(BladeUnlocks.Butterfly));
    }

    /// <summary>
    /// The zone decides the day: 23:00 on 29 October is already 01:00 on the 30th two hours east,
    /// and 03:00 on 26 December is still 22:00 on the 25th five hours west.
    /// </summary>
    [Theory]
    [InlineData("2025-10-29T23:00Z", 0, StatsId.None)]
    [InlineData("2025-10-29T23:00Z", 2, StatsId.PlayedHalloween)]
    [InlineData("2025-10-31T12:00Z", 0, StatsId.PlayedHalloween)]
    [InlineData("2025-12-24T12:00Z", 0, StatsId.PlayedChristmas)]
    [InlineData("2025-12-26T03:00Z", -5, StatsId.PlayedChristmas)]
    [InlineData("2025-12-26T03:00Z", 0, StatsId.None)]
    public void A_switch_notes_the_local_holiday_once_the_clock_is_valid(string utc, int zoneHours, StatsId noted)
    {
        var clock = new StoppedClock(DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture), zoneHours);
        using var game = TestGame.AtMainMenu(new DriverOptions { Configure = host => host with { WallClock = clock } });
        Assert.Equal(StatsId.None, Holiday());

        // The date stands still meanwhile; only game time passes, and the holiday is noted at the
        // change of scene that follows.
        game.RunFor(5);
        game.GoTo(SceneManager.Scene.MAIN_MENU);

        Assert.Equal(noted, Holiday());

        // Yields None when neither holiday is noted, and throws if both are.
        static StatsId Holiday() => new[] { StatsId.PlayedHalloween, StatsId.PlayedChristmas }
            .SingleOrDefault(stat => ProfileManager.Required.GetStatInt(stat, 0) == 1);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(503, false)]
    public void A_web_request_calls_back_with_its_outcome_and_body(int status, bool succeeds)
    {
        using var server = new LoopbackServer(status, "1234");
        var http = new WatchedHttp();
        using var world = new TestWorld(host => host with { Http = http });
        (bool, string)? outcome = null;

        // The outcome starts as null, so a callback that never comes fails the comparison below. A
        // 503 must still hand over its body.
        new FakeProvider().Start(world).SendHTTPRequest(server.Url("utc"), (success, answer) => outcome = (success, answer.Body));
        http.Settle();
        world.RunFrames();

        Assert.Equal((succeeds, "1234"), outcome);
        Assert.Equal("GET", Assert.Single(server.Requests).Method);
        if (!succeeds)
            world.Log.ExpectError("503");
    }

    private static AchievementData FruitGoal(int min, int max) =>
        new() { m_achievementId = Goal, m_statId = StatsId.SlicedFruit, m_statMinValue = min, m_statMaxValue = max };

    /// <summary>
    /// The base class works out local time from these two overrides. The custom zone has no
    /// daylight saving rules, so the offset is the same on each date.
    /// </summary>
    private sealed class StoppedClock(DateTimeOffset now, int zoneHours) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(zoneHours), null, null);

        public override DateTimeOffset GetUtcNow() => now;
    }
}
