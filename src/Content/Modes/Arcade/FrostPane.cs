/*
 * Lays a frosted frame just in front of the eye. Paint fills one shared texture with a wash of
 * rime and ferns that grow inwards from its edges, and Frame is a shared ring of eight triangles
 * that shows only the outer part of it. Draw fits the ring to the camera's view on each call.
 * Nothing shows until a caller raises the alpha of Material's colour, which starts at zero.
 */
namespace Orchavel.Content;

/// <summary>Hoar frost around the edges of the view. Its middle is cut out, which spares the renderer a whole blended layer.</summary>
public sealed class FrostPane : Visual
{
    private const int Width = 960, Height = 540;

    /// <summary>The size of the clear middle, as a part of the view's.</summary>
    private const float Opening = 0.6f;

    private const float Distance = 0.2f;

    private static readonly Texture Crystals = new("Frost", Width, Height, Paint);

    private static readonly Mesh Frame = MeshBuilder.Make("FrostPane", model =>
    {
        Vector2[] corners = [new(-1, 1), new(1, 1), new(1, -1), new(-1, -1)];
        int Corner(int index, float size)
        {
            // The index wraps, so that the fourth side ends at the first corner. Texture
            // coordinates follow the scaled point: the inner corner (-0.6, 0.6) samples (0.2,
            // 0.2), as it would on an uncut card.
            var point = corners[index % 4] * size;
            return model.Vertex(new Vector3(point, 0), -Vector3.UnitZ, new Vector2(1 + point.X, 1 - point.Y) / 2);
        }

        for (int i = 0; i < 4; i++)
        {
            model.Triangle(Corner(i, 1), Corner(i + 1, 1), Corner(i + 1, Opening));
            model.Triangle(Corner(i, 1), Corner(i + 1, Opening), Corner(i, Opening));
        }
    });

    public FrostPane() => Material.Colour = Colour.White.WithAlpha(0);

    /// <summary>The alpha of its colour is the strength of the frost.</summary>
    public Material Material { get; } = Crystals.Covering();

    public override void Draw(IDrawList list)
    {
        if (Graphics.Camera is not { } camera)
            return;

        var (eye, turn) = list.Eye;
        // HalfExtent is scaled by the distance to fill the view there, with 1% over to keep the
        // outer edge out of sight.
        var world = Matrices.Compose(eye + turn.Rotate(Vector3.UnitZ * Distance), turn, new Vector3(camera.HalfExtent * Distance * 1.01f, 1));
        list.Add(new DrawItem(Frame, 0, Material, world));
    }

    private static void Paint(SKCanvas canvas)
    {
        canvas.Wash(96, 54, (u, v) =>
        {
            // Gives 0 in the middle, 1 halfway along a side and 2^(1/6) = 1.12 in a corner. At the
            // opening's corners it is 0.67, short of the 0.76 where rime begins, so the wash has
            // faded out before the cut.
            float edge = MathF.Pow(MathF.Pow(2 * u - 1, 6) + MathF.Pow(2 * v - 1, 6), 1f / 6);
            float rime = Maths.SmoothStep(0.76f, 1.15f, edge + 0.07f * Noise.Layered(new Vector3(u * 22, v * 12, 0)));
            return Colour.Mix(Colour.Hex(0x4FB4FF), Colour.Hex(0xD8F2FF), rime * rime).WithAlpha(rime * 0.85f);
        });

        var rng = new Rng(7);
        for (int i = 0; i < 110; i++)
        {
            var outward = new Vector2(float.CosPi(i / 55f), float.SinPi(i / 55f));
            // Pushes the direction out to a square, so that the roots lie on the picture's border.
            // The squared length is then 1 at mid-side and 2 in a corner, where ferns grow twice
            // as long.
            outward /= Math.Max(MathF.Abs(outward.X), MathF.Abs(outward.Y));
            var root = (Vector2.One + outward) * new Vector2(Width, Height) / 2;
            float length = rng.Between(25, 62) * outward.LengthSquared();
            Fern(canvas, root, MathF.Atan2(-outward.Y, -outward.X) + rng.Between(-0.5f, 0.5f), length, branchings: 2);
        }
    }

    private static void Fern(SKCanvas canvas, Vector2 root, float angle, float length, int branchings)
    {
        var stem = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
        using var ice = Brush.Line(Colour.White.WithAlpha(0.3f + 0.15f * branchings), 0.8f + 0.35f * branchings);
        canvas.DrawLine(root.X, root.Y, root.X + stem.X, root.Y + stem.Y, ice);
        for (int i = 2; i < 10 && branchings > 0; i++)
        {
            // The integer division is meant: i = 2 to 9 gives 0.2, 0.2, 0.4, 0.4 up to 0.8, a pair
            // of twigs at each point, one to either side. Two levels of branching make 1 + 8 + 64
            // = 73 lines a fern.
            float along = i / 2 / 5f;
            Fern(canvas, root + stem * along, angle + (i % 2 == 0 ? 0.9f : -0.9f), length * 0.42f * (1.1f - along), branchings - 1);
        }
    }
}
