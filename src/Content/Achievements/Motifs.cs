/*
 * Paints objects and creatures round the origin, each from a canvas alone, so that Badge can take
 * any public method here as its motif. The sword, the butterfly and the notes are also building
 * blocks: Badge pins the sword on, and FruitMotifs places all three in its own pictures, so a
 * change to them shows there too. Symmetrical figures describe only their right half and leave the
 * left to Mirrored. Whatever is drawn later lies in front.
 */
using static Orchavel.Content.Inking;

namespace Orchavel.Content;

/// <summary>Inked things and creatures for the badges, drawn within −40 to 40.</summary>
public static class Motifs
{
    public static void Sword(SKCanvas canvas)
    {
        Inked(canvas, "M-4.5 16 V-30 L3 -41 L4.5 -30 V16Z", Palette.Steel);
        Line(canvas, "M-1 12 V-28", Colour.White, 1.5f);
        Inked(canvas, "M-3.5 19 H3.5 V37 H-3.5Z", Palette.Lacquer);
        // The guard comes last because it hides two joins: the blade ends at 16 and the grip
        // starts at 19, both within its 15 to 20.
        Inked(canvas, "M-11 15 H11 V20 H-11Z", Palette.Gold);
    }

    public static void CrossedSwords(SKCanvas canvas)
    {
        // Both swords turn about the origin, so that is where they cross, with the second on top.
        Place(canvas, Sword, 0, 0, degrees: -40);
        Place(canvas, Sword, 0, 0, degrees: 40);
    }

    public static void Butterfly(SKCanvas canvas) => Mirrored(canvas, half =>
    {
        Inked(half, "M2 2 C26 -2 32 22 18 27 C8 30 3 16 2 2Z", Palette.Blossom);
        Inked(half, "M2 0 C6 -24 32 -34 35 -20 C37 -6 24 6 2 3Z", Palette.Amber);
        half.DrawCircle(23, -15, 5, Brush.Fill(Palette.Cream));
        half.DrawCircle(13, -6, 2.5f, Brush.Fill(Palette.Cream));
        half.DrawCircle(16, 16, 3.5f, Brush.Fill(Palette.Cream));
        Line(half, "M0 -12 Q3 -25 9 -28", Palette.Ink, 2);
        // The body belongs to the half, and ends it, because the mirrored wings start at −2 and
        // would otherwise cover part of a body reaching to −3. Drawing it twice in the same place
        // changes nothing.
        Line(half, "M0 -11 V17", Palette.Ink, 6);
    });

    public static void Notes(SKCanvas canvas) => Inked(
        canvas,
        "M-13 -22 L25 -31 V12 C25 25 3 27 3 16 C3 9 12 5 19 8 V-16 L-7 -10 V19 C-7 32 -29 34 -29 23 C-29 16 -20 12 -13 15Z",
        Palette.Gold);

    public static void Shield(SKCanvas canvas)
    {
        Inked(canvas, "M0 -34 Q13 -25 28 -25 C29 5 20 25 0 35 C-20 25 -29 5 -28 -25 Q-13 -25 0 -34Z", Palette.Parchment);
        Inked(canvas, "M0 -8 C6 -21 23 -14 17 1 Q12 11 0 19 Q-12 11 -17 1 C-23 -14 -6 -21 0 -8Z", Palette.Vermilion);
        Line(canvas, "M-13 -4 Q-13 -9 -8 -9", Palette.Cream, 2);
    }

    public static void FlyingBasket(SKCanvas canvas)
    {
        Inked(canvas, "M-2 -26 H2 V-4 H-2Z", Palette.Timber);
        Inked(canvas, "M0 -25 C14 -35 36 -28 30 -22 C24 -17 10 -21 0 -25 C-14 -35 -36 -28 -30 -22 C-24 -17 -10 -21 0 -25Z", Palette.Cream);
        Inked(canvas, "M-25 -4 H25 Q25 30 0 31 Q-25 30 -25 -4Z", Palette.Straw);
        Line(canvas, "M-22 7 H22 M-19 17 H19 M-12 -2 Q-13 16 -8 28 M12 -2 Q13 16 8 28", Palette.Timber, 1.8f);
        // The lid lies over the body's top edge and the foot of the pole, both at −4.
        Inked(canvas, "M-28 -9 H28 V-2 H-28Z", Palette.Timber);
        Inked(canvas, Disc(0, 12, 8), Palette.Brass);
        canvas.DrawCircle(0, 12, 4.5f, Brush.Fill(Palette.Ink));
    }

    public static void MirrorBall(SKCanvas canvas)
    {
        Line(canvas, "M0 -40 V-22", Palette.Ink, 3);
        Inked(canvas, Disc(0, 3, 27), Palette.Steel);
        Fill(canvas, "M-11 -8 H0 V3 H-12Z M12 3 H22 L20 14 H11Z M-20 -8 L-15 -17 H-7 L-11 -8Z", Colour.White);
        Fill(canvas, "M0 3 H12 L11 14 H0Z M-22 3 H-12 L-11 14 H-20Z M11 -8 L7 -17 H15 L20 -8Z", Palette.Blossom);
        // The lines go over the tiles, to cover their edges, and stop just inside the ball. At y
        // −8, which is 11 from the centre, the ball is √(27² − 11²) ≈ 24.7 wide to a side, and the
        // line runs to 24.
        Line(canvas, "M-17 -17 H17 M-24 -8 H24 M-26 3 H26 M-24 14 H24 M-17 23 H17 M0 -23 V29", Palette.Slate, 1.3f);
        canvas.DrawOval(0, 3, 12, 26, Brush.Line(Palette.Slate, 1.3f));
        canvas.DrawOval(0, 3, 22, 26, Brush.Line(Palette.Slate, 1.3f));
        canvas.DrawPath(Star(22, -19, 14, 3, 4), Brush.Fill(Colour.White));
        canvas.DrawPath(Star(-25, 20, 9, 2, 4), Brush.Fill(Colour.White));
    }

    public static void CloudedMoon(SKCanvas canvas)
    {
        Inked(canvas, "M4 -32 A30 30 0 1 0 29 8 A24 24 0 0 1 4 -32Z", Palette.Cream);
        Inked(canvas, "M-8 29 A7 7 0 0 1 -6 15 A11 11 0 0 1 15 12 A9 9 0 0 1 22 29Z", Palette.Slate);
        canvas.DrawPath(Star(21, -16, 9, 2.5f, 4), Brush.Fill(Palette.Gold));
    }

    public static void Lotus(SKCanvas canvas)
    {
        Line(canvas, "M-26 23 Q0 30 26 23 M-13 32 Q0 35 13 32", Palette.Frost, 2.5f);
        // Outer petals come first, so that the upright one ends up in front.
        foreach (int degrees in (ReadOnlySpan<int>)[-72, 72, -38, 38, 0])
        {
            // Dividing by 72f keeps the fraction: the petals at 38 degrees get 0.53, where whole
            // numbers would give 0.
            var colour = Colour.Mix(Colour.Hex(0xFFD9E2), Colour.Hex(0xE8789A), Math.Abs(degrees) / 72f);
            // The upright petal is 1.1 in size, those at 38 degrees 0.96 and the outermost 0.84.
            float size = 1.1f - Math.Abs(degrees) / 280f;
            Place(canvas, petal => Inked(petal, "M0 0 C-18 -12 -12 -32 0 -44 C12 -32 18 -12 0 0Z", colour), 0, 18, size, degrees);
        }
    }

    public static void Scales(SKCanvas canvas)
    {
        Inked(canvas, "M-2.5 -26 H2.5 V24 L14 31 H-14 L-2.5 24Z", Palette.Brass);
        Mirrored(canvas, half =>
        {
            Line(half, "M12 9 L23 -20 L34 9", Palette.Cream, 1.5f);
            Inked(half, Disc(23, 3, 6), Palette.Vermilion);
            Inked(half, "M10 8 H36 Q33 18 23 18 Q13 18 10 8Z", Palette.Gold);
        });
        // The beam covers the upper ends of the strings, at −20.
        Inked(canvas, "M-26 -24 H26 V-19 H-26Z", Palette.Gold);
        Inked(canvas, Disc(0, -25, 5), Palette.Gold);
    }

    public static void Bat(SKCanvas canvas)
    {
        canvas.DrawCircle(0, -2, 27, Brush.Fill(Palette.Cream));
        Mirrored(canvas, half =>
        {
            // The path starts and ends on x 0 and is left open there, so no ink line runs down the
            // middle of the bat.
            Inked(half, "M0 -10 L4 -10 L8 -19 L10 -5 Q18 -6 22 -18 Q36 -12 38 6 Q30 0 25 11 Q17 4 11 15 Q4 13 0 23", Palette.Iron);
            half.DrawCircle(4, -3, 2, Brush.Fill(Palette.Gold));
        });
    }

    public static void FirTree(SKCanvas canvas)
    {
        Inked(canvas, "M-5 22 H5 V35 H-5Z", Palette.Timber);
        Inked(canvas, "M0 -28 L16 -8 H9 L23 9 H14 L28 24 Q0 31 -28 24 L-14 9 H-23 L-9 -8 H-16Z", Colour.Hex(0x2F8A4A));
        Line(canvas, "M-9 -3 Q2 5 13 1 M-16 15 Q2 22 18 14", Palette.Cream, 2);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(2, -11), (-7, 8), (8, 10), (-11, 22)])
            canvas.DrawCircle(x, y, 2.8f, Brush.Fill(Palette.Gold));

        // The star is centred on the tree's tip at −28, and covers it.
        Inked(canvas, Star(0, -28, 10, 4.5f, 5), Palette.Gold);
    }

    /// <summary>Draws the right half of a figure, and its mirror image.</summary>
    private static void Mirrored(SKCanvas canvas, Action<SKCanvas> half)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        half(canvas);
        // Flips x about the figure's own middle, so that a point at 23 lands at −23. The half has
        // to leave the canvas as it found it, because a clip or shift would carry over into the
        // second drawing.
        canvas.Scale(-1, 1);
        half(canvas);
    }
}
