/*
 * Cuts or knocks props that hang from a hook or rack, and drops fruit into water to measure the
 * splash. HangLog builds a log one metre long and CutLevel cuts it at a given height, which gives
 * pieces of known size to check. One test calls the cut directly in a bare world; others go
 * through the pointer in a running game. The water tests set the fall speed and read the scale of
 * the splash, found by its name.
 */
using Orchavel.Content;
using Orchavel.Playtest;

namespace Orchavel.Tests;

public sealed class PropTests
{
    private static readonly Material Bark = new("Bark"), Wood = new("Wood");

    [Fact]
    public void The_top_of_a_cut_prop_stays_hanging_and_can_be_cut_again()
    {
        using var world = new TestWorld();
        var shelf = SlicingRoot.BareSlicer().Node.Spawn();
        var log = HangLog(new Vector3(0, 5, 0));
        float volume = log.Node.Facets().Volume();

        Assert.True(CutLevel(log, height: 5));
        Assert.False(CutLevel(log, height: 5));
        world.RunFor(0.5f);

        var (top, bottom) = (shelf.FindInTree("Log0")!, shelf.FindInTree("Log1")!);
        // The log reaches from 4.5 to 5.5. Cut at 5, its top half has its middle at 5.25, while
        // the lower half falls from 4.75.
        Assert.Equal(5.25f, top.Position.Y, 1e-3f);
        Assert.True(bottom.Position.Y < 4);
        // A new piece refuses cuts for a while: 0.5 s after the first cut is too soon, 0.81 s is
        // late enough.
        Assert.False(CutLevel(top.Require<SliceableProp>(), height: 5.1f));
        world.RunFor(0.31f);

        Assert.True(CutLevel(top.Require<SliceableProp>(), height: 5.1f));
        // This slab between 5 and 5.1 is a tenth of the log's metre, hence the tenth of its volume
        // below.
        var slice = shelf.FindInTree("Log01")!.Facets();
        world.RunFor(0.5f);

        Assert.False(top.Exists());
        Assert.Equal(5.3f, shelf.FindInTree("Log00")!.Position.Y, 1e-3f);
        Assert.Equal(0, slice.OpenEdges(weld: 3e-4f));
        Assert.Equal(volume / 10, slice.Volume(), volume / 1000);
        Assert.Contains(slice, facet => facet.Material == Wood);
    }

    [Fact]
    public void Only_the_test_input_cuts_a_prop()
    {
        using var game = TestGame.AtMainMenu();
        var log = HangLog(Stage.At(bearing: 36, distance: 1.5f, height: 1.7f));
        var place = Playtest.Driver.ViewPointOf(log.Node.Position);

        // No MouseInput has been spawned yet, so this stroke right across the log leaves it whole.
        game.Driver.Stroke(place + new Vector2(0.02f, 0.3f), place - new Vector2(0.02f, 0.3f));
        Assert.True(log.IsActive());

        TestWorld.Spawn(new MouseInput());
        game.Driver.MovePointer(place);
        game.RunFor(0.5f);
        game.Driver.Tap(Keys.MouseLeft);
        Assert.False(log.IsActive());
        Assert.Contains(Scenes.FindAll<SliceableProp>(), piece => piece.m_isDebris && piece.m_hangingPoint is not null);
    }

    [Fact]
    public void A_held_click_cuts_a_piece_again_only_once_its_delay_has_run_out()
    {
        using var game = TestGame.AtMainMenu();
        var log = HangLog(Stage.At(bearing: 36, distance: 1.5f, height: 1.7f));
        TestWorld.Spawn(new MouseInput());
        game.Driver.MovePointer(Playtest.Driver.ViewPointOf(log.Node.Position));
        game.RunFor(0.5f);

        var pieces = new HashSet<SliceableProp>();
        // Pieces are gathered in every frame, so one that has since been removed is still counted,
        // and the set counts it once.
        game.Driver.FrameRan += () => pieces.UnionWith(Scenes.FindAll<SliceableProp>().Where(piece => piece.m_isDebris));
        game.Driver.Hold(Keys.MouseLeft);
        game.RunFor(0.7f);
        Assert.Equal(2, pieces.Count);

        // The top piece hangs where the log did; the pointer is still on it.
        var top = pieces.Single(piece => piece.m_hangingPoint is not null);
        game.Driver.MovePointer(Playtest.Driver.ViewPointOf(top.Node.Position));
        game.RunUntil(() => !top.Exists(), seconds: 0.3f);
        Assert.Equal(4, pieces.Count);
    }

    [Theory]
    [InlineData(0.3f, null)]
    [InlineData(1, 0.5f)]
    [InlineData(3, 1f)]
    public void A_splash_is_as_large_as_the_fall_is_fast(float speed, float? scale)
    {
        using var game = TestGame.AtMainMenu();
        var water = TestWorld.Spawn(
            new WaterSplash { m_templateID = SliceEffects.Critical, m_minSpeedForSplash = 0.4f }, new Vector3(0, 9, 0));
        water.Node.Add(new BoxCollider { IsTrigger = true, Centre = new Vector3(0, -0.5f, 0) });
        // Without gravity the fruit keeps its speed. The start height rises with that speed, so
        // that 9.15 is reached after 0.3 s in every row: at 3 m/s it starts from 10.05.
        var fruit = FruitTemplates.Thrown(FruitKinds.Apple);
        (fruit.Node.Position, fruit.upThrust, fruit.Body.UseGravity) = (new Vector3(0.2f, 9.15f + speed * 0.3f, 0), 0, false);
        fruit.Node.Spawn();
        fruit.Body.Velocity = new Vector3(0, -speed, 0);

        game.RunFor(0.6f);

        var splash = Scenes.FindNode(SliceEffects.Critical);
        // Without a splash both sides are null, which is what the row with 0.3 asks for, being
        // under the least speed of 0.4.
        Assert.Equal(scale, splash?.LocalScale.X);
        Assert.True(splash is null || Vector3.Distance(splash.Position, new Vector3(0.2f, 9, 0)) < 1e-3f);
    }

    /// <summary>
    /// The cylinder starts 0.5 m below the node, so the log's middle is at the node's position and
    /// the hook sits at its upper end. The guts reference is spawned before the prop, under the
    /// name that the prop is given.
    /// </summary>
    private static SliceableProp HangLog(Vector3 middle)
    {
        var mesh = MeshBuilder.Make("Log", log => log.At(0, -0.5f, 0).Cylinder(radius: 0.1f, height: 1));
        var node = new Node("Log") { Position = middle };
        node.AddMesh(mesh, Bark);
        node.Add(new HullCollider { Mesh = mesh });
        FruitGuts.Reference("Log guts", Wood).Spawn();
        var hook = new Node("Hook") { Position = middle + new Vector3(0, 0.5f, 0) }.Spawn();
        var prop = node.Add(new SliceableProp { PropGutsReferenceName = "Log guts", m_hangingPoint = hook });
        node.Spawn();
        return prop;
    }

    /// <summary>
    /// Three points at the same height fix a level plane: height 5 gives (0, 5, 0), (0, 5, 1) and
    /// (1, 5, 0).
    /// </summary>
    private static bool CutLevel(SliceableProp prop, float height) =>
        prop.Slice(null, new Vector3(0, height, 0), new Vector3(0, height, 1), new Vector3(1, height, 0), isRightBlade: true, null);
}

public sealed class HangingPropTests
{
    [Fact]
    public void A_blade_knocks_a_hanging_gourd_aside_without_cutting_it_and_it_swings_back()
    {
        using var game = TestGame.In(SceneManager.Scene.BLADES_MENU);
        // The racks already in the scene are hidden through their parents, so that the search
        // below picks a gourd from the new rack.
        foreach (var rack in Scenes.FindAll<SliceableProp>().Select(prop => prop.Node.Parent!).Distinct())
            rack.Parent!.SetActive(false);

        // One rack of the courtyard's, turned from the player's side to the front.
        var racks = HangingGourds.Build();
        racks.LocalRotation = Rotations.Around(Vector3.UnitY, 84);
        racks.Spawn();
        game.RunFor(1);
        var gourd = Scenes.FindAll<SliceableProp>().OrderBy(prop => prop.Node.Position.Z).First(prop => Sight.Of(prop.Node.Position).IsInView);
        var rest = gourd.Node.Position;

        var place = Driver.ViewPointOf(rest);
        game.Driver.Stroke(place + new Vector2(0.12f, 0), place - new Vector2(0.12f, 0), speed: 1.5f);
        // The distance is read soon after the stroke, while the gourd is still swinging; four
        // seconds later it has to be back.
        game.RunFor(0.1f);
        float knocked = Vector3.Distance(gourd.Node.Position, rest);
        game.RunFor(4);

        Assert.True(gourd.IsActive());
        Assert.True(knocked > 0.02f, $"The gourd moved {knocked} m.");
        Assert.True(Vector3.Distance(gourd.Node.Position, rest) < 0.05f);
    }

    [Fact]
    public void The_guts_holders_hide_once_the_scene_is_up_and_every_gourd_and_fruit_keeps_its_reference()
    {
        using var game = TestGame.In(SceneManager.Scene.BLADES_MENU);
        var gourds = Scenes.FindAll<SliceableProp>();

        // Assert.All passes on an empty list, so this makes sure that there are gourds to check.
        Assert.NotEmpty(gourds);
        Assert.All(gourds, gourd => Assert.False(gourd.PropGutsReferenceObject!.IsActive));
        Assert.False(SceneManager.Required.m_fruitGuts!.IsActive);
        Assert.All(Scenes.FindAll<Fruit>(includeInactive: true), fruit => Assert.NotNull(fruit.FruitGutsReferenceObject));
    }
}

public sealed class WaterSplashTests
{
    [Theory]
    [InlineData(0.8f, 0)] // no faster than the least that splashes
    [InlineData(1, 0.5f)]
    [InlineData(3, 1)]
    public void A_fruit_that_falls_into_the_pond_splashes_by_its_speed(float speed, float scale)
    {
        using var game = QuietPlay.Start(SceneManager.Scene.ZEN_MODE);
        var water = Scenes.Find<WaterSplash>()!;
        var fruit = game.Hang("orange");
        // The place is given in the water's own space, 0.3 m above the surface. Even at 0.8 m/s
        // the fall covers 0.4 m in half a second and gets there.
        fruit.m_rigidBody!.Position = water.Node.ToWorldPoint(new Vector3(0, 0.3f, -5));
        game.RunFor(0.25f);

        fruit.m_rigidBody.Velocity = new Vector3(0, -speed, 0);
        game.RunFor(0.5f);

        var splash = Scenes.FindAll<DisableAfterDelay>().Find(effect => effect.Node.Name == water.m_templateID)?.Node;
        Assert.Equal(scale, splash?.LocalScale.X ?? 0, 1e-3f);
        if (splash is not null)
            Assert.Equal(water.Node.Position.Y, splash.Position.Y, 1e-3f);
    }
}
