/*
 * Models the bomb whole and in halves, and paints its skin. Both models put the casing in submesh
 * 0 and everything coloured by vertex in submesh 1, which is the order of Materials. The halves
 * sample the same ball and the same skin as the whole, so the pattern carries over when one
 * replaces the other. Whole is built once and kept, but Half makes a new mesh on each call.
 */
using static Orchavel.Engine.Colour;

namespace Orchavel.Content;

/// <summary>A riveted iron ball with embers showing through its seams, a brass neck and a cord for a fuse.</summary>
public static class BombModel
{
    public const float Radius = 0.52f;

    private const int Seams = 6;

    /// <summary>
    /// Oval takes full widths, hence twice the radius. Ball and Ember must be set before Materials,
    /// whose initialiser paints with them.
    /// </summary>
    private static readonly FruitShape Ball = new(FruitShape.Oval(2 * Radius, 2 * Radius));
    private static readonly Colour Ember = Hex(0xFF2A14);

    /// <summary>Where the fuse burns.</summary>
    public static Vector3 FuseEnd => Fuse(1);

    /// <summary>For the casing, and for the fittings, which are coloured by vertex.</summary>
    public static Material[] Materials { get; } = [Casing(), new("Bomb fittings") { Gloss = 0.6f, Rim = 0.8f }];

    public static Mesh Whole => field ??= MeshBuilder.Make("Bomb", bomb =>
    {
        bomb.Mapped(SkinCanvas.BodyUv).Surface(20, 14, Ball.At);
        AddFittings(bomb.InSubMesh(1));
    });

    /// <summary>One half of a bomb that has been opened along its belt: the upper for a side of 1, the lower for −1.</summary>
    public static Mesh Half(int side) => MeshBuilder.Make("Bomb half", half =>
    {
        // v runs from top to bottom, so the upper half covers 0 to 0.5 and the lower 0.5 to 1. The
        // same shift goes into the skin's mapping: v = 0.5 on the lower half reads the skin at
        // 0.75.
        float top = side > 0 ? 0 : 0.5f;
        half.Mapped(uv => SkinCanvas.BodyUv(uv with { Y = top + uv.Y / 2 })).Surface(20, 7, (u, v) => Ball.At(u, top + v / 2));

        // Mirrors the inside for the lower half, so that the glowing middle is sunk 0.06 into
        // either half instead of standing out of one.
        var inside = half.InSubMesh(1).Scaled(1, side, 1);
        inside.Painted(Palette.Steel.Shaded(0.6f)).Lathe([(0.43f, 0), (Radius, 0)], sides: 20);
        inside.Painted((place, _) => Mix(Ember, Palette.Ink, place.Length() / 0.4f))
            .Lathe([(0, 0.06f), (0.25f, 0.05f), (0.43f, 0)], sides: 20);
        if (side > 0)
            AddFittings(half.InSubMesh(1));
    });

    /// <summary>
    /// Runs from (0, 0.6) to (0.2, 0.92). Its foot is below the top of the neck at 0.65, which
    /// hides the start of the cord.
    /// </summary>
    private static Vector3 Fuse(float t) => new(0.2f * t * t, 0.6f + 0.42f * t - 0.1f * t * t, 0);

    private static void AddFittings(MeshBuilder fittings)
    {
        // The profile starts at 0.46, just under the ball's surface at that radius, about 0.48, so
        // no gap shows.
        fittings.Painted(Palette.Brass)
            .Lathe([(0.2f, 0.46f), (0.19f, 0.53f), (0.14f, 0.54f), (0.14f, 0.54f), (0.14f, 0.62f), (0.11f, 0.65f), (0, 0.65f)], 12);
        fittings.Painted((place, _) => Mix(Palette.Parchment, Palette.Timber, 0.5f + 0.5f * MathF.Sin(place.Y * 70 + place.Z * 40)))
            .Tube(MeshBuilder.Path(8, Fuse), along => along == 1 ? 0 : 0.036f);
    }

    private static Material Casing()
    {
        var material = new Material("Bomb casing")
        {
            Texture = SkinCanvas.Paint("Bomb casing", Ball, skin => PaintCasing(skin, Hex(0x1C1D24), rivet: Hex(0x767C8C))),
            Emission = White,
            Gloss = 0.75f,
            Rim = 0.35f,
        };
        // The same pattern with iron and rivets in black, so that the embers alone give off light.
        material.SetTexture(
            MaterialProperty.EmissionMap, SkinCanvas.Paint("Bomb embers", Ball, skin => PaintCasing(skin, Black, rivet: Black)));
        return material;
    }

    private static void PaintCasing(SkinCanvas skin, Colour iron, Colour rivet)
    {
        skin.Wash(columns: 256, colourAt: spot =>
        {
            // Negative inside the belt, which covers v from 0.33 to 0.67.
            float beyondBelt = MathF.Abs(spot.V - 0.5f) - 0.17f;
            // The belt has no upright seams, so the distance there is a plain 1. Elsewhere the
            // sine shrinks the distance as the ball narrows, which keeps a seam from tapering
            // towards the poles.
            float fromSeam = beyondBelt < 0 ? 1 : MathF.Abs(Maths.Wrap(spot.U * Seams, 1) - 0.5f) * float.SinPi(spot.V) / 2;
            float gap = Math.Min(MathF.Abs(beyondBelt) * 1.6f, fromSeam);
            // A sharp core within 0.02 and a faint glow out to 0.06. At a gap of 0.03 the core
            // gives 0 and the glow 0.25 * 0.5 = 0.125.
            float heat = Maths.SmoothStep(0.02f, 0.008f, gap) + 0.25f * Maths.SmoothStep(0.06f, 0, gap);
            return Mix(iron.Shaded(1 + 0.25f * spot.Mottle(8)), Ember, heat);
        });

        var warning = Brush.Outline("M0 -17 L18 15 L-18 15Z");
        for (int i = 0; i < 3; i++)
        {
            // Signs sit at a quarter and rivets at three quarters of each third, so they alternate
            // a sixth of the way round.
            skin.Mark((i + 0.25f) / 3, 0.5f, sign =>
            {
                sign.DrawPath(warning, Brush.Fill(Ember));
                sign.DrawPath(warning, Brush.Line(Ember, 5));
                sign.DrawPath(Brush.Outline("M0 -7 L0 4 M0 11 L0 11.2"), Brush.Line(iron, 4.5f));
            });
            skin.Mark((i + 0.75f) / 3, 0.5f, belt =>
            {
                foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(-12, -13), (12, -13), (-12, 13), (12, 13)])
                    belt.DrawCircle(x, y, 3.6f, Brush.Radial(new(x - 1, y - 1), 5, rivet, iron));
            });
        }
    }
}
