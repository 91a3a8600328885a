/*
 * Plays the arcade mode through its power bananas, bombs, clock and closing bonuses. QuietPlay
 * starts the game for each test, which then cuts chosen objects or sets the clock and runs on
 * until a state is reached. Durations are measured in frames times Clock.FrameSeconds, because a
 * freeze slows game time and would distort them. The mode, its clock and the wave director are
 * looked up at each use, so after a scene change they are those of the new scene.
 */
using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Tests;

public sealed class ArcadeTests : IDisposable
{
    private readonly TestGame game = QuietPlay.Start(ARCADE_MODE);

    private ArcadeGameMode Mode => (ArcadeGameMode)game.Mode;

    private static Timer ModeClock => ScoreboardManager.Required.GetTimer()!;

    private static WaveManager Director => Scenes.Find<WaveManager>()!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Freeze_runs_the_game_at_half_speed_with_the_clock_stopped_and_the_scene_frosted_until_it_ends()
    {
        // The clock is stopped during a freeze, so its time left cannot serve to measure the
        // effect; the frame count can.
        game.CutInOneStroke(id: PowerBanana.Freeze);
        long start = Time.Frame;
        Assert.Equal((0.5f, false, ArcadeGameMode.FreezeWaveNo), (Time.Scale, ModeClock.IsRunning, Director.CurrentForcedWaveNo));

        // The frost fades in, so it is given 1.5 seconds to reach exactly 1, and as long to go
        // back to 0 after the freeze.
        game.RunFor(1.5f);
        Assert.Equal(1, EnvironmentManager.Instance!.SnowOverrideFactor);

        game.RunUntil(() => !Mode.IsFreeze(), seconds: 10);
        Assert.Equal(Mode.m_powerBananaEffectLength, (Time.Frame - start) * Clock.FrameSeconds, tolerance: 0.1f);
        Assert.Equal((1f, true, false), (Time.Scale, ModeClock.IsRunning, Director.IsUsingForcedWaveNo));
        game.RunFor(1.5f);
        Assert.Equal(0, EnvironmentManager.Instance.SnowOverrideFactor);
    }

    [Fact]
    public void Frenzy_forces_its_wave_and_fills_the_air()
    {
        game.CutInOneStroke(id: PowerBanana.Frenzy);
        Assert.Equal(ArcadeGameMode.FrenzyWaveNo, Director.CurrentForcedWaveNo);
        Assert.All(Mode.m_frenzyEmitters, emitter => Assert.True(emitter.IsPlaying));

        game.RunFor(2.5f);
        // The forced wave needs time to throw its fruit; only fruit that can still be cut counts
        // towards the ten.
        Assert.InRange(Scenes.FindAll<Fruit>().Count(fruit => fruit.CanBeSliced()), 10, int.MaxValue);
    }

    [Fact]
    public void Double_darkens_the_sky_and_at_its_end_pays_again_what_was_scored_under_it()
    {
        var sky = Graphics.Sky!;
        float daylight = sky.GetFloat(MaterialProperty.Exposure, 1);
        game.CutInOneStroke(id: PowerBanana.Double);
        // The score is read after the banana is cut, so that points for the banana itself are not
        // counted as scored under it.
        int before = Mode.GetScore();
        Assert.Equal(ScoreboardManager.Required.GetDoubleBoard()!.skyBoxExposure, sky.GetFloat(MaterialProperty.Exposure, 1));

        game.CutInOneStroke(count: 3);
        // Three fruit in one stroke must have brought 6 points once this time has passed. At the
        // end they are paid again: the score has risen by 12 and the double board shows 12.
        game.RunFor(0.3f);
        int under = Mode.GetScore() - before;
        game.RunUntil(Mode.CanStopWaves, seconds: 10);

        Assert.Equal(6, under);
        Assert.Equal(before + 2 * under, Mode.GetScore());
        Assert.Equal(2 * under, ScoreboardManager.Required.GetDoubleBoard()!.score!.CurrentScore);
        Assert.Equal(daylight, sky.GetFloat(MaterialProperty.Exposure, 1));
    }

    [Theory]
    [InlineData(PowerBanana.Frenzy, PowerBanana.Freeze)]
    [InlineData(PowerBanana.Freeze, PowerBanana.Frenzy)]
    public void A_banana_cut_under_another_keeps_the_frenzys_wave_and_both_end_together_a_full_length_later(string first, string second)
    {
        game.CutInOneStroke(id: first);
        // These three seconds tell the two possible ends apart. If the effects still ended by the
        // first cut, they would stop 3 seconds early, far outside the tolerance of 0.1.
        game.RunFor(3);
        long secondCut = Time.Frame;
        Assert.True(Mode.ObjectSliced(BladeManager.Required.Right, game.Hang(second)));
        Assert.Equal((0.5f, ArcadeGameMode.FrenzyWaveNo), (Time.Scale, Director.CurrentForcedWaveNo));

        game.RunUntil(Mode.CanStopWaves, seconds: 10);
        Assert.Equal(Mode.m_powerBananaEffectLength, (Time.Frame - secondCut) * Clock.FrameSeconds, tolerance: 0.1f);
        Assert.Equal((1f, false, false), (Time.Scale, Mode.IsFreeze(), Director.IsUsingForcedWaveNo));
    }

    [Theory]
    [InlineData(PowerBanana.Double)]
    [InlineData(PowerBanana.Freeze)] // at half speed
    public void A_pause_takes_no_time_from_a_banana_effect(string banana)
    {
        game.CutInOneStroke(id: banana);
        game.RunFor(1);
        // EffectTimeLeft is a share of the full length, not seconds: 0.75 would mean that three
        // quarters of the effect remain. It is therefore multiplied by the length below.
        float before = Mode.EffectTimeLeft;

        game.Press(Keys.Escape);
        Assert.True(PauseManager.Required.IsPaused());
        game.RunFor(2);
        Assert.Equal(before, Mode.EffectTimeLeft, tolerance: 0.01f);

        game.Press(Keys.Escape);
        long resumed = Time.Frame;
        Assert.False(PauseManager.Required.IsPaused());
        game.RunUntil(Mode.CanStopWaves, seconds: 10);
        // The remaining seconds are counted from the end of the pause and in frames, so the same
        // sum holds for the freeze at half speed.
        Assert.Equal(before * Mode.m_powerBananaEffectLength, (Time.Frame - resumed) * Clock.FrameSeconds, tolerance: 0.1f);
    }

    [Theory]
    [InlineData(1, 1, true)] // 1:01 on the clock, whose seconds read 0
    [InlineData(0, 1, false)]
    public void A_cut_bomb_pauses_the_waves_for_a_second_unless_under_two_seconds_are_left(int minutes, int seconds, bool resumes)
    {
        ModeClock.Set(0, minutes, seconds);
        // A stopped clock keeps the time left fixed and cannot end the game during the three
        // seconds below.
        ModeClock.StopTimer();
        var bomb = (Bomb)game.Hang("bomb");
        Assert.True(Mode.ObjectSliced(BladeManager.Required.Right, bomb));
        // Counted after the cut, so only what is served later can raise it.
        int served = Mode.ServedCount;

        game.RunFor(3);
        Assert.Equal(resumes, Mode.ServedCount > served);
    }

    [Fact]
    public void Bananas_still_come_with_a_minute_and_a_second_left()
    {
        // Set takes one frame off, so the clock reads 1:01 and its seconds part is down to 1.
        ModeClock.Set(0, 1, 2);
        ModeClock.StopTimer();
        var bananas = 0;
        SliceObject.OnSliceObjectActivated += thing => bananas += thing.Node.Name is PowerBanana.Freeze or PowerBanana.Frenzy or PowerBanana.Double ? 1 : 0;

        // There is no assertion here; the test relies on RunUntil failing if no banana comes
        // within the longest wait and a second more.
        game.RunUntil(() => bananas > 0, seconds: Mode.m_maxWaitForBanana + 1);
    }

    [Fact]
    public void The_bonus_panel_counts_the_board_up_to_the_score_that_is_stored()
    {
        Mode.AddScore(37, false);
        ModeClock.Set(0, 0, 1);
        game.RunUntil(game.IsEndMenuShown, seconds: 20);
        // The board counts up to its new score, so it gets time to arrive before it is compared.
        game.RunFor(2);

        int stored = ProfileManager.Required.GetStatInt(StatsUtility.GetBestGameModeStatId(ARCADE_MODE), 0);
        var board = ScoreboardManager.Required.m_currentScore;
        // A stored score above the 37 points given shows that bonuses were paid, whichever they
        // were.
        Assert.InRange(stored, 38, int.MaxValue);
        Assert.Equal((stored, stored), (Mode.GetScore(), board.CurrentScore));
        Assert.Equal(stored.ToString(CultureInfo.InvariantCulture), board.Node.GetInTree<Label>()!.Text);
    }

    [Fact]
    public void The_bonus_panel_holds_its_three_bonuses_and_their_total_before_the_results_go_on()
    {
        Mode.AddScore(37, false);
        ModeClock.Set(0, 0, 1);
        game.RunUntil(() => ScrollManager.Required.ShownPanel?.Get<BonusUI>() is not null, seconds: 20);
        var panel = ScrollManager.Required.ShownPanel!;
        // Three bonus lines and their sum make the four stamps expected below; each has appeared
        // once its alpha is 1.
        var stamps = panel.Children.Where(line => line.Name is "Bonus" or "Sum").Select(line => line.Require<UiGroup>()).ToList();
        var board = ScoreboardManager.Required.m_currentScore;
        int before = board.CurrentScore;

        // The time is taken from the Run state, so that the opening of the panel is not counted as
        // stamping.
        game.RunUntil(() => panel.Require<Animator>().IsIn("Run"), seconds: 2);
        long started = Time.Frame;
        game.RunUntil(() => stamps.TrueForAll(stamp => stamp.Alpha == 1), seconds: 10);
        long allIn = Time.Frame;
        game.RunUntil(() => board.CurrentScore > before, seconds: 10);

        Assert.Equal(4, stamps.Count);
        Assert.InRange((allIn - started) * Clock.FrameSeconds, 2.5f, 4); // one after the other, each for long enough to read
        // After the last stamp the total has to stand for two to three seconds before the board
        // begins to rise.
        Assert.InRange((Time.Frame - allIn) * Clock.FrameSeconds, 2, 3);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(2.5f)]
    public void A_game_left_while_its_bonuses_are_stamped_pays_them_into_no_other(float stamping)
    {
        Mode.AddScore(37, false);
        ModeClock.Set(0, 0, 1);
        game.RunUntil(() => ScrollManager.Required.ShownPanel?.Get<BonusUI>() is not null, seconds: 20);
        game.RunFor(stamping);

        game.Hub.LoadScene(ARCADE_MODE);
        // Stamping and hold take at most 4 + 3 seconds in the test above, so after 8 a payment
        // from the game that was left would have shown up. Mode and board now belong to the new
        // game, which must still be at 0.
        game.RunFor(8);

        Assert.Equal((false, false), (Mode.IsGameOver(), game.IsEndMenuShown()));
        Assert.Equal((0, 0), (Mode.GetScore(), ScoreboardManager.Required.m_currentScore.CurrentScore));
    }

    [Fact]
    public void A_game_left_in_a_freeze_leaves_time_and_the_clock_at_rest_and_hears_no_more_of_the_clock()
    {
        game.CutInOneStroke(id: PowerBanana.Freeze);
        game.GoTo(MAIN_MENU);
        Assert.Equal((1f, false), (Time.Scale, ModeClock.IsRunning));

        var ended = new List<GameMode>();
        GameMode.OnGameOver += ended.Add;
        // Setting the clock to zero would end the game if the mode were still listening; the
        // handler is added after the change of scene, so it records only that.
        ModeClock.Set(0, 0, 0);
        Assert.Empty(ended);
        Assert.Equal(0, EnvironmentManager.Instance!.SnowOverrideFactor);
    }
}
