/*
 * Checks when the game may pause, what a pause does to time, sound and banner, and how a resume
 * undoes it. Requests come from the Escape key, from system events such as lost focus, or from
 * missing controllers, and each follows rules of its own. Most tests start a running game, cause
 * one of these and read PauseManager and Time afterwards. Those about controllers, head pose or
 * vibration put a FakeHeadset into the host and change its state between frames.
 */
using Orchavel.Playtest;

namespace Orchavel.Tests;

public sealed class PauseManagerTests
{
    private static PauseManager Pause => PauseManager.Required;

    [Fact]
    public void Escape_stops_the_game_and_lets_it_go_on()
    {
        using var game = TestGame.Playing(SceneManager.Scene.ZEN_MODE);
        var analytics = RecordedAnalytics.Install();

        game.Press(Keys.Enter);
        Assert.False(Pause.IsPaused());

        game.Press(Keys.Escape);
        // Game time must not move although frames go on for a second, so the same value is
        // expected afterwards.
        float pausedAt = Time.Now;
        game.RunFor(1);
        Assert.Equal((pausedAt, "PauseMenu"), (Time.Now, AudioManager.Instance!.GetCurrentSnapshot()));
        Assert.Equal("Paused", Pause.m_hudMessage.text.Text);

        game.Press(Keys.Escape);
        Assert.Equal((1, "Game", null), (Time.Scale, AudioManager.Instance.GetCurrentSnapshot(), Pause.CurrentScreen));
        Assert.False(Pause.m_hudMessage.content.IsActive);
        // A single record also shows that the Enter press above was not reported as a pause.
        Assert.Equal("UserAction", Assert.Single(analytics.Records.OfType<GamePause>()).reason);
        Assert.Single(analytics.Records.OfType<GameResume>());
    }

    [Fact]
    public void After_a_resume_only_the_system_may_pause_for_two_seconds()
    {
        using var game = TestGame.Playing(SceneManager.Scene.ZEN_MODE);
        // The first press pauses and the second resumes, which starts the two seconds in which
        // Escape is ignored.
        game.Press(Keys.Escape, Keys.Escape);
        game.RunFor(1.7f);
        game.Press(Keys.Escape);
        Assert.False(Pause.IsPaused());

        // Losing focus counts as a request by the system and gets through, although only about 1.7
        // seconds have passed.
        game.World.SetFocus(false);
        game.World.SetFocus(true);
        game.RunFrames();
        Assert.True(Pause.IsPaused());

        game.Press(Keys.Escape);
        game.RunFor(2);
        game.Press(Keys.Escape);
        Assert.True(Pause.IsPaused());
    }

    /// <summary>
    /// The main menu opens a page for Escape only, a game for both, and the blade and achievement
    /// rooms for the system only. A null stands for no open page.
    /// </summary>
    [Theory]
    [InlineData(SceneManager.Scene.MAIN_MENU, "PageMain", null)]
    [InlineData(SceneManager.Scene.CLASSIC_MODE, "PageGame", "PageGame")]
    [InlineData(SceneManager.Scene.BLADES_MENU, null, "PageGame")]
    [InlineData(SceneManager.Scene.ACHIEVEMENT_MENU, null, "PageGame")]
    public void Each_scene_has_its_page_for_escape_and_for_the_system(SceneManager.Scene scene, string? byEscape, string? bySystem)
    {
        using var game = TestGame.In(scene);
        game.Press(Keys.Escape);
        Assert.Equal(byEscape, Pause.CurrentScreen?.Node.Name);
        // Closes the page again, so that a page found below can only come from the system's
        // request. The wait after a resume does not matter here, since it does not hold for the
        // system.
        if (byEscape is not null)
            game.Press(Keys.Escape);

        game.World.SetSystemPaused(true);
        Assert.Equal(bySystem, Pause.CurrentScreen?.Node.Name);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1)]
    public void Only_a_freeze_keeps_time_slow_across_a_pause(bool isFreeze, float scale)
    {
        using var game = TestGame.Playing(SceneManager.Scene.ARCADE_MODE);
        if (isFreeze)
        {
            var banana = game.Hub.m_powerupBananaPooler.GetObjectInstance("freeze")!;
            banana.Position = Stage.At(0, Stage.CuttingDistance, Stage.EyeHeight);
            banana.SetActive(true);
            // Reports the slice straight to the game mode, which starts the freeze without a
            // stroke having to hit the banana.
            game.Mode.FruitSliced(BladeManager.Required.Right, banana.Require<Fruit>());
            game.RunFor(1);
        }
        else
        {
            // Slows time with no freeze behind it. Resume then gives 1 and not 0.5: it goes by the
            // running freeze, not by the scale found when pausing.
            Time.Scale = 0.5f;
        }

        game.Press(Keys.Escape);
        Assert.Equal(0, Time.Scale);
        Pause.Resume();
        Assert.Equal(scale, Time.Scale);
    }

    [Fact]
    public void Nothing_pauses_after_game_over_or_during_a_switch()
    {
        using var game = TestGame.Playing(SceneManager.Scene.CLASSIC_MODE);
        game.Mode.GameOver();
        game.Press(Keys.Escape);
        // Even the system's request, which is let through soon after a resume, is refused once the
        // game is over.
        Pause.Pause(PauseManager.PauseReason.AppBackgrounded);
        Assert.False(Pause.IsPaused());

        game.Play(SceneManager.Scene.ZEN_MODE);
        // No frame runs between the start of the switch and the request, so the refusal must hold
        // from the first moment.
        game.Hub.LoadScene(SceneManager.Scene.CLASSIC_MODE);
        Pause.Pause(PauseManager.PauseReason.AppBackgrounded);
        Assert.False(Pause.IsPaused());
    }

    [Fact]
    public void Without_controllers_the_banner_asks_for_one_until_it_is_back()
    {
        var headset = new FakeHeadset();
        using var game = PlayingWith(headset);
        var banner = Pause.m_hudMessage;

        headset.Left = headset.Right = new ControllerState(IsConnected: false, Pose.Identity);
        // The loss need not be noticed at once, so the pause gets up to five seconds to arrive.
        game.RunUntil(Pause.IsPaused, 5);
        game.RunFrames(2);
        Assert.Equal(("Reconnect a controller", false), (banner.text.Text, PauseMenuPlay.Page.Node.IsActive));
        // Alone, the banner hangs at eye height; when the page appears below it, it moves up by
        // 0.2.
        Assert.Equal(Stage.EyeHeight, banner.content.Position.Y, 0.001f);

        // One connected hand is enough to bring the page back, with its first button highlighted.
        headset.Left = new ControllerState(IsConnected: true, Pose.Identity);
        game.RunUntil(() => PauseMenuPlay.Page.Node.IsActive, 5);
        Assert.Equal(("Paused", "ButtonResume"), (banner.text.Text, PauseMenuPlay.Highlighted));
        Assert.Equal(Stage.EyeHeight + 0.2f, banner.content.Position.Y, 0.001f);
    }

    [Fact]
    public void The_page_opens_level_in_front_of_a_turned_head()
    {
        // The head looks 50 degrees up or down as well as 90 to the side; only the turn to the
        // side may move the page.
        var headset = new FakeHeadset { Head = new Pose(Stage.Eye, Rotations.Euler(50, 90, 0)) };
        using var game = PlayingWith(headset);
        Pause.Pause(PauseManager.PauseReason.AppBackgrounded);

        // Half a unit from the eye along X, at the same height, so the pitch has been dropped.
        Assert.Equal(0, Vector3.Distance(Stage.Eye + Vector3.UnitX / 2, Pause.Node.Position), 0.001f);
        Assert.Equal(1, PauseMenuPlay.Page.Node.Forward.X, 0.001f);
    }

    [Fact]
    public void While_time_stands_still_a_held_stick_repeats_by_frames_and_no_pulse_lasts()
    {
        var headset = new FakeHeadset();
        using var game = PlayingWith(headset);
        var hand = BladeManager.Required.Right!.m_hand!;
        var steps = new List<int>();
        int frame = 0;
        // Any action other than a step is recorded as -1, so the expected list also rules out
        // stray actions.
        Hand.InputCallback listen = (_, action, _) => steps.Add(action == Hand.InputAction.STEP ? frame : -1);
        Hand.RegisterInputCallback(listen);
        Pause.Pause(PauseManager.PauseReason.AppBackgrounded);

        headset.Right = headset.Right with { Thumbstick = Vector2.UnitY };
        // Game time is stopped, so a repeat timed by it would never come. The held stick steps at
        // frame 0 and again at frame 51, and not a third time within the 60 frames.
        for (; frame < 60; frame++)
            game.RunFrames();
        // A pulse of length 1 could not run out while time stands still, so the motors must read
        // zero after a single frame.
        hand.Vibrate(new HandVibration(length: 1, freq: 0.5f, strength: 1));
        game.RunFrames();
        // The callback is registered on the type and would otherwise go on listening in later
        // tests.
        Hand.UnregisterInputCallback(listen);

        Assert.Equal([0, 51], steps);
        Assert.Equal((0f, 0f), headset.Vibration[Side.Right]);
    }

    /// <summary>
    /// Replaces only the headset; the record copy keeps the host's other settings.
    /// </summary>
    private static TestGame PlayingWith(IHeadset headset) =>
        TestGame.Playing(SceneManager.Scene.ZEN_MODE, new DriverOptions { Configure = host => host with { Headset = headset } });
}
