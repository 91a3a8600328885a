/*
 * Each test gets its own driver with a real window and a camera. Card puts a triangle into the
 * world, and AssertShows runs a frame, captures the window and compares the pixels where the given
 * places should appear. Changes made between two calls of AssertShows are therefore checked by the
 * second.
 */
namespace Orchavel.Tests;

/// <summary>Draws unlit cards in front of a camera at the origin, and looks at the pixels.</summary>
public sealed class RendererTests : IDisposable
{
    private static readonly Colour Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    private readonly Driver driver = new(new DriverOptions
    {
        HasWindow = true,
        Size = WindowSize.Smallest,
        Quality = QualityLevel.Low,
        Install = () => TestWorld.Spawn(new Camera()),
    });

    [Fact]
    public void Things_appear_where_the_camera_says_in_the_right_order_and_follow_changes_to_their_mesh()
    {
        // One place in each quarter of the view. A multiple of a place lies on the same line from
        // the camera, so those cards cover each other, nearer or farther.
        var (solid, back, layered, overlaid) = (new Vector3(1, 0.6f, 2), new Vector3(-1, 0.6f, 2), new Vector3(1, -0.6f, 2), new Vector3(-1, -0.6f, 2));
        var moving = Card(solid, Red).Node.Require<MeshHolder>().Mesh;
        // Turned half round, it shows its back, which must not be drawn.
        Card(back, Red).Node.Euler = new Vector3(0, 180, 0);
        // From far to near, green is half covered by red, giving (0.5, 0.5, 0), and blue adds up
        // to (0.5, 0.5, 1). They are spawned in another order, in which green would cover the red.
        Card(layered, Red.WithAlpha(0.5f), Blending.Alpha);
        Card(layered * 1.5f, Green, Blending.Alpha);
        Card(layered * 0.5f, Blue, Blending.Additive);
        Card(overlaid, Red);
        // Farther away than the red card, yet expected in front of it because it is an overlay.
        Card(overlaid * 1.5f, Green).IsOverlay = true;
        var behind = Card(-solid, Red);

        AssertShows((solid, Red), (back, Colour.Black), (layered, new Colour(0.5f, 0.5f, 1)), (overlaid, Green));
        Assert.False(behind.IsInView);

        // Only the mesh moves, not its node, so the picture can change only if the new corners
        // reach the renderer.
        moving.Positions = Array.ConvertAll(moving.Positions, corner => corner - Vector3.UnitX);
        moving.MarkChanged();
        AssertShows((solid, Colour.Black), (solid - Vector3.UnitX, Red));
        Assert.Empty(driver.Errors);
    }

    public void Dispose() => driver.Dispose();

    /// <summary>Clockwise as the camera sees it.</summary>
    private static MeshRenderer Card(Vector3 place, Colour colour, Blending blending = Blending.Opaque)
    {
        var node = new Node("Card") { Position = place };
        // The node's position falls inside the triangle, so the pixel looked at is covered at any
        // distance.
        var mesh = new Mesh("Card") { Positions = [new(-0.2f, -0.2f, 0), new(0, 0.3f, 0), new(0.2f, -0.2f, 0)], SubMeshes = [[0, 1, 2]] };
        var renderer = node.AddMesh(mesh, new Material("Card", Shading.Unlit) { Colour = colour, Blending = blending });
        node.Spawn();
        return renderer;
    }

    private void AssertShows(params (Vector3 Place, Colour Colour)[] expected)
    {
        driver.RunFrames();
        using var picture = driver.Window!.Capture();
        Assert.All(expected, point =>
        {
            var view = Driver.ViewPointOf(point.Place);
            // The view counts upwards and the picture downwards, so a height of 0.75 is a quarter
            // of the way down.
            var pixel = picture.GetPixel((int)(view.X * picture.Width), (int)((1 - view.Y) * picture.Height));
            // A distance of 0.02 allows one channel to be off by about 5 of 255.
            Assert.InRange(Vector3.Distance(new Vector3(pixel.Red, pixel.Green, pixel.Blue) / 255, point.Colour.ToVector().AsVector3()), 0, 0.02f);
        });
    }
}
