/*
 * Draws six kinds of foliage into one texture and tells other code where each lies on it. The
 * value of a Sprig settles both its cell and its random seed, and the drawing and Locate work out
 * the cell in the same way, so the two must change together. For each sprig, Paint picks a shape
 * and hands it to Clump or Tuft, which scatter it with Stamp from dark to light. Within a cell the
 * origin is the centre and each side is 100 units long.
 */
namespace Orchavel.Content;

/// <summary>
/// The order matters: the value modulo 4 is the column and the value over 4 the row. Reordering
/// moves the pictures and reseeds them, and the sheet has room for eight.
/// </summary>
internal enum Sprig
{
    Blossom,
    Leaves,
    Needles,
    Bamboo,
    Grass,
    Reeds,
}

/// <summary>One picture of each <see cref="Sprig"/>, lit from above, on a sheet of four by two.</summary>
internal static class FoliageSheet
{
    private const int Cell = 256;

    public static Texture Texture { get; } = new("Foliage", Cell * 4, Cell * 2, canvas =>
    {
        foreach (var sprig in Enum.GetValues<Sprig>())
        {
            // Undoes the move and the scale at the end of each pass; otherwise every cell would be
            // placed relative to the last.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(((int)sprig % 4 + 0.5f) * Cell, ((int)sprig / 4 + 0.5f) * Cell);
            canvas.Scale(Cell / 100f);
            Paint(canvas, sprig, new Rng((int)sprig));
        }
    });

    /// <summary>
    /// Takes uv from 0 to 1 within the cell. The middle of Needles, in column 2 and row 0, comes
    /// out at (0.625, 0.25).
    /// </summary>
    public static Vector2 Locate(Sprig sprig, Vector2 uv) => (new Vector2((int)sprig % 4, (int)sprig / 4) + uv) / new Vector2(4, 2);

    private static void Paint(SKCanvas canvas, Sprig sprig, Rng rng)
    {
        // The outlines are one unit long, with the stalk at the origin and the tip at y = -1,
        // which is up on the canvas. A stamp's scale is therefore its length, and it turns about
        // its stalk.
        using var leaf = Brush.Outline("M0 0 Q0.36 -0.45 0 -1 Q-0.36 -0.45 0 0Z");
        using var blade = Brush.Outline("M-0.035 0 Q-0.02 -0.6 0.16 -1 Q0.05 -0.55 0.035 0Z");
        using var petals = new SKPathBuilder();
        for (int i = 0; i < 5; i++)
            petals.AddCircle(0.55f * float.SinPi(i * 0.4f), 0.55f * float.CosPi(i * 0.4f), 0.45f);
        using var flower = petals.Detach();

        switch (sprig)
        {
            case Sprig.Blossom:
                Clump(canvas, rng, flower, count: 230, new Vector2(41, 36), size: 5.6f, fan: 180);
                break;
            case Sprig.Leaves:
                Clump(canvas, rng, leaf, count: 330, new Vector2(33, 29), size: 15, fan: 180);
                break;
            case Sprig.Needles:
                Clump(canvas, rng, blade, count: 1100, new Vector2(37, 11), size: 19, fan: 65);
                break;
            case Sprig.Bamboo:
                // Turned upside down, so the leaves hang with their tips down.
                canvas.RotateDegrees(180);
                Clump(canvas, rng, leaf, count: 46, new Vector2(27, 26), size: 21, fan: 75, slim: 0.5f);
                break;
            default:
                Tuft(canvas, rng, blade, count: sprig == Sprig.Grass ? 34 : 15, fan: sprig == Sprig.Grass ? 30 : 11);
                break;
        }
    }

    /// <summary>Fills an oval with one shape, from the dark ones deep inside to the light ones in front.</summary>
    private static void Clump(SKCanvas canvas, Rng rng, SKPath shape, int count, Vector2 radii, float size, float fan, float slim = 1)
    {
        for (int i = 0; i < count; i++)
        {
            var at = rng.InsideUnitSphere().AsVector2();
            // Later stamps cover earlier ones and are up to 0.17 lighter, which gives depth. The
            // canvas's y points down, so subtracting it lightens the top.
            float light = 0.7f + 0.17f * i / count - 0.15f * at.Y + rng.Between(-0.04f, 0.04f);
            // A fan of 180 works as a switch: each shape points away from the centre, give or take
            // 50 degrees. Smaller fans keep the shapes upright and lean them outwards; 65 at the
            // right edge gives 39 degrees, give or take 39.
            float angle = fan < 180 ? at.X * fan * 0.6f + rng.Between(-fan, fan) * 0.6f : float.RadiansToDegrees(MathF.Atan2(at.X, -at.Y)) + rng.Between(-50, 50);
            Stamp(canvas, shape, at * radii, angle, new Vector2(slim, 1) * size * rng.Between(0.75f, 1), light);
        }
    }

    private static void Tuft(SKCanvas canvas, Rng rng, SKPath blade, int count, float fan)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Between(-1, 1);
            // Blades are rooted at 49, just inside the cell's lower edge at 50. The sign of x
            // mirrors the blade, so that its tip curves the way it leans, away from the middle.
            Stamp(canvas, blade, new Vector2(x * 14, 49), x * fan, new Vector2(MathF.CopySign(70, x), rng.Between(50, 92)), 0.66f + 0.34f * i / count);
        }
    }

    private static void Stamp(SKCanvas canvas, SKPath shape, Vector2 at, float degrees, Vector2 scale, float light)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // Nearly grey, but the darker shades lose green first: a light of 0.7 gives 0.7, 0.64 and
        // 0.71.
        using var paint = Brush.Fill(new Colour(light, light * light * 0.3f + light * 0.7f, light * 0.9f + 0.08f));
        // The shape goes through these in reverse: scaled and turned about its stalk, and only
        // then moved into place.
        canvas.Translate(at.X, at.Y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale.X, scale.Y);
        canvas.DrawPath(shape, paint);
    }
}
