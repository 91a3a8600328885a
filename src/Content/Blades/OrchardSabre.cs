/*
 * Supplies the model and the steel of the default blade. Model hands Outline to Swordsmith, which
 * samples it from guard to tip, and PaintSteel paints the strip laid over those facets, so shape
 * and picture share the same fractions along and across the blade.
 */
namespace Orchavel.Content;

/// <summary>The first blade: a broad, curved sabre with a wavy temper line, a gilded vine and a blossom for a guard.</summary>
public static class OrchardSabre
{
    private const int Width = 1024, Height = 96;

    private static readonly Colour Blued = Colour.Hex(0x46547A);

    public static Material Steel { get; } = new("Sabre steel")
    {
        Texture = new Texture("Sabre steel", Width, Height, PaintSteel),
        Gloss = 0.85f,
        Rim = 0.7f,
    };

    public static void Model(MeshBuilder sword)
    {
        sword.Steel(Outline, thickness: 0.016f);

        var fittings = sword.InSubMesh(1);
        fittings.Hilt(core: Palette.Cream, cord: Palette.Vermilion, metal: Palette.Gold);
        fittings.PetalGuard(radius: 0.058f, petals: 5, dish: Palette.Lacquer, rim: Palette.Gold);
        fittings.At(0, 0, BladeMeasures.Guard + 0.022f).Painted(Palette.Gold).Box(new Vector3(0.02f, 0.062f, 0.04f), bevel: 0.004f);
    }

    /// <summary>It swells towards the point, where the edge sweeps up to meet the back.</summary>
    private static (float Back, float Edge) Outline(float along)
    {
        float back = 0.027f - 0.07f * along + 0.085f * along * along;
        float breadth = float.Lerp(0.054f, 0.095f, Maths.SmoothStep(0.1f, 0.85f, along));
        // The breadth is still whole at 0.8; at 0.9 the fraction is 0.5, and 0.5 to the power 2.4
        // is 0.19, which leaves 81%; at 1 edge and back meet in the point.
        return (back, back - breadth * (1 - MathF.Pow(Maths.Fraction(0.8f, 1, along), 2.4f)));
    }

    private static void PaintSteel(SKCanvas canvas)
    {
        canvas.Wash(256, 48, (u, v) =>
        {
            float temper = 0.66f + 0.07f * MathF.Sin(u * 75) + 0.05f * Noise.At(u * 30);
            // The jump in tone at 0.42 falls on the ridge of Swordsmith's Section, so the two have
            // to move together.
            var body = v < 0.42f ? Blued.Shaded(0.8f + v * 0.6f) : Colour.Mix(Blued, Palette.Steel, 0.55f + (v - 0.42f));
            float sheen = 1 + 0.1f * MathF.Sin(u * 15 + v * 1.6f);
            return Colour.Mix(body.Shaded(sheen), Colour.White, Maths.SmoothStep(temper - 0.05f, temper + 0.03f, v));
        });

        const float VineStart = 50, LeafSpacing = 38;
        var leaf = Brush.Outline("M0 0 Q10 -15 28 -12 Q20 2 0 0Z");
        // Twelve leaves need eleven spacings: the stem ends at 50 + 11 × 38 = 468, where the last
        // leaf begins. Painted after the wash, which would cover it.
        canvas.DrawLine(VineStart, 24, VineStart + 11 * LeafSpacing, 24, Brush.Line(Palette.Gold, 3));
        for (int i = 0; i < 12; i++)
        {
            canvas.Save();
            canvas.Translate(VineStart + i * LeafSpacing, 24);
            canvas.Scale(1, i % 2 == 0 ? 1 : -1);
            canvas.DrawPath(leaf, Brush.Fill(Palette.Gold));
            canvas.Restore();
        }
    }
}
