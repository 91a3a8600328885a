/*
 * Paints the liquid pictures once each, in units measured from the middle of a picture rather than
 * in pixels. Splats is a single strip of square cells: its painter centres the canvas on one cell
 * after another, and PaintSplat draws a differently seeded splash there, leaving the canvas as it
 * found it so that the next step of 100 units lands on the next cell.
 */
namespace Orchavel.Content;

/// <summary>Pale pictures of liquid, for tinting with a fruit's juice.</summary>
public static class JuiceSprites
{
    public const int SplatCount = 4;

    private const int SplatPixels = 256;

    /// <summary>A drop with its round end leading, and a glint.</summary>
    public static Texture Drop { get; } = Sprites.Painted("Drop", pixels: 64, paint: canvas =>
    {
        var outline = Brush.Outline("M0 -46 C42 -46 40 -8 22 14 Q8 32 0 48 Q-8 32 -22 14 C-40 -8 -42 -46 0 -46Z");
        canvas.DrawPath(outline, Brush.Radial(new(-8, -24), 62, Colour.White, Colour.White.Shaded(0.92f), Colour.White.Shaded(0.72f)));
    });

    /// <summary>A thin lens of light, level in the picture.</summary>
    public static Texture Slash { get; } = Sprites.Painted("Slash", canvas =>
    {
        canvas.DrawPath(Brush.Outline("M-48 0 Q0 -60 48 0 Q0 60 -48 0Z"), Brush.Fill(Colour.White.WithAlpha(0.4f), blur: 5));
        canvas.DrawPath(Brush.Outline("M-49 0 Q0 -26 49 0 Q0 26 -49 0Z"), Brush.Fill(Colour.White));
    });

    /// <summary>Several splashes side by side, each flung out to the left and the right.</summary>
    public static Texture Splats { get; } = new("Splats", SplatCount * SplatPixels, SplatPixels, canvas =>
    {
        // A cell becomes 100 units across, so the strip of 1024 by 256 pixels spans 400 by 100.
        canvas.Scale(SplatPixels / 100f);
        canvas.Translate(50, 50);
        for (int i = 0; i < SplatCount; i++)
        {
            PaintSplat(canvas, new Rng(i));
            canvas.Translate(100, 0);
        }
    });

    private static void PaintSplat(SKCanvas canvas, Rng rng)
    {
        const int arms = 13;
        using var paint = Brush.Radial(default, 48, Colour.White.Shaded(0.82f), Colour.White.Shaded(0.94f), Colour.White);
        canvas.DrawCircle(0, 0, 14, paint);
        for (int i = 0; i < arms; i++)
        {
            // An arm strays at most 0.35 of a step, so neighbours stay at least 0.3 of a step,
            // about 8 degrees, apart.
            float degrees = (i + rng.Between(-0.35f, 0.35f)) * 360 / arms;
            // The squared cosine is 1 along x and 0 along y: sideways arms reach up to 27 + 14 =
            // 41, upright ones at most 27.
            float reach = rng.Between(19, 27) + 14 * MathF.Pow(float.CosPi(degrees / 180), 2) * rng.Between(0.4f, 1);
            float tip = rng.Between(1.5f, 3.2f);
            canvas.Save();
            canvas.RotateDegrees(degrees);
            // The invariant culture keeps a decimal point in the path, where a local decimal comma
            // would garble its numbers.
            string arm = FormattableString.Invariant($"M9 -8 Q15 -0.5 {reach} {-tip * 0.7f} L{reach} {tip * 0.7f} Q15 0.5 9 8Z");
            canvas.DrawPath(Brush.Outline(arm), paint);
            canvas.DrawOval(reach, 0, tip * 1.3f, tip, paint);
            // The cap at 47 keeps the loose drop, at most 1.6 in radius, inside its own cell,
            // which ends at 50.
            canvas.DrawCircle(Math.Min(reach + rng.Between(6, 12), 47), rng.Between(-3, 3), tip * 0.5f, paint);
            canvas.Restore();
        }
    }
}
