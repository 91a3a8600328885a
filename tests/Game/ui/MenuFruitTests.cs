/*
 * Checks the fruits and the bomb that serve as buttons in the main menu, and the rings around
 * them. A test either draws a pointer stroke across a fruit, which exercises input, hit and scene
 * switch together, or calls Slice directly to see whether the cut is accepted. An accepted cut
 * starts a scene switch at once, or for the bomb a delayed exit, so a test that needs a refusal
 * has to arrange it before the first cut that succeeds. The ring test looks at geometry only and
 * cuts nothing.
 */
using Orchavel.Content;
using Orchavel.Playtest;

namespace Orchavel.Tests;

public sealed class MenuFruitTests
{
    /// <summary>
    /// Half of a slightly rising stroke in view units; added to and taken from the fruit's place it
    /// gives a stroke 0.12 wide and 0.04 high, centred on the fruit.
    /// </summary>
    private static readonly Vector2 HalfStroke = new(0.06f, 0.02f);

    [Theory]
    [InlineData("MENU_CLASSIC", SceneManager.Scene.CLASSIC_MODE)]
    [InlineData("MENU_ZEN", SceneManager.Scene.ZEN_MODE)]
    [InlineData("MENU_ARCADE", SceneManager.Scene.ARCADE_MODE)]
    [InlineData("MENU_SURVIVAL", SceneManager.Scene.SURVIVAL_MODE)]
    [InlineData("MENU_BLADES", SceneManager.Scene.BLADES_MENU)]
    [InlineData("MENU_ACHIEVEMENTS", SceneManager.Scene.ACHIEVEMENT_MENU)]
    public void A_stroke_cuts_a_menu_fruit_in_two_and_goes_where_its_ring_says(string choice, SceneManager.Scene scene)
    {
        using var game = TestGame.AtMainMenu();

        Stroke(game, choice);

        Assert.Equal(scene, game.Hub.CurrentScene);
        Assert.Equal(2, Scenes.FindAll<FruitGutsRef>().Count);
        Assert.DoesNotContain(game.Log.Messages, message => message.StartsWith("Unable to find cache", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bomb_falls_open_and_quits_two_seconds_later()
    {
        using var game = TestGame.AtMainMenu();

        Stroke(game, "MENU_QUIT");
        Assert.Equal(2, Scenes.FindAll<FruitHalf>().Count);
        // The exit has to fall between the two waits: not yet after 1.5 seconds, but within 0.6
        // more, which brackets the two seconds.
        game.RunFor(1.5f);
        Assert.Null(game.World.ExitCode);

        game.RunUntil(() => game.World.ExitCode == 0, seconds: 0.6f);
    }

    [Fact]
    public void A_cut_is_refused_by_a_delayed_hand_on_the_inactive_layer_and_during_a_switch()
    {
        using var game = TestGame.AtMainMenu();
        var (zen, arcade) = (Find("MENU_ZEN"), Find("MENU_ARCADE"));

        zen.Node.Layer = Layers.Inactive;
        Assert.False(Cut(zen, isRight: false));

        // Restarting the node makes the fruit cuttable again; otherwise the layer would go on
        // refusing and hide the effect of the delay.
        zen.Node.Restart();
        // The delay holds for one hand only, and no frame runs in between, so the right is refused
        // while the left cuts.
        zen.SetSliceDelay(1, isRightBlade: true);
        Assert.False(Cut(zen, isRight: true));
        Assert.True(Cut(zen, isRight: false));

        // The cut of zen has begun a switch, so a hand without any delay is refused too. The
        // current scene already names the target while the switch is under way.
        Assert.False(Cut(arcade, isRight: false));
        Assert.Equal(SceneManager.Scene.ZEN_MODE, game.Hub.CurrentScene);
    }

    [Fact]
    public void The_juice_of_a_cut_turns_to_lie_along_it_and_keeps_the_tilt_of_its_effect()
    {
        using var game = TestGame.AtMainMenu();
        var zen = Find("MENU_ZEN");
        var pool = game.Hub.m_effectsPooler;
        var entry = Assert.Single(pool.m_pooledObjectsConfig, entry => entry.m_id == zen.slicedParticleName);
        // Asks for as many instances as the pool may hold, so that whichever one the cut picks has
        // been given the tilt. Taking them does not activate them, which leaves the cut's own
        // effect as the single active one.
        var juice = Enumerable.Range(0, (int)entry.m_maxInstances).Select(_ => pool.GetObjectInstance(entry.m_id)!).ToList();
        foreach (var effect in juice)
            effect.Euler = new Vector3(30, 0, 0);

        Assert.True(Cut(zen, isRight: false));

        var shown = Assert.Single(juice, effect => effect.IsActive);
        // The turn along the cut goes into Z alone; overwriting the whole rotation would lose the
        // 30 degrees in X.
        Assert.Equal(30, shown.Euler.X, 0.01f);
        Assert.NotEqual(0, shown.Euler.Z, 0.01f);
    }

    [Fact]
    public void Leaving_the_blade_room_keeps_an_unlocked_blade_and_takes_back_a_locked_one()
    {
        using var game = TestGame.AtMainMenu();
        var blades = BladeManager.Required;
        // A null achievement means the blade needs no unlocking, while the other names one that
        // has not been earned.
        blades.Right!.Config = Config(id: 71, unlockedBy: null);
        blades.Left!.Config = Config(id: 72, unlockedBy: "NOT_EARNED");

        Find("MENU_ZEN").QuitBladeMenu();

        Assert.Equal(71, Settings.GetInt(BladeManager.STORE_KEY_RIGHT_BLADE_ID));
        Assert.NotEqual(72, Settings.GetInt(BladeManager.STORE_KEY_LEFT_BLADE_ID));
        // The rejected left blade is being replaced by a loading one while the room is already
        // being left.
        Assert.True(blades.IsLoadingLeftHand && game.Hub.IsTransitioning());

        static BladeConfig Config(ulong id, string? unlockedBy)
        {
            var config = new BladeConfig { m_itemId = new BladeId { m_value = id }, m_unlockAchievement = unlockedBy };
            config.Init(null);
            return config;
        }
    }

    [Fact]
    public void The_rings_face_the_player_keep_apart_and_fit_a_narrow_view()
    {
        using var game = TestGame.AtMainMenu();
        var rings = Scenes.FindAll<MenuRingRotator>().ConvertAll(ring =>
            (ring.Node, Centre: ring.Node.Position, Radius: ring.Node.GetInTree<UiRect>()!.Size.X / 2));
        // The half height of the view at a depth of one, with a width for a 4:3 picture.
        var halfView = new Vector2(4 / 3f, 1) * Graphics.Camera!.HalfExtent.Y;

        // Six choices that lead to scenes and the one that quits.
        Assert.Equal(7, rings.Count);
        foreach (var (node, centre, radius) in rings)
        {
            var sight = centre - Stage.Eye;
            // Forward runs along the line of sight, away from the eye; 0.999 allows a tilt of
            // about 2.6 degrees.
            Assert.True(Vector3.Dot(node.Forward, sight.Unit()) > 0.999f);
            // The view looks down negative Z, so dividing by -Z brings the ring's outer edge to a
            // depth of one, where it can be compared with halfView.
            Assert.True(Vector2.LessThanAll((Vector2.Abs(sight.AsVector2()) + new Vector2(radius)) / -sight.Z, halfView));
            Assert.DoesNotContain(rings, other => other.Node != node && Vector3.Distance(other.Centre, centre) < other.Radius + radius);
        }
    }

    private static MenuFruit Find(string choice) => Scenes.FindNode(choice)!.GetInTree<MenuFruit>()!;

    /// <summary>
    /// Goes round pointer and hit detection, so the result tells only whether the fruit accepted
    /// the cut.
    /// </summary>
    private static bool Cut(MenuFruit fruit, bool isRight) =>
        fruit.Slice(null, Stage.Eye, fruit.Node.Position, Vector3.UnitX, isRight, null);

    private static void Stroke(TestGame game, string choice)
    {
        var fruit = Find(choice);
        var place = Driver.ViewPointOf(fruit.Node.Position);
        game.Driver.Stroke(place - HalfStroke, place + HalfStroke);
        // Waits for the fruit to go inactive, as the cut may land some frames after the stroke.
        game.RunUntil(() => !fruit.IsActive(), seconds: 0.2f);
    }
}
