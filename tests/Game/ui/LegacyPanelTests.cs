/*
 * Drives two older UI panels, an icon row and an info board, through their observable state. The
 * first three tests build bare nodes in an empty TestWorld, run some frames so that the components
 * settle, and then feed input or let time pass. The last one goes through the debug page of a
 * running game instead, where one button both brings the panels up and removes them.
 */
using Orchavel.Playtest;
using static Orchavel.Tests.PauseMenuPlay;

namespace Orchavel.Tests;

public sealed class LegacyPanelTests
{
    [Fact]
    public void Five_icons_stand_a_gap_apart_on_the_arc_and_a_slow_release_eases_back()
    {
        using var world = new TestWorld();
        // The last icon is named Button so that its picture can be checked for yellow further
        // down.
        var icons = Enumerable.Range(0, 5).Select(i => new Node(i == 4 ? "Button" : $"Icon{i}").Spawn()).ToArray();
        foreach (var icon in icons)
            icon.Add(new Picture(null));
        var menu = TestWorld.Spawn(new HorizontalSelectMenu { m_allIcons = icons });
        world.RunFrames();

        // Five icons 50 apart are centred on zero: the middle index 2 sits at 0, and index 0 at (0
        // - 2) * 50 = -100.
        Assert.Equal([-100, -50, 0, 50, 100], icons.Select(icon => MathF.Round(icon.LocalPosition.X, 3)));
        Assert.Equal((1, -100), (icons[2].LocalScale.X, icons[2].LocalPosition.Z));
        Assert.Equal(0.3f, icons[0].LocalScale.X, 1e-4f);
        Assert.Equal(new Colour(1, 1, 0, 1), icons[4].Get<Picture>()!.Colour);

        // A release at half a unit a frame is below the threshold: the row eases back by 2 % of its offset each frame.
        Host.Input.Feed(new InputFrame(new Vector2(0.5f), Keys.MouseLeft));
        world.RunFrames();
        // Pointer positions are fractions of the view, so half a unit is divided by 100 and then
        // by the view width.
        Host.Input.Feed(new InputFrame(new Vector2(0.5f + 0.5f / 100 / Host.Input.ViewSize.X), Keys.MouseLeft));
        world.RunFrames();
        Host.Input.Feed(new InputFrame(new Vector2(0.5f)));
        world.RunFrames();
        // Read only after the release frame, so that the next frame holds one step of easing and
        // no dragging.
        float offset = menu.Offset;
        world.RunFrames();
        Assert.Equal(offset * 0.98f, menu.Offset, 1e-5f);
    }

    [Fact]
    public void The_board_counts_five_seconds_down_hides_and_shows_a_score_line()
    {
        using var world = new TestWorld();
        var node = new Node("InfoBoard");
        node.AddChild("StartTimerText").Add(new Label());
        node.AddChild("EndGameInfoText").Add(new Label());
        node.Add(new Timer());
        var board = node.Add(new InfoBoardController());
        node.Spawn();
        world.RunFrames();
        Assert.False(node.IsActive);

        int finished = 0;
        board.ShowStartTimer(() => finished++);
        // At 0.5 seconds 4.5 remain and the board reads 4: it shows whole seconds, rounded down.
        world.RunFor(0.5f);
        Assert.Equal(("4", true), (board.m_startTimerText!.Text, node.IsActive));
        // By 4.6 seconds the whole seconds left are 0, which already ends the countdown and hides
        // the board.
        world.RunFor(4.1f);
        Assert.Equal((1, false, "0"), (finished, node.IsActive, board.m_startTimerText.Text));

        board.ShowEndGameInfo(42, () => finished++);
        Assert.Equal(("Score:\n   42", true), (board.m_endGameInfoText!.Text, node.IsActive));
        // Both callbacks raise the same counter, so 2 means that each ran once.
        world.RunFor(1);
        Assert.Equal(2, finished);
        board.InfoBoard_OnEndGameDisplayInfoTimerFinished();
        Assert.Equal(("", false), (board.m_endGameInfoText.Text, node.IsActive));
    }

    [Fact]
    public void A_start_timer_without_a_timer_does_nothing()
    {
        using var world = new TestWorld();
        var node = new Node("InfoBoard");
        node.AddChild("StartTimerText").Add(new Label());
        var board = node.Add(new InfoBoardController());
        node.Spawn();
        world.RunFrames();

        // The callback throws if it is ever reached, and six seconds outlast the whole countdown.
        board.ShowStartTimer(() => throw new InvalidOperationException());
        world.RunFor(6);
        Assert.Equal(("", false), (board.m_startTimerText!.Text, node.IsActive));
    }

    [Fact]
    public void The_debug_page_puts_both_panels_on_show_and_takes_them_away()
    {
        using var game = TestGame.AtMainMenu(new DriverOptions { IsDebugBuild = true });
        game.Press(Keys.Escape);
        game.Click("ButtonDebugMenu", "ButtonLegacyPanels");
        // Opening the panels also ends the pause; with time stopped the countdown could not reach
        // 3.
        Assert.Equal(1, Time.Scale);
        game.RunFor(1.5f);

        var board = Scenes.Find<InfoBoardController>()!;
        Assert.True(board.Node.IsActive);
        Assert.Equal("3", board.m_startTimerText!.Text);
        Assert.Equal(5, HorizontalSelectMenu.Required.m_allIcons.Length);
        Assert.Equal((SceneManager.Scene.MAIN_MENU, false), (game.Hub.CurrentScene, game.Hub.IsTransitioning()));

        game.Press(Keys.Escape);
        game.Click("ButtonDebugMenu", "ButtonLegacyPanels");
        game.RunFrames();
        Assert.Null(Scenes.Find<HorizontalSelectMenu>());
    }
}
