/*
 * Plays the blade room as a player would: looking at the stand, reaching into its points, taking
 * blades, reading the scroll and leaving again. InRoom opens the scene and waits until the stand
 * is set up; Take drives mouse and keyboard to take a blade; LeaveAndRestart shows what was kept.
 * Some tests call the stand or scroll directly instead, where the exact order of calls or frames
 * matters. A blade may be tried while locked, but it is stored only when unlocked, and several
 * tests rest on that difference.
 */
using Orchavel.Content;
using Orchavel.Playtest;

namespace Orchavel.Tests;

public sealed class BladeRoomTests
{
    /// <summary>
    /// An index into the stand's points, which follow the order of the catalogue; the default blade
    /// is at 0.
    /// </summary>
    private const int Ice = 1;

    [Fact]
    public void Every_blade_of_the_catalogue_stands_on_its_own_point_locked_until_its_achievement_is_earned()
    {
        using var game = InRoom(out var stand);

        // A point without a blade yields null here and so fails the comparison instead of
        // throwing.
        Assert.Equal(BladeCatalogue.Kinds.Select(kind => kind.Name), stand.m_bladePoints.ConvertAll(point => point.GetBlade()?.Config?.Name));
        // The first point is left out because the default blade is usable from the start and has
        // neither lock nor sign.
        Assert.All(stand.m_bladePoints.Skip(1), point => Assert.True(point.m_lock.ActiveSelf && !point.m_newSign.ActiveSelf));
        Assert.False(stand.m_bladePoints[0].m_lock.ActiveSelf || stand.m_bladePoints[0].m_newSign.ActiveSelf);
        // Blades on the stand belong to no hand, and their colliders must be off; those of the
        // held blades stay on.
        Assert.All(Scenes.FindAll<BladeCollider>(), collider =>
            Assert.Equal(collider.m_blade!.m_hand is not null, collider.Node.ActiveSelf));
    }

    [Fact]
    public void A_newly_unlocked_blade_is_marked_new_within_a_check_and_unmarked_at_the_check_after_it_is_taken()
    {
        using var game = InRoom(out var stand);
        var point = stand.m_bladePoints[Ice];

        ProfileManager.Required.UnlockAchievement(BladeUnlocks.Ice);
        // The point looks at its state at intervals, so the change may take one whole interval;
        // the tenth of a second is margin.
        game.RunUntil(() => point.m_newSign.ActiveSelf && !point.m_lock.ActiveSelf, seconds: BladeStandPoint.StateCheckSeconds + 0.1f);

        Take(game, stand, Ice, Side.Left);
        // Taking the blade does not clear the sign by itself. That waits for the point's next
        // check.
        Assert.True(point.m_newSign.ActiveSelf);
        game.RunUntil(() => !point.m_newSign.ActiveSelf, seconds: BladeStandPoint.StateCheckSeconds + 0.1f);
    }

    [Fact]
    public void A_taken_blade_is_kept_across_a_restart_only_once_it_is_unlocked()
    {
        using var game = InRoom(out var stand);

        // Still locked: the blade goes into the hand wearing a padlock, and nothing is stored.
        Take(game, stand, Ice, Side.Right);
        Assert.Equal("Ice", BladeManager.Required.Right!.Config!.Name);
        Assert.True(BladeManager.Required.Right.Node.FindChild("Padlock") is { IsActive: true });
        Assert.False(Settings.Has(BladeManager.STORE_KEY_RIGHT_BLADE_ID));
        LeaveAndRestart(game);
        Assert.Equal("Default", BladeManager.Required.Right!.Config!.Name);

        ProfileManager.Required.UnlockAchievement(BladeUnlocks.Ice);
        game.GoTo(SceneManager.Scene.BLADES_MENU);
        // The scene has been loaded anew, so the stand from before the restart is of no more use.
        stand = Scenes.FindAll<BladeStand>().Single();
        game.RunUntil(() => stand.IsSetUp);
        Take(game, stand, Ice, Side.Left);
        LeaveAndRestart(game);

        // Only the left hand took the blade after the unlock, so the right must still come back
        // with the default.
        Assert.Equal(("Ice", "Default"), (BladeManager.Required.Left!.Config!.Name, BladeManager.Required.Right!.Config!.Name));
    }

    [Fact]
    public void A_blade_reaching_in_selects_only_a_free_side_and_the_grab_of_the_other_hand_does_nothing()
    {
        using var game = InRoom(out var stand);
        var (a, b) = (stand.m_bladePoints[2], stand.m_bladePoints[3]);
        var right = BladeManager.Required.Right!;
        var edge = right.m_physicalCollider!.Node.Require<BoxCollider>();

        stand.TrySelectBlade(edge, a);
        // The right side already holds a, so reaching into b as well must not move the selection.
        stand.TrySelectBlade(edge, b);
        Assert.True(stand.m_right.IsCurrentPointSet(a) && stand.IsSelected(a) && !stand.IsSelected(b));
        // Leaving a point that was never selected must not release the one that is.
        stand.TryDeSelectBlade(edge, b);
        Assert.True(stand.IsSelected(a));

        // The left side has no point, so its grab finds nothing to take. The right side has one,
        // but the input it gets is not a grab. Neither may change the blade.
        stand.OnHandInput(BladeManager.Required.Left!.m_hand!, Hand.InputAction.GRAB, Vector2.Zero);
        stand.OnHandInput(right.m_hand!, Hand.InputAction.CONFIRM, Vector2.Zero);
        Assert.Same(right, BladeManager.Required.Right);

        stand.TryDeSelectBlade(edge, a);
        Assert.False(stand.IsSelected(a));
    }

    [Fact]
    public void The_highlight_outlasts_the_selection_by_two_frames()
    {
        using var game = InRoom(out var stand);
        var point = stand.m_bladePoints[4];
        var edge = BladeManager.Required.Right!.m_physicalCollider!.Node.Require<BoxCollider>();

        stand.TrySelectBlade(edge, point);
        game.RunFrames();
        // The count stands at 2 while the blade stays in the point. After release the highlight is
        // still lit one frame later and dark after the second.
        Assert.Equal(2, point.m_isSelected);
        stand.TryDeSelectBlade(edge, point);
        game.RunFrames();
        Assert.True(point.GetBlade()!.m_highlightedMesh!.ActiveSelf);
        game.RunFrames();
        Assert.False(point.GetBlade()!.m_highlightedMesh!.ActiveSelf);
    }

    [Fact]
    public void A_collider_of_neither_hand_nor_blade_selects_nothing()
    {
        using var game = InRoom(out var stand);
        var stray = new Node("Stray").Add(new SphereCollider());
        stray.Node.Spawn();

        stand.TrySelectBlade(stray, stand.m_bladePoints[0]);

        // The stray collider leads to no blade, which has to end in a logged error and no
        // selection, not in an exception.
        Assert.False(stand.IsSelected(stand.m_bladePoints[0]));
        game.Log.ExpectError("BladeColl = null");
    }

    [Fact]
    public void Details_that_arrive_while_the_scroll_opens_wait_until_it_has_rolled_up_again()
    {
        using var game = InRoom(out var stand);
        var scroll = stand.m_scroll;
        // The first blade is locked and has an unlock text and progress; the second is free and
        // has an empty one, which later hides the bar and the lock.
        var (first, second) = (stand.GetBladeDetails(stand.m_bladePoints[Ice].GetBlade()!), stand.GetBladeDetails(stand.m_bladePoints[0].GetBlade()!));
        Assert.Equal(("BLADE_ICE", "ACHIEVEMENT_ICE_DESC", 0f), (first.m_titleId, first.m_unlockDescId, first.m_unlockProgress));
        Assert.Equal("", second.m_unlockDescId);

        scroll.ShowBladeDetails(first);
        game.RunFrames(3);
        Assert.Equal(BladeMenuScroll.State.Opening, scroll.m_state);
        Assert.True(scroll.m_progressBar.ActiveSelf && scroll.m_lockIcon.ActiveSelf);

        scroll.ShowBladeDetails(second);
        game.RunFrames();
        Assert.Equal(BladeMenuScroll.State.Closing, scroll.m_state);
        // The old text stays while the scroll rolls up, so the words do not change before the
        // reader's eyes.
        Assert.Same(first, scroll.m_currentBladeDetails);

        // Covers the rest of the closing and the whole opening that follows.
        game.RunUntil(() => scroll.m_state == BladeMenuScroll.State.Open, seconds: 1.5f);
        Assert.Same(second, scroll.m_currentBladeDetails);
        Assert.False(scroll.m_progressBar.ActiveSelf || scroll.m_lockIcon.ActiveSelf);
        Assert.Equal("Keen, honest and always a little sticky.", scroll.m_bladeDescText.Text);
    }

    [Fact]
    public void The_way_in_carries_a_notice_while_a_usable_blade_has_never_been_taken()
    {
        using var game = TestGame.AtMainMenu();
        Assert.False(Notice().ActiveSelf);

        ProfileManager.Required.UnlockAchievement(BladeUnlocks.Ice);
        game.GoTo(SceneManager.Scene.BLADES_MENU);
        game.GoTo(SceneManager.Scene.MAIN_MENU);
        // Lets the freshly loaded menu work out whether to show the notice.
        game.RunFrames(2);
        // Merely visiting the room is not enough to clear it; the blade has to be taken.
        Assert.True(Notice().ActiveSelf);

        game.GoTo(SceneManager.Scene.BLADES_MENU);
        var stand = Scenes.FindAll<BladeStand>().Single();
        game.RunUntil(() => stand.IsSetUp);
        Take(game, stand, Ice, Side.Right);
        game.GoTo(SceneManager.Scene.MAIN_MENU);
        game.RunFrames(2);
        Assert.False(Notice().ActiveSelf);

        // Searched for at each call, because the menu is loaded again between the checks and an
        // old node would be stale.
        static Node Notice() => Scenes.FindNode("MENU_BLADES")!.FindChild("New blade notice")!;
    }

    [Fact]
    public void A_piece_that_falls_through_a_point_selects_nothing_and_is_no_error()
    {
        using var game = InRoom(out var stand);
        var point = stand.m_bladePoints[Ice];

        var piece = stand.Node.AddChild(new Node("Piece") { Layer = Layers.FruitHalves });
        // Starts above the point, so that the fall leads right through it.
        piece.Position = point.Node.Position + Vector3.UnitY * 0.7f;
        piece.Add(new SphereCollider { Radius = 0.05f });
        piece.Add(new Body());
        game.RunFor(seconds: 1);

        // Proves that the piece did pass through; had it come to rest on the way, the next check
        // would mean nothing.
        Assert.True(piece.Position.Y < point.Node.Position.Y - 0.5f);
        // Null only if both sides are without a point.
        Assert.Null(stand.m_left.m_point ?? stand.m_right.m_point);
    }

    private static TestGame InRoom(out BladeStand stand)
    {
        var game = TestGame.In(SceneManager.Scene.BLADES_MENU);
        stand = Scenes.FindAll<BladeStand>().Single();
        // A lambda cannot capture an out parameter, hence the copy.
        var ready = stand;
        game.RunUntil(() => ready.IsSetUp);
        game.RunFrames();
        return game;
    }

    /// <summary>Reaches into a point with the mouse, and presses Enter while the blade there is lit.</summary>
    private static void Take(TestGame game, BladeStand stand, int place, Side hand)
    {
        var point = stand.m_bladePoints[place];
        var blade = point.GetBlade()!;
        // Aims three tenths of the way from the blade's centre to its tip.
        game.Driver.PointAt(blade.GetCenter().Position + (blade.GetTip() - blade.GetCenter().Position) * 0.3f);
        game.Driver.Hold(Driver.ButtonOf(hand));
        game.RunUntil(() => stand.IsSelected(point), seconds: 1);
        // The button must still be held here: letting go first would draw the hand back and end
        // the selection.
        game.Driver.Tap(Keys.Enter);
        game.Driver.Release(Driver.ButtonOf(hand));
        game.RunFrames(3);

        var held = hand == Side.Right ? BladeManager.Required.Right : BladeManager.Required.Left;
        // Compares configs rather than blades, since the hand may hold another object than the one
        // on the stand.
        Assert.Equal(blade.Config, held?.Config);
    }

    private static void LeaveAndRestart(TestGame game)
    {
        var way = Scenes.FindNode("GEN_BACK")!.GetInTree<MenuFruit>()!;
        // Leaves by the room's own way out, and the fade has to finish before the restart.
        way.QuitBladeMenu();
        game.RunUntilFadedIn();
        game.Restart();
        // Blades load over several frames, and the callers read both hands as soon as this
        // returns.
        game.RunUntil(() => BladeManager.Required is { Left: not null, Right: not null });
    }
}
