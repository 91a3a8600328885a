/*
 * Paints the insides of fruit in layers. Rings first covers the whole picture with bands of
 * colour, then strokes, cores, stones and pips go on top, so the order of calls decides what hides
 * what. Some painters draw straight on the canvas, while Cored, Segments and Stone take their
 * colours and return a painter. Paint turns the canvas and runs such a painter into a texture.
 * Around repeats a detail about the middle, and Fibres and Pips are built on it.
 */
using static Orchavel.Engine.Colour;

namespace Orchavel.Content;

/// <summary>
/// How each fruit looks inside. A picture is painted upright in a disc of radius 50, and stretched over the cut face. Only
/// round fruit get a hard rind: on any other outline it would not follow the edge.
/// </summary>
public static class Flesh
{
    private const int Pixels = 256;

    /// <summary>
    /// One unit from the middle to either end, with the sharp end towards −y. Pips places it at +y,
    /// so that end faces the middle of the fruit.
    /// </summary>
    private static readonly SKPath Pip = Brush.Outline("M0 -1 C0.75 -0.1 0.75 1 0 1 C-0.75 1 -0.75 -0.1 0 -1Z");

    public static Texture Paint(string name, Action<SKCanvas> paint) => Sprites.Painted(name, pixels: Pixels, paint: canvas =>
    {
        // A cut face's u runs up the fruit.
        canvas.RotateDegrees(90);
        paint(canvas);
    });

    public static void Watermelon(SKCanvas canvas)
    {
        canvas.Rings(
            (0, 0xFF5C5C), (26, 0xF7304A), (38, 0xF5485A), (41.5f, 0xFFB0A0), (43.5f, 0xF2F8C8), (46.5f, 0xB4DE72), (48, 0x24762C));
        canvas.Fibres(150, 4, 38, 3, Hex(0xFFB4B0, 0.3f), 1);
        // Each pip strays by up to half its size, here 1.55 either way, so this ring lies between
        // about 14.5 and 17.5.
        canvas.Pips(7, 16, 3.1f, Hex(0x2A1210));
        canvas.Pips(12, 29, 3.3f, Hex(0x2A1210));
    }

    public static void Pineapple(SKCanvas canvas)
    {
        // The last stop lies outside the disc on purpose of the blend: at the edge, 50, the colour
        // is a quarter of the way from the stop at 49 to the one at 53.
        canvas.Rings((0, 0xFFF5BC), (10, 0xFFF0A4), (13, 0xFFCE30), (30, 0xFFE256), (45, 0xFFCC2E), (49, 0xDC9A22), (53, 0x8A6420));
        // Both sets of strokes start at 13 or beyond, which leaves the pale core plain.
        canvas.Fibres(130, 13, 38, 11, Hex(0xFFF8C4, 0.6f), 0.9f);
        canvas.Fibres(50, 13, 36, 10, Hex(0xEDA616, 0.45f), 0.8f);
        canvas.Around(16, _ => canvas.DrawOval(0, -47, 1.8f, 3.4f, Brush.Fill(Hex(0x9A661E, 0.8f), blur: 0.6f)));
    }

    public static void Strawberry(SKCanvas canvas)
    {
        canvas.Rings((0, 0xFFC4BC), (24, 0xFF7A78), (38, 0xF8404A), (50, 0xDE1A30));
        canvas.Around(18, _ => canvas.DrawLine(0, -14, 0, -43, Brush.Line(Hex(0xFFE4DC, 0.7f), 1.3f, blur: 0.6f)));
        // Drawn after the rays because it reaches up to −32 and down to 22, and so covers the
        // inner ends of the upright ones, which start at 14.
        canvas.DrawOval(0, -5, 13, 27, Brush.Fill(Hex(0xFFF0E8), blur: 3));
        canvas.DrawOval(0, -4, 5.5f, 17, Brush.Fill(Hex(0xFF8E8A), blur: 2));
    }

    /// <summary>Pale flesh around a core with pips, so far below the middle.</summary>
    public static Action<SKCanvas> Cored(uint middle, uint edge, float drop) => canvas =>
    {
        canvas.Rings((0, middle), (34, middle), (52, edge));
        canvas.Fibres(70, 20, 44, 4, Hex(0xFFFFFF, 0.35f), 1);
        canvas.DrawLine(0, -46, 0, 46, Brush.Line(Hex(0xC9AE62, 0.7f), 1.5f, blur: 0.6f));
        // Moves the origin to the core for the rest of the painter. Nothing undoes it, so whatever
        // belongs to the middle of the fruit must be drawn before.
        canvas.Translate(0, drop);
        canvas.DrawOval(0, 0, 17, 19, Brush.Fill(Hex(edge, 0.7f), blur: 2));
        canvas.DrawOval(0, 0, 17, 19, Brush.Line(Hex(0xC4B462, 0.7f), 1.1f, blur: 0.5f));
        // The turn has the opposite sign to the side, so the sharp upper ends of the two pips lean
        // towards each other.
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            canvas.DrawPip(side * 6.5f, 0, 7, side * -14, Hex(0x55280F));
    };

    public static Action<SKCanvas> Segments(int count, uint pale, uint deep, uint rind) => canvas =>
    {
        const uint pith = 0xFFF6D8;
        // Stops only 1 or 2 apart give hard edges: flesh ends at 41, pith fills 42 to 45, and the
        // rind is reached at 47.
        canvas.Rings((0, pale), (38, deep), (41, deep), (42, pith), (45, pith), (47, rind));
        canvas.Fibres(190, 8, 34, 6, Hex(0xFFF8D0, 0.4f), 1.1f);
        canvas.Around(count, _ =>
        {
            canvas.DrawLine(0, 0, 0, -42, Brush.Line(Hex(pith), 1.7f));
            // Flares each wall from a point at 34 to 12 units wide at 42, where it joins the pith,
            // which rounds the outer corners of the segments.
            canvas.DrawPath(Brush.Outline("M0 -34 Q0.5 -41 6 -42 L-6 -42 Q-0.5 -41 0 -34Z"), Brush.Fill(Hex(pith)));
        });
        // Covers the spot where the walls meet.
        canvas.DrawCircle(0, 0, 4.5f, Brush.Fill(Hex(pith), blur: 0.6f));
    };

    /// <summary>Soft flesh that deepens towards a furrowed stone.</summary>
    public static Action<SKCanvas> Stone(uint flesh, uint heart, uint skin, uint stone) => canvas =>
    {
        // The stops begin at 12, and the first colour fills everything inside that, most of it
        // under the stone.
        canvas.Rings((12, heart), (27, flesh), (42, flesh), (48, heart), (53, skin));
        canvas.Fibres(90, 14, 26, 10, Hex(heart, 0.5f), 0.9f);
        canvas.Fibres(70, 24, 38, 7, Hex(0xFFF4C0, 0.4f), 0.9f);
        var outline = Brush.Outline("M0 -20 C17 -16 17 10 0 22 C-17 10 -17 -16 0 -20Z");
        // The fill that follows hides the inner half of this line and leaves a soft dark rim
        // around the stone.
        canvas.DrawPath(outline, Brush.Line(Hex(stone).Shaded(0.55f), 2.5f, blur: 0.8f));
        canvas.DrawPath(outline, Brush.Radial(new(-4, -7), 27, Hex(stone).Shaded(1.3f), Hex(stone), Hex(stone).Shaded(0.7f)));
        canvas.DrawPath(Brush.Outline("M0 -15 Q3 0 0 16 M-6 -11 Q-9 0 -5 9 M6 -11 Q10 -2 6 8"), Brush.Line(Hex(stone).Shaded(0.65f), 1.1f));
    };

    public static void Kiwi(SKCanvas canvas)
    {
        canvas.Rings(
            (0, 0xFCFBD0), (11, 0xF2F6B4), (15, 0x8CBE2A), (21, 0x66A81C), (33, 0x8FD032), (46, 0x7CC028), (49, 0x9A9A34), (52, 0x7A5A26));
        canvas.Around(30, _ => canvas.DrawLine(0, -13, 0, -39, Brush.Line(Hex(0xE2F6A0, 0.55f), 1, blur: 0.5f)));
        // The two rings hold 17 and 19 pips, so their steps of about 21 and 19 degrees do not line
        // up.
        canvas.Pips(17, 17.5f, 2, Hex(0x1C1408));
        canvas.Pips(19, 22.5f, 1.8f, Hex(0x1C1408));
    }

    public static void Coconut(SKCanvas canvas)
    {
        canvas.Rings((29, 0xFFFFFF), (42, 0xFFF8EA), (43, 0x4A2812), (46, 0x5C3418), (48, 0x8E5C30));

        // The hollow is painted, not modelled: shade under its upper lip and a gleam on the lower.
        canvas.DrawCircle(0, 0, 30, Brush.Radial(new(5, 10), 42, Hex(0xFBF8F0), Hex(0xE2DDD2), Hex(0xA39C92)));
        // Skia counts angles clockwise from +x, so this arc runs from 25 to 85 degrees, at the
        // lower right.
        canvas.DrawArc(new SKRect(-23, -23, 23, 23), 25, 60, false, Brush.Line(White, 2.5f, blur: 1));
    }

    public static void Banana(SKCanvas canvas)
    {
        canvas.Rings((0, 0xECD084), (16, 0xFAE6A4), (40, 0xFFEFBA), (47, 0xF2DA88), (52, 0xF2CE48));
        canvas.Around(3, _ => canvas.DrawLine(0, 0, 0, -20, Brush.Line(Hex(0xD8B868, 0.7f), 3, blur: 1.5f)));
        canvas.Pips(6, 8, 1.8f, Hex(0x7A5428));
    }

    public static void Pumpkin(SKCanvas canvas)
    {
        // The dark cavity reaches to 27 before the flesh begins. The strokes start within 22 and
        // both rings of pips lie inside 27, so they sit in the cavity.
        canvas.Rings((0, 0x9C3C08), (27, 0xD2640E), (31, 0xFFC04C), (44, 0xFFA62C), (50, 0xF07C14));
        canvas.Fibres(110, 2, 22, 10, Hex(0xFFA838, 0.6f), 0.9f);
        canvas.Pips(5, 9, 4, Hex(0xFFF0C4));
        canvas.Pips(10, 21, 4.2f, Hex(0xFFF0C4));
    }

    /// <summary>Fills the picture with colours by their distance from the middle.</summary>
    private static void Rings(this SKCanvas canvas, params (float Radius, uint Rgb)[] stops)
    {
        // Stops must be listed from the inside out, as the last radius scales the others: 26 of 48
        // becomes about 0.54. Beyond it, Clamp carries on the last colour.
        float reach = stops[^1].Radius;
        SKColor[] colours = [.. stops.Select(stop => (SKColor)Hex(stop.Rgb))];
        float[] places = [.. stops.Select(stop => stop.Radius / reach)];
        using var shader = SKShader.CreateRadialGradient(default, reach, colours, places, SKShaderTileMode.Clamp);
        canvas.DrawPaint(new SKPaint { Shader = shader });
    }

    /// <summary>Draws so many times, each turned a step further about the middle.</summary>
    private static void Around(this SKCanvas canvas, int count, Action<int> draw)
    {
        for (int i = 0; i < count; i++)
        {
            canvas.Save();
            // The float keeps the division from rounding down to whole degrees. Restoring
            // afterwards means that turns do not add up and that draw may move the canvas freely.
            canvas.RotateDegrees(360f * i / count);
            draw(i);
            canvas.Restore();
        }
    }

    /// <summary>Short strokes that point outwards and start between two radii.</summary>
    private static void Fibres(this SKCanvas canvas, int count, float from, float to, float length, Colour colour, float width)
    {
        using var paint = Brush.Line(colour, width);
        canvas.Around(count, i =>
        {
            // The square root favours the outside, where there is more room to fill: between 4 and
            // 38, a scatter of 0.25 gives 21, already halfway.
            float start = float.Lerp(from, to, MathF.Sqrt(Noise.Scatter(i, count)));
            // A stroke is 40 to 100 per cent of the length and may pass the outer radius by that
            // much, so 38 with a length of 3 can end at 41.
            canvas.DrawLine(0, start, 0, start + length * (0.4f + 0.6f * Noise.Scatter(i)), paint);
        });
    }

    /// <summary>An uneven ring of pips that point to the middle.</summary>
    private static void Pips(this SKCanvas canvas, int count, float radius, float size, Colour colour) => canvas.Around(count, i =>
        canvas.DrawPip(size * (Noise.Scatter(i, count) - 0.5f), radius + size * (Noise.Scatter(count, i) - 0.5f), size, 0, colour));

    private static void DrawPip(this SKCanvas canvas, float x, float y, float size, float degrees, Colour colour)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        // Scaling last makes size the pip's half length and lets the gleam below grow with it.
        canvas.Scale(size);
        canvas.DrawPath(Pip, Brush.Fill(colour));
        canvas.DrawOval(-0.18f, 0.3f, 0.11f, 0.26f, Brush.Fill(Hex(0xFFFFFF, 0.45f)));
        canvas.Restore();
    }
}
