/*
 * Checks what a switch between modes and menus does to the scene, the retry count, the sound mix,
 * the pools and the analytics. Each test begins at the main menu of a running game and switches
 * through the hub or the game's helpers. LoadScene only begins a switch, and the new scene is set
 * up once the screen has faded out, so a test has to run time before it looks at the result.
 */
using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Tests;

public sealed class SceneSwitchTests : IDisposable
{
    private readonly TestGame game = TestGame.AtMainMenu();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_the_same_mode_again_counts_as_a_retry_and_each_scene_gets_its_mix()
    {
        (SceneManager.Scene, int, string?)[] visits =
        [
            (CLASSIC_MODE, 0, "Game"), (CLASSIC_MODE, 1, "Game"), (CLASSIC_MODE, 2, "Game"), (ARCADE_MODE, 0, "Game"),
            (BLADES_MENU, 0, "MainMenu"), (BLADES_MENU, 0, "MainMenu"), (SURVIVAL_MODE, 0, "Game"), (ACHIEVEMENT_MENU, 0, "MainMenu"),
            (ZEN_MODE, 0, "Game"), (MAIN_MENU, 0, "MainMenu"), (MAIN_MENU, 0, "MainMenu"),
        ];

        // Three visits to CLASSIC_MODE count 0, 1, 2, and another mode sets the count back to 0.
        // Repeating a menu does not count.
        foreach (var (scene, retries, snapshot) in visits)
        {
            // Held so that the old scene object can be checked after the switch; it must go even
            // when the same scene is asked for again.
            var before = game.Hub.m_currentScene;
            game.GoTo(scene);
            Assert.Equal((retries, snapshot), (Settings.GetInt("RetryCount"), AudioManager.Instance!.GetCurrentSnapshot()));
            Assert.False(before.Exists());
        }
    }

    [Fact]
    public void A_second_switch_during_the_fade_replaces_the_first_and_both_are_recorded()
    {
        var analytics = RecordedAnalytics.Install();
        var setUps = new List<(SceneManager.Scene, Fader.State)>();
        // Notes the fader's state at each set-up, to prove that the scene changes only behind a
        // full cover.
        SceneManager.OnSetupScene += scene => setUps.Add((scene, game.Hub.SystemSet!.fader.GetState()));

        game.Hub.LoadScene(CLASSIC_MODE);
        game.RunFor(0.2f);
        Assert.True(game.Hub.IsTransitioning());
        game.Hub.LoadScene(ZEN_MODE);
        game.RunUntilFadedIn();

        Assert.Equal([(ZEN_MODE, Fader.State.FadedOut)], setUps);
        Assert.IsType<ZenGameMode>(game.Mode);
        // The second record starts from CLASSIC_MODE although that scene was never set up: records
        // follow the requests.
        Assert.Equal(
            [("MAIN_MENU", "CLASSIC_MODE"), ("CLASSIC_MODE", "ZEN_MODE")],
            analytics.Records.OfType<SceneChange>().Select(change => (change.previous_scene, change.game_scene)));
    }

    [Fact]
    public void A_switch_empties_the_pools_except_for_the_effects()
    {
        game.Play(ZEN_MODE);
        // Waits for live fruit, so that the emptied pool had something in it.
        game.RunUntil(game.Hub.m_fruitPooler.AnyFruitAlive);
        var bomb = game.Hub.m_bombPooler.GetRandomInstance()!;
        var effect = game.Hub.m_effectsPooler.GetRandomInstance()!;
        bomb.SetActive(true);
        effect.SetActive(true);
        Assert.Single(game.Hub.m_bombPooler.GetAliveBombs());

        game.Hub.CleanupTheDead();

        Assert.Empty(game.Hub.m_fruitPooler.GetAliveFruit());
        Assert.Equal((false, true), (bomb.IsActive, effect.IsActive));
    }

    [Fact]
    public void Focus_pause_and_quit_are_recorded_and_the_flush_at_quit_takes_the_quit_record()
    {
        var analytics = RecordedAnalytics.Install();

        game.World.SetFocus(false);
        game.World.SetFocus(true);
        game.World.SetSystemPaused(true);
        game.World.SetSystemPaused(false);
        game.Restart();

        Assert.Equal(
            ["ApplicatonFocusLost", "ApplicatonFocusGained", "ApplicationPaused", "ApplicatonResumed", "ApplicationQuit"],
            analytics.Records.OfType<GenericBase>().Select(record => record.GetType().Name));
        // The last flush must have seen all the records, so the quit record has to be written
        // before it.
        Assert.Equal(analytics.Records.Count, analytics.RecordsAtFlushes[^1]);
    }
}
