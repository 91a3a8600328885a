/*
 * Starts the whole game through TestGame and checks which scene comes up, what is saved, when
 * loading may finish and what a restart leaves behind. A test that needs special settings,
 * analytics or a profile provider puts them in place before the frames that use them, and then
 * runs until the fade-in has ended. Restarts go through either the test driver or the pause
 * screen.
 */
namespace Orchavel.Tests;

public sealed class BootTests
{
    [Fact]
    public void Successive_starts_reach_the_main_menu_by_day_and_by_night_in_turn()
    {
        using var game = TestGame.AtMainMenu();
        var scenes = new List<string> { Scenes.Active.Name };
        // Two restarts show the pick change and change back, which needs the last variation to
        // outlive a restart.
        for (int i = 0; i < 2; i++)
        {
            game.Restart();
            scenes.Add(Scenes.Active.Name);
        }

        Assert.Equal([GameScene.Day.Name, GameScene.Night.Name, GameScene.Day.Name], scenes);
        Assert.Equal(SceneManager.Scene.MAIN_MENU, game.Hub.CurrentScene);
        Assert.Same(game.Hub.Head, Graphics.Camera?.Node);
    }

    /// <summary>
    /// Setting 0 gives day and 1 gives night. Setting 2 is tried with stored variations other than
    /// 0 and 1, and both end at 0. The unknown 7 falls back to day and logs an error.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(2, -5, 0)]
    [InlineData(2, 9, 0)]
    [InlineData(7, 0, 0)]
    public void The_day_setting_picks_the_scene_and_the_pick_is_saved_at_once(int daySetting, int lastVariation, int variation)
    {
        using var game = new TestGame();
        Settings.SetInt("DaySetting", daySetting);
        Settings.SetInt("StartSceneVariation", lastVariation);

        game.RunUntilFadedIn();

        Assert.Equal(variation == 0 ? GameScene.Day.Name : GameScene.Night.Name, Scenes.Active.Name);
        // Opening the file anew shows that the pick is on disk and not only in memory; -1 would
        // mean that it was not saved.
        Assert.Equal(variation, SettingsStore.Open(Path.Combine(Host.DataDirectory, "settings.json")).GetInt("StartSceneVariation", -1));
        if (daySetting == 7)
            game.Log.ExpectError("DaySetting:7 is not recognized");
    }

    [Fact]
    public void The_game_scene_also_starts_without_the_boot_scene()
    {
        using var game = new TestGame();
        Scenes.Load(GameScene.Night.Name);

        game.Play(SceneManager.Scene.ZEN_MODE);

        Assert.True(ProfileManager.Required.HasMainProvider());
    }

    [Fact]
    public void The_fades_end_on_a_display_that_draws_five_times_a_second()
    {
        using var game = new TestGame();
        var pacer = new FramePacer();

        // Twenty drawings of 0.2 s make four seconds, and the pacer says how many frames each of
        // them has to run.
        for (int drawing = 0; drawing < 4 * 5; drawing++)
            game.RunFrames(pacer.Advance(elapsedSeconds: 1.0 / 5));

        Assert.Equal(Fader.State.FadedIn, game.Hub.SystemSet?.fader.GetState());
    }

    [Fact]
    public void The_game_scene_waits_for_the_main_provider_and_the_whole_load_is_recorded()
    {
        using var game = new TestGame();
        var analytics = RecordedAnalytics.Install();
        var provider = new FakeProvider { IsReady = false };
        // One frame has to run so that the SceneLoader can be found and given the provider that is
        // not ready.
        game.RunFrames();
        Scenes.Find<SceneLoader>()!.m_profileManagerTemplate = new(() =>
            new Node("Profile").Add(new ProfileManager { m_achievementsData = Achievements.Table, m_createMainProvider = () => provider }));

        game.RunFor(10);
        Assert.Null(SceneManager.Instance);
        provider.IsReady = true;
        game.RunUntilFadedIn();

        var load = Assert.IsType<ApplicationLoad>(analytics.Records[0]);
        Assert.Equal(GameScene.Day.Name, load.loaded_scene);
        // The ten seconds spent waiting for the provider count as part of the load.
        Assert.Equal(10, load.duration, tolerance: 0.1f);
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_game_leaves_nothing_over()
    {
        using var game = new TestGame();
        // A fixed day scene keeps the alternation of day and night from changing the census
        // between restarts.
        Settings.SetInt("DaySetting", 0);
        game.RunUntilFadedIn();
        var fresh = Census();
        // These objects belong to the first start. None may exist at the end, so a restart has to
        // replace even the long-lived ones.
        var kept = new Component[] { GameService.Instance, ProfileManager.Required, game.Hub };

        for (int restart = 0; restart < 2; restart++)
        {
            game.Play(SceneManager.Scene.ARCADE_MODE);
            game.RunFor(4);
            game.Driver.Stroke(new Vector2(0.1f, 0.5f), new Vector2(0.9f, 0.5f));
            game.Driver.Tap(Keys.Escape);
            Scenes.Find<PauseScreen>()!.RestartGame();
            game.RunFrames(2);
            game.RunUntilFadedIn();

            // Both counts are taken just after a fade-in, so any difference is something that the
            // game left over or lost.
            Assert.Equal(fresh, Census());
        }

        Assert.DoesNotContain(kept, component => component.Exists());
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>What is in the world, without the voices, whose number follows what happens to be sounding.</summary>
    private static List<string> Census() =>
    [
        .. Scenes.FindAll<Component>(includeInactive: true)
            .Where(component => component is not (Voice or AudioSourceObject))
            .CountBy(component => component.GetType().Name)
            .Select(count => count.ToString())
            .Order(),
        $"{Scenes.All.Count} scenes, {Physics.BodyCount} bodies, {Physics.Colliders.Count} colliders, {Graphics.Visuals.Count} visuals",
    ];
}
