/*
 * Checks which leaderboards a player meets after real games, with the platform's boards and with
 * the local ones that a child account gets. The first test plays through EndAndShow and reads the
 * rows on the panel. The second also completes the name entry and then looks at what was saved.
 */
using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Tests;

public sealed class BoardsInPlayTests
{
    [Fact]
    public void With_the_platform_boards_the_panel_shows_the_player_own_best()
    {
        using var game = TestGame.AtMainMenu();
        // The second game scores less than the first, so the single row must still read 9.
        foreach (int score in (int[])[9, 4])
        {
            var row = Assert.Single(EndAndShow(game, ZEN_MODE, score));
            var name = row.FindInTree("Name")!.Require<Label>();
            Assert.Equal((Environment.UserName, Palette.Vermilion), (name.Text, name.Colour));
            Assert.Equal("9", row.FindInTree("Points")!.Require<Label>().Text);
        }
    }

    [Fact]
    public void A_child_writes_nothing_to_the_platform_and_gets_the_local_boards()
    {
        using var game = TestGame.AtMainMenu(new DriverOptions { Services = new ServiceSettings { IsChildAccount = true } });
        game.Play(ZEN_MODE);
        // The statistic gives the platform something to store, so a missing file means that the
        // write was held back.
        ProfileManager.Required.IncrementStat(StatsId.SlicedFruit, 500);
        game.Quietened().Mode.AddScore(3, false);
        game.Mode.GameOver();

        game.RunUntil(() => ScrollManager.Required.ShownPanel?.Get<NameEntry>() is { IsFinished: false }, seconds: 120);
        // The end menu waits for the name, so the entry has to be finished first.
        ScrollManager.Required.ShownPanel!.Require<NameEntry>().Finish();
        game.RunUntil(game.IsEndMenuShown);
        ProfileManager.Required.Save();

        // The fallback of 1 differs from the expected 0, so a setting that was never written fails
        // the check.
        Assert.Equal(0, Settings.GetInt("LeaderboardSetting", 1));
        Assert.Equal(3, Assert.Single(((LocalLeaderboard)ProfileManager.Required.GetLocalProvider()!.GetLeaderboard("ZEN_MODE_SCORE")!).Entries).m_score);
        string platformFile = Path.Combine(Host.DataDirectory, LocalStorePlatform.FileName);
        // Saves finish in the background, and without this wait a file written late would be
        // missed.
        AtomicFile.WaitForSaves();
        Assert.False(File.Exists(platformFile), File.Exists(platformFile) ? File.ReadAllText(platformFile) : "");
    }

    private static IReadOnlyList<Node> EndAndShow(TestGame game, SceneManager.Scene mode, int score)
    {
        game.Play(mode);
        game.Quietened().Mode.AddScore(score, false);
        game.Mode.GameOver();
        game.RunUntil(game.IsEndMenuShown, seconds: 120);
        // The rows can arrive after the menu, so an empty display is not yet accepted.
        game.RunUntil(() => ScrollManager.Required.ShownPanel?.Get<LeaderboardDisplay>() is { Rows.Count: > 0 }, seconds: 5);
        return ScrollManager.Required.ShownPanel!.Require<LeaderboardDisplay>().Rows;
    }
}
