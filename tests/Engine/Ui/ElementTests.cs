/*
 * Checks how interface elements are drawn, laid out and clicked. Each test hangs elements on one
 * spawned panel and reads the meshes, tints and textures that DrawRecorder collects from a Draw,
 * or the sizes and positions of the nodes. Layout, scrolling and input take effect as the world
 * runs frames, so those tests run some first, while the others draw straight away.
 */
namespace Orchavel.Tests;

public sealed class ElementTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the world exists before the panel is
    /// spawned.
    /// </summary>
    private readonly TestWorld world = new();
    private readonly DrawRecorder renderer = new();
    private readonly Node panel = new Node("Panel") { Position = Vector3.UnitZ }.Spawn();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_panel_is_drawn_once_in_tree_order_and_fades_as_one()
    {
        var back = panel.AddPicture("Back", null, Vector2.One);
        var front = panel.AddPicture("Front", null, Vector2.One);
        (back.Colour, front.Colour) = (Colour.Black, Colour.White.WithAlpha(0.5f));
        // Restarting the back picture after the front one was added must neither draw it twice nor
        // move it to the front. The group then halves both alphas: 1 becomes 0.5, and 0.5 becomes
        // 0.25.
        back.Node.Restart();
        panel.Add(new UiGroup { Alpha = 0.5f });

        Assert.Equal([Colour.Black.WithAlpha(0.5f), Colour.White.WithAlpha(0.25f)], renderer.Draw().Select(item => item.Tint));
    }

    [Fact]
    public void A_partly_filled_picture_is_cut_and_not_squeezed()
    {
        // The picture is 2 wide and spans -1 to 1. A quarter of it is 0.5, so the right edge falls
        // at -0.5, and the texture coordinates end at 0.25 instead of being pressed together.
        panel.AddPicture("Bar", Ornaments.Divider, new Vector2(2, 1)).Fill = 0.25f;

        var mesh = Assert.Single(renderer.Draw()).Mesh;
        Assert.Equal((-1, -0.5f), (mesh.Bounds.Min.X, mesh.Bounds.Max.X));
        Assert.Equal(0.25f, mesh.Uvs.Max(uv => uv.X));
    }

    [Fact]
    public void A_label_is_painted_for_the_screen_and_then_costs_nothing()
    {
        panel.AddLabel("Label", "Classic", TextStyle.Plain, new Vector2(1, 0.1f));
        int at720 = renderer.Draw()[0].Material.Texture!.Width;
        // Three times the pixels must give a texture about three times as wide. The next draw does
        // that painting, before allocations are counted below.
        renderer.PixelsPerMetre *= 3;
        var (texture, version) = (renderer.Draw()[0].Material.Texture!, renderer.Items[0].Mesh.Version);
        Assert.InRange(texture.Width / (float)at720, 2.5f, 3.6f);

        // Twenty more draws at an unchanged size may not allocate a single byte on this thread,
        // nor change the texture or the version of the mesh.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
            renderer.Draw();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal((texture, version), (renderer.Items[0].Material.Texture, renderer.Items[0].Mesh.Version));
    }

    [Theory]
    [InlineData("Classic")]
    [InlineData("+25")]
    public void A_label_whose_sizes_are_known_ahead_shows_only_what_was_painted_ahead_as_it_grows_and_shrinks(string text)
    {
        var label = panel.AddLabel("Label", text, TextStyle.Plain, new Vector2(1, 0.1f));
        // The two sizes to be painted ahead, 1.9 times the font size and the font size itself,
        // which is why two textures are expected below.
        label.EmShown = [label.FontSize * 1.9f, label.FontSize];
        var ahead = new List<Texture>();
        label.PaintAhead(renderer.PixelsPerMetre, ahead.Add);

        // Through a spring, a rest, a leap to near twice the size and a fall to a fifth of it, with pauses on the way.
        var shown = new HashSet<Texture>();
        foreach (float scale in (float[])[0.2f, 0.6f, 1.15f, 1, 1.9f, 1.55f, 0.2f])
        {
            panel.LocalScale = new Vector3(scale);
            // Several draws at each scale give a late repaint the chance to show itself.
            for (int picture = 0; picture < 8; picture++)
                shown.Add(renderer.Draw()[0].Material.Texture!);
        }

        Assert.Equal(2, ahead.Distinct().Count());
        // The first argument is the larger set: a texture painted for any scale on the way would
        // be missing from it and fail the test.
        Assert.Subset(ahead.ToHashSet(), shown);
    }

    [Fact]
    public void A_changing_number_keeps_its_texture()
    {
        var label = panel.AddLabel("Score", "1:08", TextStyle.Plain, new Vector2(1, 0.1f));
        var (texture, width) = (renderer.Draw()[0].Material.Texture, renderer.Items[0].Mesh.Bounds.Size.X);
        // One character in place of four: the mesh must shrink to less than half the width while
        // the texture object stays. Items holds the result of the latest Draw, so the assertions
        // below depend on their order.
        label.Text = "7";

        Assert.Same(texture, renderer.Draw()[0].Material.Texture);
        Assert.True(renderer.Items[0].Mesh.Bounds.Size.X < width / 2);
    }

    [Fact]
    public void A_stack_skips_what_is_hidden_and_fits_its_content()
    {
        var column = panel.Add(new UiRect(Vector2.One));
        panel.Add(new StackLayout { Spacing = Vector2.One, Padding = new Vector2(0.5f) });
        panel.Add(new ContentFitter());
        var first = panel.AddRect("First", new Vector2(4, 2));
        panel.AddRect("Hidden", new Vector2(9)).Node.SetActive(false);
        var second = panel.AddRect("Second", Vector2.One);
        // The preferred size counts in place of the element's own size of one by one.
        second.Node.Add(new LayoutElement { PreferredSize = new Vector2(2, 4) });
        world.RunFrames();

        // The width is the widest child plus padding, 4 + 2 * 0.5 = 5, and the height is 2 + 4 + 1
        // of spacing + 1 of padding = 8. From the top edge at 4, the first child spans 3.5 to 1.5
        // with its centre at 2.5, and after the gap the second spans 0.5 to -3.5 with its centre
        // at -1.5. The hidden child adds neither size nor spacing.
        Assert.Equal(new Vector2(5, 8), column.Size);
        Assert.Equal((new Vector3(0, 2.5f, 0), new Vector3(0, -1.5f, 0)), (first.Node.LocalPosition, second.Node.LocalPosition));
    }

    [Fact]
    public void A_scroll_view_clips_its_grid_and_springs_back_from_beyond_the_end()
    {
        panel.Add(new UiRect(2.5f, 2));
        panel.Add(new UiGroup());
        var strip = panel.AddRect("Strip", Vector2.One);
        strip.Node.Add(new GridLayout { CellSize = Vector2.One, Rows = 2 });
        strip.Node.Add(new ContentFitter());
        for (int i = 0; i < 9; i++)
            strip.Node.AddPicture("Tile", null, Vector2.One);
        var view = panel.Add(new ScrollView { Content = strip });
        world.RunFrames();

        // Half a range beyond the end, which is 1. A second of frames lets the view spring back to
        // exactly 1.
        view.NormalisedPosition = new Vector2(1.5f, 0);
        world.RunFor(1);

        Assert.Equal(new Vector2(1, 0), view.NormalisedPosition);
        var drawn = renderer.Draw().ConvertAll(item => item.Mesh.Bounds.Transformed(item.World));
        // Nine tiles in two rows make five columns, so the strip is 5 wide in a view of 2.5. At
        // the end the last two and a half columns show. They hold five tiles, and those of the
        // half column are cut at -1.25.
        Assert.Equal((5, -1.25f, 1.25f), (drawn.Count, drawn.Min(box => box.Min.X), drawn.Max(box => box.Max.X)));
    }

    [Fact]
    public void A_turned_element_in_a_corner_of_a_scroll_view_shows_whole()
    {
        panel.Add(new UiRect(4, 2));
        panel.Add(new UiGroup());
        var strip = panel.AddRect("Strip", new Vector2(4, 2));
        panel.Add(new ScrollView { Content = strip });
        // Turned by 4 degrees, the seal reaches about 1.6 + 0.256 = 1.856 sideways and 0.85 +
        // 0.117 = 0.967 down, just inside the view's edges at 2 and 1. Its mesh must therefore
        // keep its full size.
        var seal = strip.Node.AddPicture("Seal", null, new Vector2(0.5f, 0.2f), new Vector2(1.6f, -0.85f));
        seal.Node.LocalEuler = new Vector3(0, 0, 4);
        world.RunFrames();

        var size = Assert.Single(renderer.Draw()).Mesh.Bounds.Size;
        Assert.Equal((0.5f, 0.2f), (MathF.Round(size.X, 4), MathF.Round(size.Y, 4)));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1)]
    [InlineData(0.9f, 0.5f, 0)] // dragged onto it
    [InlineData(0.5f, 0.9f, 0)] // dragged off it
    public void A_click_is_a_press_and_a_release_on_the_button_even_while_time_stands_still(float pressX, float releaseX, int expected)
    {
        TestWorld.Spawn(new Camera());
        Time.Scale = 0;
        int clicks = 0;
        panel.AddRect("Button", new Vector2(0.4f)).Node.Add(new Button()).Clicked += () => clicks++;

        Host.Input.Feed(new InputFrame(new Vector2(pressX, 0.5f), Keys.MouseLeft));
        // Frames run between the two inputs so that the press is seen before the release. With the
        // time scale at 0, the button may not depend on game time.
        world.RunFrames();
        Host.Input.Feed(new InputFrame(new Vector2(releaseX, 0.5f)));
        world.RunFrames();

        Assert.Equal(expected, clicks);
    }
}
