/*
 * Runs a ProfileManager with an OculusProvider over a scripted store, and checks what the provider
 * sends, keeps in the settings and answers. A call named in `store.Holding` stays open until the
 * test releases it as a success or a failure, so the state in between can be checked. What matters
 * at start-up, such as stored settings, progress and holds, must be set before Start, because the
 * provider makes its first queries there. `store.Sent` lists the counts, unlocks and board calls
 * in the order they were made.
 */
namespace Orchavel.Tests;

public sealed class OculusProviderTests : IDisposable
{
    private const string Goal = "GOAL", Named = "NAMED";

    private readonly TestWorld world = new();
    private readonly ScriptedStore store = new();
    private ProfileManager profile = null!;

    public void Dispose() => world.Dispose();

    private OculusProvider Provider => (OculusProvider)profile.GetMainProvider()!;

    /// <summary>
    /// A stored 1 means that the last answer was a child. It counts only when the query fails: the
    /// second case is treated as a child although the store's age is Adult, while in the fourth the
    /// query succeeds and the platform's answer wins.
    /// </summary>
    [Theory]
    [InlineData(AccountAgeCategory.Child, false, 0, true)]
    [InlineData(AccountAgeCategory.Adult, true, 1, true)] // a failed query goes by the last answer
    [InlineData(AccountAgeCategory.Adult, true, 0, false)]
    [InlineData(AccountAgeCategory.Adult, false, 1, false)] // an adult now, though it was once a child
    public void A_child_is_known_by_the_platform_or_by_its_last_answer(AccountAgeCategory age, bool fails, int stored, bool isChild)
    {
        Settings.SetInt(OculusProvider.UserAgeCategoryKey, stored);
        store.Age = age;
        store.Holding.Add("age");
        Start();

        Assert.False(Provider.IsInitialised());
        world.RunFrames(100);
        store.Release("age", fails);
        world.RunFrames();

        Assert.Equal((isChild, isChild), (Provider.AgeRestrictionsEnabled, profile.GetLocalProvider()!.AgeRestrictionsEnabled));
        // The stored 1 is not taken back when the platform answers adult, so the fourth case still
        // expects 1.
        Assert.Equal(isChild || stored == 1 ? 1 : 0, Settings.GetInt(OculusProvider.UserAgeCategoryKey));
        Assert.Equal(isChild ? OculusProvider.RestrictedProfile : store.User.Id.ToString(CultureInfo.InvariantCulture), profile.GetMainProfileId());
        Assert.Equal(isChild, profile.GetLeaderboard<OculusProvider>("CLASSIC_MODE_SCORE") is null);
        // The 1 is the default given to GetInt, so for an adult it is also what an unwritten
        // setting gives; a child has it set to 0.
        Assert.Equal(isChild ? 0 : 1, Settings.GetInt("LeaderboardSetting", 1));
    }

    [Theory]
    [InlineData(false, "4200000000042", "Kim")]
    [InlineData(true, "", "")]
    public void The_provider_is_ready_only_when_the_user_is_known_or_could_not_be_(bool fails, string id, string name)
    {
        store.Holding.Add("user");
        Start();
        world.RunFrames(300);
        Assert.False(Provider.IsInitialised());

        // A failure also ends the wait: the provider becomes ready with an empty id and name, and
        // does not stay uninitialised.
        store.Release("user", fails);
        world.RunFrames();

        Assert.True(Provider.IsInitialised());
        Assert.Equal((id, name), (profile.GetMainProfileId(), profile.GetMainProfileName()));
    }

    [Fact]
    public void A_statistic_queues_what_the_platform_counter_lacks_and_a_save_sends_it_and_asks_again()
    {
        // The platform already counts 5 and the statistic ends at 8, so a single count of 3 is
        // sent at the save, not one for each SetStat. The -1 is lower than the value held and
        // changes nothing.
        store.Progress.Add(new StoreAchievement(Goal, 5, false));
        Start();
        profile.SetStat(StatsId.SlicedFruit, 7);
        profile.SetStat(StatsId.SlicedFruit, 8);
        profile.SetStat(StatsId.SlicedFruit, -1);
        // Held only from here on, so the query at the start was answered and the one open after
        // the save is a new one.
        store.Holding.Add("progress");

        profile.Save();

        Assert.Equal(["count GOAL 3"], store.Sent);
        Assert.Equal(8, Settings.GetInt("FRUIT_SLICED"));
        Assert.Equal((1, false), (store.Held("progress"), Provider.IsProgressKnown));
    }

    [Fact]
    public void What_the_device_completed_is_unlocked_on_the_platform_when_its_progress_comes()
    {
        // Already at the goal's maximum of 100 before the start, while the platform reports the
        // goal as not completed.
        Settings.SetInt("FRUIT_SLICED", 100);
        store.Progress.Add(new StoreAchievement(Goal, 0, false));
        Start();

        Assert.Equal(["unlock GOAL"], store.Sent);
        Assert.Equal(1, Settings.GetInt(OculusProvider.OculusAchievementPrefix + Goal));
        world.Log.ExpectError("GOAL is unlocked locally but not on Oculus achievements: unlocking it on Oculus as well");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unlock_while_the_progress_is_unknown_waits_for_it_and_is_not_lost(bool firstAnswerFails)
    {
        store.Holding.Add("progress");
        Start();
        profile.UnlockAchievement(Named);
        world.RunFrames(60);
        Assert.False(profile.IsAchievementUnlocked(Named));

        store.Release("progress", firstAnswerFails);
        world.RunFrames();
        if (firstAnswerFails)
        {
            Assert.Empty(store.Sent);
            // After a failed answer nothing is asked until a save, which sends the progress query
            // again. The waiting unlock goes out when that one succeeds.
            profile.Save();
            store.Release("progress");
            world.RunFrames();
        }

        Assert.True(profile.IsAchievementUnlocked(Named));
        Assert.Equal(["unlock NAMED"], store.Sent);
    }

    [Fact]
    public void A_child_sends_nothing_to_the_platform_and_keeps_what_it_earned_into_the_next_run()
    {
        store.Age = AccountAgeCategory.Child;
        Start();
        // Reaches the maximum of 100 and so completes GOAL; NAMED has no statistic and is unlocked
        // by its id.
        profile.IncrementStat(StatsId.SlicedFruit, 100);
        profile.UnlockAchievement(Named);
        profile.Save();
        Assert.True(profile.IsAchievementUnlocked(Goal) && profile.IsAchievementUnlocked(Named));

        // The second Start makes a new manager and provider over the same store and settings. What
        // is still unlocked must come from the settings, as nothing was ever sent to the store.
        profile.Node.Destroy();
        world.RunFrames();
        Start();

        Assert.True(profile.IsAchievementUnlocked(Goal));
        Assert.True(profile.IsAchievementUnlocked(Named));
        Assert.Equal(100, profile.GetStatInt(StatsId.SlicedFruit, 0));
        Assert.Empty(store.Sent);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_submission_answers_in_its_own_time_with_the_platform_outcome(bool fails, bool success)
    {
        Start();
        var board = profile.GetLeaderboard<OculusProvider>("ZEN_MODE_SCORE")!;
        store.Holding.Add("write");
        bool? answer = null;

        board.SubmitScore(12, (_, ok) => answer = ok);
        world.RunFrames(200);
        Assert.Null(answer);
        store.Release("write", fails);
        world.RunFrames();

        Assert.Equal(success, answer);
        Assert.Equal(["write ZEN_MODE_SCORE 12"], store.Sent);
        if (fails)
            world.Log.ExpectError("Error with submiting");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)] // the rewrite before the read failed, which does not matter
    public void Reading_a_board_writes_the_score_again_and_reads_the_rows_in_their_own_time(bool writeFails, bool readFails)
    {
        // The score is wider than an int and keeps only its low 32 bits in the entry:
        // 5,000,000,000 - 4,294,967,296 = 705,032,704.
        store.Rows.Add(new StoreBoardRow(store.User, 3, 5_000_000_000));
        Start();
        var board = profile.GetLeaderboard<OculusProvider>("ARCADE_MODE_SCORE")!;
        // Both calls are held, to show that the read follows the write whether that succeeded or
        // failed, and that only the read decides the answer.
        store.Holding.UnionWith(["write", "read"]);
        (bool Success, List<LeaderboardEntry> Rows)? answer = null;

        board.RequestEntries(1, 6, Leaderboard.RequestType.GLOBAL_RELATIVE, (_, success, rows) => answer = (success, rows));
        store.Release("write", writeFails);
        world.RunFrames(100);
        Assert.Null(answer);
        store.Release("read", readFails);
        world.RunFrames();

        // With no score on record the rewrite sends 0. The read asks for 10 rows centred on the
        // user, although the caller asked for ranks 1 to 6.
        Assert.Equal(["write ARCADE_MODE_SCORE 0", "read ARCADE_MODE_SCORE 10 Everyone CentredOnUser"], store.Sent);
        Assert.Equal(!readFails, answer!.Value.Success);
        if (!readFails)
        {
            var row = Assert.Single(answer.Value.Rows);
            Assert.Equal(("Kim", "4200000000042", 3, unchecked((int)5_000_000_000)), (row.m_playerName, row.m_playerId, row.m_rank, row.m_score));
        }
    }

    /// <summary>
    /// Builds the manager with two achievements, GOAL tied to a statistic and NAMED without one,
    /// and runs the first frame. `profile` is null until this has been called.
    /// </summary>
    private void Start()
    {
        var table = new AchievementsData
        {
            m_achievements =
            [
                new() { m_achievementId = Goal, m_statId = StatsId.SlicedFruit, m_statMaxValue = 100 },
                new() { m_achievementId = Named },
            ],
        };

        profile = TestWorld.Spawn(new ProfileManager { m_achievementsData = table, m_createMainProvider = () => new OculusProvider(store) });
        world.RunFrames();
    }
}
