/*
 * Tests the score boards and the scroll that shows panels, using the managers of a game at its
 * main menu. Test panels add their node to the opened list when the scroll tells them it is open,
 * so the list holds the order of opening.
 */
namespace Orchavel.Tests;

public sealed class BoardTests : IDisposable
{
    private readonly TestGame game = TestGame.AtMainMenu();
    private readonly List<Node> opened = [];

    private static ScrollManager Scroll => ScrollManager.Required;

    /// <summary>
    /// Each read gives a new template, and the panels made from it report to the same list.
    /// </summary>
    private Template Panel => new(() => new Node("Panel").Add(new Receiver(opened)).Node);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_boards_count_up_and_the_best_keeps_up_with_the_score()
    {
        var boards = ScoreboardManager.Required;
        boards.ShowScoreOnly();
        boards.SetBestScore(100, snap: true);
        boards.SetScore(60, snap: false);
        game.RunFrames(3);
        // After three frames the count must be on its way, neither still at 0 nor already at 60.
        Assert.InRange(Shown(boards.m_currentScore), 1, 59);
        Assert.Equal(100, Shown(boards.m_bestScore));

        // The score passes the best of 100 on its way to 120, so the best board has to follow it.
        boards.AddScore(60, snap: false);
        game.RunFor(2);
        Assert.Equal((120, 120), (Shown(boards.m_currentScore), Shown(boards.m_bestScore)));

        static int Shown(Score score) => int.Parse(score.Node.Require<Label>().Text, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void The_scroll_shows_one_panel_at_a_time_and_tells_each_when_it_is_open()
    {
        var first = Scroll.ShowInformation(Panel)!;
        Assert.False(first.IsActive);
        game.RunUntil(() => opened.Count == 1);

        var second = Scroll.ShowInformation(Panel)!;
        game.RunUntil(() => opened.Count == 2);
        Assert.Equal([first, second], opened);
        Assert.Equal((false, true), (first.Exists(), second.IsActive));

        Scroll.CloseDisplay();
        game.RunUntil(() => !second.Exists() && !Scroll.m_displayParent.IsActive);
    }

    [Fact]
    public void Whenever_a_second_panel_is_asked_for_it_opens_and_stays()
    {
        // Tries many moments for the second request. Up to 80 frames pass before the close and the
        // rest after it: 120 means 80 with the panel up, then 40 closing. The frame count is part
        // of the assertion, so a failure names its moment.
        for (int frames = 0; frames < 220; frames += 3)
        {
            var first = Scroll.ShowInformation(Panel);
            game.RunFrames(Math.Min(frames, 80));
            Scroll.CloseDisplay();
            game.RunFrames(Math.Max(frames - 80, 0));

            var second = Scroll.ShowInformation(Panel)!;
            game.RunFor(3);
            Assert.Equal((frames, false, true, second), (frames, first.Exists(), second.IsActive, opened[^1]));

            Scroll.CloseDisplay();
            game.RunFor(2);
        }
    }

    [Fact]
    public void No_panel_is_made_during_a_scene_switch()
    {
        game.Hub.LoadScene(SceneManager.Scene.ZEN_MODE);
        Assert.Null(Scroll.ShowInformation(Panel));
    }

    private sealed class Receiver(List<Node> opened) : Component, IScrollPanel
    {
        public void ScrollOpen() => opened.Add(Node);
    }
}
