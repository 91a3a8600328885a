using Orchavel.Content;

namespace Orchavel.Tests;

public sealed class PopupTests
{
    [Theory]
    [InlineData("Combo5")]
    [InlineData("Critical")]
    [InlineData("TimeExtension")]
    [InlineData("BlitzCombo1")]
    public void A_label_first_shown_in_a_game_shows_only_what_was_painted_as_the_mode_was_set_up(string effect)
    {
        using var game = TestGame.Playing(SceneManager.Scene.ARCADE_MODE);
        var camera = Graphics.Camera!;
        var pictures = new DrawRecorder { PixelsPerMetre = 720 / (2 * camera.HalfExtent.Y), Eye = camera.PoseAt(1) };
        var ahead = new HashSet<Texture>();
        foreach (var label in Scenes.FindAll<Label>(includeInactive: true))
            label.PaintAhead(pictures.PixelsPerMetre, texture => ahead.Add(texture));

        var before = Drawn();
        game.Mode.ShowEffect(effect, camera.Node.Position + camera.Node.Forward);
        var texts = Assert.Single(Scenes.FindAll<Popup>()).Node.GetAllInTree<Label>().Select(label => label.Text).ToHashSet();
        var shown = new HashSet<Texture>();
        for (int frame = 0; frame < Clock.FramesPerSecond; frame++)
        {
            game.RunFrames();
            shown.UnionWith(Drawn());
        }

        // The texts of its labels, and the digits of what it is worth, which no board showed before.
        shown.ExceptWith(before);
        shown.RemoveWhere(texture => !texts.Contains(texture.Name) && texture.Name != "Numerals");
        Assert.Contains(shown, texture => texture.Name != "Numerals");
        Assert.Subset(ahead, shown);

        HashSet<Texture> Drawn()
        {
            pictures.Eye = camera.PoseAt(1);
            return [.. pictures.Draw().Select(item => item.Material.Texture).OfType<Texture>()];
        }
    }

    [Theory]
    [InlineData(1.5f, 0, 0.18f)] // high cuts in one place all meet the ceiling of the view
    [InlineData(1.5f, 0.8f, 0)] // far enough apart to stand side by side
    [InlineData(-0.5f, 0, -0.18f)] // no room below: on top of it
    public void Labels_that_would_cover_each_other_stack_downwards_while_there_is_room(float height, float apart, float drop)
    {
        using var world = new TestWorld();
        var camera = TestWorld.Spawn(new Camera());
        var first = Show(new Vector3(-apart / 2, height, 1));
        var second = Show(new Vector3(apart / 2, height, 1));

        Assert.Equal(drop, first.Y - second.Y, precision: 2);

        Vector2 Show(Vector3 place)
        {
            var label = ModeEffects.Award("+10", "+10", Colour.White, AudioType.None);
            label.Position = place;
            label.Spawn();
            world.RunFrames();
            return camera.WorldToView(label.Require<Popup>().Face.Position).AsVector2();
        }
    }

    /// <param name="x">Where the column of labels shown before stands, and the new one is asked for, in shares of the view's width.</param>
    /// <param name="column">The middles of those labels, from the bottom, in shares of the view's height.</param>
    [Theory]
    [InlineData(0.5f, new[] { 0.1f, 0.3f }, 0.2f, 0.5f, 0.48f)] // a full column below: above its top
    [InlineData(0.5f, new[] { 0.4f }, 0.42f, 0.5f, 0.22f)] // room both below and above: below, as ever
    [InlineData(0.3f, new[] { 0.1f, 0.29f, 0.48f }, 0.3f, 0.61f, 0.3f)] // no room in the column: beside it
    [InlineData(0.5f, new[] { 0.1f, 0.35f, 0.62f }, 0.15f, 0.5f, 0.53f)] // no room anywhere: where it covers least
    public void A_label_with_no_room_below_those_in_its_way_goes_above_or_beside_them(
        float x, float[] column, float wanted, float placedX, float placedY)
    {
        using var world = new TestWorld();
        var camera = TestWorld.Spawn(new Camera());
        foreach (float middle in column)
            Assert.Equal(middle, Shown(world, camera, new Vector2(x, middle)).Y, precision: 2);

        var placed = Shown(world, camera, new Vector2(x, wanted));
        Assert.Equal(placedX, placed.X, precision: 2);
        Assert.Equal(placedY, placed.Y, precision: 2);
    }

    [Theory]
    [InlineData(false, 0.2f)] // where it covers least, which is the label on the floor
    [InlineData(true, 0.28f)]
    public void A_label_with_no_room_anywhere_would_rather_cover_another_than_a_prominent_one(bool prominentFloor, float placed)
    {
        using var world = new TestWorld();
        var camera = TestWorld.Spawn(new Camera());
        Show(world, camera, new Vector2(0.5f, 0.1f), prominentFloor);
        Show(world, camera, new Vector2(0.5f, 0.36f));
        Show(world, camera, new Vector2(0.5f, 0.62f));

        Assert.Equal(placed, Shown(world, camera, new Vector2(0.5f, 0.2f)).Y, precision: 2);
    }

    [Fact]
    public void A_label_stacks_against_where_the_others_have_risen_to()
    {
        using var world = new TestWorld();
        var camera = TestWorld.Spawn(new Camera());
        var first = Show(world, camera, new Vector2(0.5f, 0.1f));
        world.RunFor(seconds: 0.8f);

        // Clear of where the first was shown, not of where it is now.
        float second = Shown(world, camera, new Vector2(0.5f, 0.3f)).Y;

        float risen = camera.WorldToView(first.Face.Position).Y;
        Assert.InRange(risen, 0.12f, 0.15f);
        Assert.Equal(0.18f, second - risen, precision: 2);
    }

    [Fact]
    public void A_label_springs_up_past_its_size_and_settles_each_time_it_is_shown()
    {
        using var world = new TestWorld();
        TestWorld.Spawn(new Camera());
        var label = ModeEffects.Award("+10", "+10", Colour.White, AudioType.None);
        label.Position = new Vector3(0, 0, 1);
        label.Spawn();
        var parts = label.Require<Popup>().Face;

        for (int shown = 0; shown < 2; shown++)
        {
            label.SetActive(true);
            world.RunFrames();
            float first = parts.LocalScale.X, largest = 0;
            for (int frame = 0; frame < 36; frame++)
            {
                world.RunFrames();
                largest = Math.Max(largest, parts.LocalScale.X);
            }

            Assert.InRange(first, 0.3f, 0.6f);
            Assert.InRange(largest, 1.15f, 1.2f);
            Assert.Equal(1, parts.LocalScale.X);
            label.SetActive(false);
        }
    }

    /// <summary>A label asked for at a place in the view, shown for a frame.</summary>
    private static Popup Show(TestWorld world, Camera camera, Vector2 at, bool prominent = false)
    {
        var label = ModeEffects.Award("+10", "+10", Colour.White, AudioType.None);
        label.Position = new Vector3((at - new Vector2(0.5f)) * 2 * camera.HalfExtent, 1);
        var popup = label.Require<Popup>();
        popup.Prominent = prominent;
        label.Spawn();
        world.RunFrames();
        return popup;
    }

    /// <summary>Where <see cref="Show"/> put it.</summary>
    private static Vector2 Shown(TestWorld world, Camera camera, Vector2 at) =>
        camera.WorldToView(Show(world, camera, at).Face.Position).AsVector2();
}
