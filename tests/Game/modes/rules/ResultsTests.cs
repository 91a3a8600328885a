/*
 * Checks what follows the end of a game: the best score, the submission to a leaderboard, the wait
 * for the end menu and the analytics record. The constructor swaps the running profile for one
 * backed by SlowProvider, which keeps statistics in memory and hands out a single SlowBoard. That
 * board holds back its answer until a test calls Answer, so the tests decide how long the platform
 * takes.
 */
using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Tests;

public sealed class ResultsTests : IDisposable
{
    private readonly TestGame game = TestGame.AtMainMenu();
    private readonly SlowProvider platform = new();

    /// <summary>
    /// The field initialiser has already brought the game to its menu. The frames after Destroy let
    /// the old manager go before the new one, which gets its provider from the delegate, takes its
    /// place.
    /// </summary>
    public ResultsTests()
    {
        ProfileManager.Required.Node.Destroy();
        game.RunFrames();
        TestWorld.Spawn(new ProfileManager { m_achievementsData = new AchievementsData(), m_createMainProvider = () => platform });
        game.RunFrames();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(119, 120, false)]
    [InlineData(120, 120, true)]
    [InlineData(121, 121, false)]
    public void A_higher_score_is_the_new_best_and_a_tie_has_its_own_achievement(int score, int best, bool isTie)
    {
        platform.SetStat(StatsId.BestModeClassic, 120);
        End(score);

        Assert.Equal(best, platform.GetStat(StatsId.BestModeClassic, 0));
        Assert.Equal(isTie, platform.IsAchievementUnlocked("ACHIEVEMENT_KIDDING_ME"));
        // Fireworks and voice belong to a score strictly above 120, so a tie gets neither.
        Assert.Equal((score > 120, score > 120), (QuietPlay.IsEffectShown("BestScoreFireworks"), QuietPlay.IsNewBestSaid()));
        Assert.Equal(("CLASSIC_MODE_SCORE", score), (platform.Board.m_name, platform.Board.Submitted));
    }

    /// <summary>
    /// An answer after 0.5 seconds still leaves the menu waiting for 2, one after 5 brings it at 5,
    /// and without one it comes at 10. A local board lifts that limit, so the menu waits the full
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 2)]
    [InlineData(false, 5, 5)]
    [InlineData(false, 30, 10)] // too late
    [InlineData(true, 30, 30)] // a name is being entered
    public void The_menu_waits_two_seconds_and_for_the_answer_but_not_for_ever_for_a_platform(bool isLocal, float answerAfter, float menuAfter)
    {
        platform.Board.AsksForName = isLocal;
        End(5);
        float start = Time.Now;
        // RunUntil returns false when answerAfter passes with no menu. If the menu came first, as
        // in the 30-second platform case, no answer is given at all.
        if (!game.Driver.RunUntil(game.IsEndMenuShown, answerAfter))
            platform.Board.Answer();

        game.RunUntil(game.IsEndMenuShown);
        Assert.Equal(menuAfter, Time.Now - start, tolerance: 0.05f);
        game.RunUntil(() => ScrollManager.Required.ShownPanel is not null, seconds: 1);
    }

    [Fact]
    public void With_local_boards_the_score_is_submitted_after_four_seconds()
    {
        Settings.SetInt("LeaderboardSetting", 0);
        End(5);
        // The checks at 3.9 and 4.1 seconds lie on either side of the four-second mark.
        game.RunFor(3.9f);
        Assert.Equal((null, false), (platform.Board.Submitted, game.IsEndMenuShown()));

        game.RunFor(0.2f);
        Assert.Equal(5, platform.Board.Submitted);
    }

    [Fact]
    public void A_submission_due_as_the_player_leaves_goes_to_the_board_of_the_game_that_was_played()
    {
        Settings.SetInt("LeaderboardSetting", 0);
        End(5);
        // The load begins at 3.95 seconds and the next 0.1 carries the clock past four, so the
        // submission falls due while the scene is changing.
        game.RunFor(3.95f);
        game.Hub.LoadScene(MAIN_MENU);
        game.RunFor(0.1f);

        Assert.Equal(("CLASSIC_MODE_SCORE", 5), (platform.Board.m_name, platform.Board.Submitted));
    }

    [Fact]
    public void The_record_of_a_game_carries_its_counters_and_how_it_ended()
    {
        // The recorder has to be in place before the game is played, or its record would go
        // elsewhere.
        var records = RecordedAnalytics.Install().Records;
        game.Play(ZEN_MODE);
        game.Quietened().CutInOneStroke(2);
        game.CutInOneStroke(id: "Peach");
        game.Mode.QuitGame("retry");

        var record = Assert.Single(records.OfType<GamePlay>());
        // Two fruit and one peach make three cuts, all by the right hand, and the peach counts in
        // both totals.
        Assert.Equal((3, 3, 0, 1), (record.fruits_sliced, record.fruits_sliced_right, record.fruits_sliced_left, record.peach_sliced));
        Assert.Equal((3, "abort_retry", 1), (record.score, record.result, Settings.GetInt("first_game_start")));
    }

    /// <summary>
    /// Plays a classic game to its end with exactly this score. It returns at once, so the
    /// submission and the menu are still to come.
    /// </summary>
    private void End(int score)
    {
        game.Play(CLASSIC_MODE);
        game.Quietened().Mode.AddScore(score, false);
        game.Mode.GameOver();
    }

    /// <summary>Answers only when it is told to.</summary>
    private sealed class SlowBoard : Leaderboard
    {
        private SubmitCallback? waiting;

        public int? Submitted { get; private set; }

        public bool AsksForName { get; set; }

        /// <summary>
        /// The score is noted at once and the callback kept, so Submitted shows when the call came
        /// even while the answer is outstanding.
        /// </summary>
        public override void SubmitScore(int score, SubmitCallback? callback) => (Submitted, waiting) = (score, callback);

        /// <summary>
        /// Being local is tied to asking for a name, which is what lets the menu wait without
        /// limit.
        /// </summary>
        public override bool IsLocal() => AsksForName;

        /// <summary>
        /// Does nothing if no score has been submitted with a callback.
        /// </summary>
        public void Answer() => waiting?.Invoke(this, true);
    }

    private sealed class SlowProvider : PlatformProvider
    {
        private readonly Dictionary<StatsId, int> stats = [];
        private readonly HashSet<string> unlocked = [];

        public SlowBoard Board { get; } = new();

        public override bool IsInitialised() => true;

        public override void Save() { }

        public override void SetStat(StatsId key, int val) => stats[key] = val;

        public override void IncrementStat(StatsId key, int val) => stats[key] = GetStat(key, 0) + val;

        public override int GetStat(StatsId key, int def) => stats.GetValueOrDefault(key, def);

        public override void UnlockAchievement(string name) => unlocked.Add(name);

        public override bool IsAchievementUnlocked(string name) => unlocked.Contains(name);

        public override string GetProfileName() => "Tester";

        public override string GetProfileId() => "1";

        /// <summary>
        /// Every name gets the same board, and m_name keeps the last one asked for, which is how
        /// the tests learn where a score went.
        /// </summary>
        public override Leaderboard GetLeaderboard(string name)
        {
            Board.m_name = name;
            return Board;
        }
    }
}
