/*
 * Tests the achievement room from a single tile up to the paged board. The tile and age tests
 * build a bare world with a fake provider, while the board tests enter the real scene through
 * InRoom, which waits until the pager is ready. Paging is then driven by hand steps, keys, wheel
 * and clicks, and is judged by the X position of the content strip, which goes down by one page
 * width for each page onwards.
 */
using Orchavel.Content;

namespace Orchavel.Tests;

public sealed class AchievementRoomTests
{
    /// <summary>
    /// The fill is the share of the range covered: (40 - 0) / (100 - 0) = 0.4. With min equal to
    /// max the range is zero, and the fill must still come out as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, false, 0)] // one step: nothing to show but the lock
    [InlineData(5, 5, 4, false, 0)]
    [InlineData(0, 100, 40, true, 0.4f)]
    [InlineData(0, 100, 100, false, 1)]
    public void A_tile_shows_progress_only_for_a_goal_of_several_steps_and_a_seal_once_earned(
        int min, int max, int value, bool showsBar, float fill)
    {
        using var world = new TestWorld();
        var goal = new AchievementData
        {
            m_achievementId = "GOAL", m_titleId = "GOAL", m_DescriptionId = "GOAL_DESC", m_statId = StatsId.SlicedFruit,
            m_statMinValue = min, m_statMaxValue = max, m_lockedImgae = new Texture("locked", 1, 1, _ => { }), m_unlockedImgae = new Texture("earned", 1, 1, _ => { }),
        };
        var profile = new FakeProvider().Start(world, goal);
        profile.SetStat(StatsId.SlicedFruit, value);
        var tile = AchievementTile.Template.Instantiate().Require<AchievementPanelSetUp>();

        tile.UpdateAchievementStatus(goal);

        bool isEarned = value >= max;
        Assert.Equal((showsBar, isEarned), (tile.m_progressBar.ActiveSelf, tile.m_unlockedObject.ActiveSelf));
        Assert.Equal(isEarned ? goal.m_unlockedImgae : goal.m_lockedImgae, tile.m_image.Texture);
        // An earned tile needs both borders in the unlocked colour. For an unearned one this only
        // demands that they are not both so.
        Assert.Equal(isEarned, tile.m_mainBorder.Colour == tile.m_unlockedBorderColour && tile.m_iconBorder.Colour == tile.m_unlockedBorderColour);
        if (!isEarned)
            Assert.Equal(fill, tile.m_sliderValue.Fill, precision: 5);
        // No frame runs between the update and this check, so the labels still hold their markup
        // and not a translation.
        Assert.Equal(("<trans>GOAL</trans>", "<trans>GOAL_DESC</trans>"), (tile.m_nameText.Text, tile.m_descriptionText.Text));
    }

    [Fact]
    public void The_board_has_a_tile_for_every_achievement_and_keeps_its_language()
    {
        using var game = InRoom(out var board, out _);

        Assert.Equal(Achievements.Table.Achievements.Length, board.m_achievementStatus.Length);
        Assert.Equal(["First Harvest", "Three at a Stroke"], board.m_achievementStatus[..2].Select(tile => tile.m_nameText.Text));

        LanguageManager.Required.SetLanguage("de");
        // Labels elsewhere follow a change of language within a frame, so two frames would be
        // enough for the board to change if it did not hold on to its text.
        game.RunFrames(2);
        Assert.Equal("First Harvest", board.m_achievementStatus[0].m_nameText.Text);
    }

    [Fact]
    public void A_step_pages_by_one_window_once_at_a_time_and_the_arrows_follow()
    {
        using var game = InRoom(out _, out var pager);
        var strip = pager.m_contentRect.Node;
        float page = pager.m_amountToScrollForReachingNextPage;
        Assert.Equal((false, true), Arrows(pager));

        // The second step arrives while the first is still scrolling and must be dropped, not
        // queued, so the strip ends one page on and not two.
        Step(1);
        Step(1);
        game.RunFor(pager.m_timeToScroll + 0.05f);
        Assert.Equal(-page, strip.LocalPosition.X, precision: 4);
        Assert.Equal((true, true), Arrows(pager));

        PauseManager.Required.m_isPaused = true;
        Step(1);
        // The pause ends before the wait, so a step that had wrongly been accepted would have time
        // to move the strip.
        PauseManager.Required.m_isPaused = false;
        game.RunFor(pager.m_timeToScroll + 0.05f);
        Assert.Equal(-page, strip.LocalPosition.X, precision: 4);

        // Past the last page the strip moves, hides the right arrow, and springs back.
        while (strip.LocalPosition.X > pager.m_contentEndingPosition + 0.01f)
        {
            Step(1);
            game.RunFor(pager.m_timeToScroll + 0.05f);
        }

        Step(1);
        // The wait has no extra 0.05 here, because the overshoot has to be read at the end of the
        // scroll, before the strip has sprung back.
        game.RunFor(pager.m_timeToScroll);
        Assert.True(strip.LocalPosition.X < pager.m_contentEndingPosition - 0.1f);
        Assert.Equal((true, false), Arrows(pager));
        game.RunFor(1);
        Assert.Equal(pager.m_contentEndingPosition, strip.LocalPosition.X, precision: 3);

        static void Step(int direction) =>
            Hand.InvokeInputAction(BladeManager.Required.Right!.m_hand!, Hand.InputAction.STEP, new Vector2(direction, 0));
    }

    [Fact]
    public void The_arrow_keys_page_the_board_in_the_window()
    {
        using var game = InRoom(out _, out var pager);

        game.Driver.Tap(Keys.Right);
        game.RunFor(pager.m_timeToScroll + 0.05f);

        Assert.Equal(-pager.m_amountToScrollForReachingNextPage, pager.m_contentRect.Node.LocalPosition.X, precision: 4);
    }

    [Fact]
    public void The_wheel_pages_the_board_and_on_a_pause_page_moves_the_highlight()
    {
        using var game = InRoom(out _, out var pager);
        float page = pager.m_amountToScrollForReachingNextPage;

        // Towards the player is on to the next page, as it is on down a list, and away is back.
        foreach (var (notches, pages) in new[] { (-1f, 1), (-1f, 2), (1f, 1) })
        {
            game.Driver.TurnWheel(notches);
            game.RunFor(pager.m_timeToScroll + 0.05f);
            Assert.Equal(-page * pages, pager.m_contentRect.Node.LocalPosition.X, precision: 4);
        }

        // Losing and regaining the focus brings up the pause page, and the wheel must then move
        // its highlight and leave the board behind it where it is.
        game.World.SetFocus(false);
        game.World.SetFocus(true);
        game.RunFrames();
        Assert.Equal("ButtonResume", PauseMenuPlay.Highlighted);
        game.Driver.TurnWheel(-1);
        game.RunFrames();
        Assert.Equal("ButtonRetry", PauseMenuPlay.Highlighted);
        Assert.Equal(-page, pager.m_contentRect.Node.LocalPosition.X, precision: 4);
    }

    [Fact]
    public void A_click_on_an_arrow_turns_the_page_its_way()
    {
        using var game = InRoom(out _, out var pager);

        // Two pages on and one back leave the strip on the first page after the start, so an arrow
        // that turned the wrong way would show.
        foreach (var arrow in new[] { pager.m_rightArrow, pager.m_rightArrow, pager.m_leftArrow })
        {
            game.Driver.PointAt(arrow.Node.Position);
            game.Driver.Tap(Keys.MouseLeft);
            game.RunFor(pager.m_timeToScroll + pager.m_highlightDuration);
        }

        Assert.Equal(-pager.m_amountToScrollForReachingNextPage, pager.m_contentRect.Node.LocalPosition.X, precision: 4);
    }

    [Fact]
    public void A_canvas_asked_for_during_a_scene_switch_is_not_made()
    {
        using var game = InRoom(out _, out _);
        var scroll = Scenes.FindAll<AchievementScroll>().Single();

        // No frame runs between the two calls, so the request for the canvas meets a switch that
        // is still under way.
        game.Hub.LoadScene(SceneManager.Scene.MAIN_MENU);
        scroll.ShowInformation(AchievementRoom.Canvas);

        Assert.Null(scroll.m_templateToLoad);
    }

    /// <summary>
    /// The node is hidden only when both flags are set; either one alone leaves it visible.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void An_age_restricted_player_does_not_see_what_is_marked_for_adults(bool isChild, bool isMarked, bool isShown)
    {
        using var world = new TestWorld();
        new FakeProvider { AgeRestrictionsEnabled = isChild }.Start(world);
        var marked = TestWorld.Spawn(new AgeRestrictionUtility { m_disableIfAgeRestrictionEnabled = isMarked });

        world.RunFrames();

        Assert.Equal(isShown, marked.Node.ActiveSelf);
    }

    /// <summary>
    /// Reads the flag that drives each arrow's animation, so the answer does not depend on how far
    /// a fade has got.
    /// </summary>
    private static (bool Left, bool Right) Arrows(ScrollViewPageScroller pager) =>
        (pager.m_leftArrowAnimator!.GetBool(ScrollViewPageScroller.Appear), pager.m_rightArrowAnimator!.GetBool(ScrollViewPageScroller.Appear));

    /// <summary>
    /// Enters the scene and waits twice, first for the board to appear and then for its pager to
    /// settle, since steps are only meaningful once the positions are measured. The caller disposes
    /// the game.
    /// </summary>
    private static TestGame InRoom(out SetUpAchievementBoard board, out ScrollViewPageScroller pager)
    {
        var game = TestGame.In(SceneManager.Scene.ACHIEVEMENT_MENU);
        game.RunUntil(() => Scenes.FindAll<SetUpAchievementBoard>().Count == 1, seconds: 2);
        board = Scenes.FindAll<SetUpAchievementBoard>().Single();
        pager = board.m_achievementMenuScrolling;
        // A lambda cannot capture an out parameter, so the pager is copied into a local first.
        var ready = pager;
        game.RunUntil(() => ready.m_initialised, seconds: SetUpAchievementBoard.SettleSeconds + 0.1f);
        return game;
    }
}
