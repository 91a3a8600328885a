namespace Orchavel.Content;

/// <summary>
/// A fruit's closed body, about one unit across with its stem along +y, and the leaves and stalks on it. Cut faces take
/// their bearings from that axis.
/// </summary>
/// <param name="point">The body's surface: u runs around it and v from the top to the bottom, both from 0 to 1.</param>
public sealed class FruitShape(Func<float, float, Vector3> point)
{
    public int Columns { get; init; } = 20;

    public int Rows { get; init; } = 14;

    /// <summary>Of the ball that blades and the ground meet. It errs on the large side: a near miss should count.</summary>
    public float Radius { get; init; } = 0.55f;

    /// <summary>No cut passes farther from the middle than this.</summary>
    public float CoreRadius { get; init; } = 0.16f;

    public Action<Garnish>? Garnish { get; init; }

    public Mesh Mesh => field ??= Model();

    /// <summary>A smooth outline through (radius, height) points from the top of the axis to its bottom, turned about that axis.</summary>
    public static Func<float, float, Vector3> Turned(params (float Radius, float Height)[] outline) => (u, v) =>
    {
        int last = outline.Length - 1;
        int first = Math.Min((int)(v * last), last - 1);
        var spot = Vectors.Spline(At(first - 1), At(first), At(first + 1), At(first + 2), v * last - first);
        var (sin, cos) = float.SinCosPi(2 * u);
        return new Vector3(cos * spot.X, spot.Y, sin * spot.X);

        // Beyond either end the outline goes on as its mirror image, which rounds the poles.
        Vector3 At(int i) => i < 0 ? new(-outline[1].Radius, outline[1].Height, 0)
            : i > last ? new(-outline[last - 1].Radius, outline[last - 1].Height, 0)
            : new(outline[i].Radius, outline[i].Height, 0);
    };

    public static Func<float, float, Vector3> Oval(float width, float height) => (u, v) =>
    {
        var (around, down) = (float.SinCosPi(2 * u), float.SinCosPi(v));
        return new Vector3(around.CosPi * down.SinPi * width, down.CosPi * height, around.SinPi * down.SinPi * width) / 2;
    };

    /// <summary>A body whose girth varies around it, for creases, ribs and ridges.</summary>
    public static Func<float, float, Vector3> Grooved(Func<float, float, Vector3> body, Func<float, float> girth) =>
        (u, v) => body(u, v) * new Vector3(girth(u), 1, girth(u));

    /// <summary>
    /// A body whose ends curve towards −x, on a circle of that radius. Its middle moves the other way by <paramref name="shift"/>.
    /// </summary>
    public static Func<float, float, Vector3> Bent(Func<float, float, Vector3> body, float radius, float shift) => (u, v) =>
    {
        var straight = body(u, v);
        var (sin, cos) = MathF.SinCos(straight.Y / radius);
        return new Vector3((radius + straight.X) * cos - radius + shift, (radius + straight.X) * sin, straight.Z);
    };

    public Vector3 At(float u, float v) => point(u, v);

    private Mesh Model()
    {
        var builder = new MeshBuilder();
        builder.Mapped(SkinCanvas.BodyUv).Surface(Columns, Rows, point);
        Garnish?.Invoke(new Garnish(builder));

        // All colour is in the texture, and the channel would only swell the baked cuts.
        var mesh = builder.Build("Fruit");
        mesh.Colours = [];
        return mesh;
    }
}
