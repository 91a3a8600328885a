/*
 * Draws small pictures as vector paths on a canvas whose origin is the figure's middle and whose y
 * runs down. Each figure is painted back to front, so later shapes hide parts of earlier ones and
 * the order of the calls matters. The figures fit Action<SKCanvas>, as does the closure that
 * Numeral returns, so Medal can take any of them and draw it over its rim and ground. A figure
 * that moves the canvas either restores it or turns it full circle.
 */
using static Orchavel.Content.Inking;

namespace Orchavel.Content;

/// <summary>Inked figures for Arcade's pictures, drawn within −40 to 40.</summary>
public static class Emblems
{
    private static readonly Colour Peel = Colour.Hex(0xFFD94A);

    public static void Banana(SKCanvas canvas)
    {
        // The stem goes first, so that the peel covers its lower end.
        Inked(canvas, "M20 -24 L19 -34 L27 -35 L28 -22Z", Palette.Timber);
        Inked(canvas, "M20 -25 C18 -2 0 12 -30 10 C-36 12 -35 18 -29 21 C4 38 40 14 28 -24Z", Peel);
        canvas.DrawPath(Brush.Outline("M24 -18 C26 8 2 24 -27 16"), Brush.Line(Palette.Amber, 2));
    }

    public static void Bunch(SKCanvas canvas)
    {
        foreach (float degrees in (ReadOnlySpan<float>)[22, -6, -34])
        {
            // Undoes the transforms after each pass; without it the scale would compound from 0.8
            // to 0.64 and 0.512.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(-2, -3);
            canvas.Scale(0.8f);
            // The last transform set is the first to act on the points, so each banana turns about
            // its stem before it is shrunk and moved. The pivot lands at (23 * 0.8 - 2, -29 * 0.8
            // - 3) = (16.4, -26.2) in each pass, which joins the stems.
            canvas.RotateDegrees(degrees, 23, -29);
            Banana(canvas);
        }
    }

    public static void Bomb(SKCanvas canvas)
    {
        canvas.DrawPath(Brush.Outline("M10 -14 Q14 -28 24 -24"), Brush.Line(Palette.Straw, 4));
        Inked(canvas, "M2 -18 L15 -12 L11 -2 L-3 -8Z", Palette.Brass);
        Inked(canvas, Disc(-4, 9, 22), Palette.Iron);
        canvas.DrawPath(Brush.Outline("M-19 7 Q-18 -4 -8 -7"), Brush.Line(Palette.Steel, 3));
        canvas.DrawPath(Star(25, -24, 11, 4, 6), Brush.Fill(Palette.Gold));
    }

    public static void Strawberry(SKCanvas canvas)
    {
        Inked(canvas, "M0 -18 C20 -26 32 -12 22 10 C16 22 6 33 0 33 C-6 33 -16 22 -22 10 C-32 -12 -20 -26 0 -18Z", Colour.Hex(0xE8323C));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-15, -3), (0, 0), (15, -3), (-8, 10), (8, 10), (0, 21)])
            canvas.DrawOval(x, y, 1.6f, 2.6f, Brush.Fill(Palette.Cream));

        Inked(canvas, "M0 -33 L5 -23 L20 -24 L10 -17 L12 -9 L0 -14 L-12 -9 L-10 -17 L-20 -24 L-5 -23Z", Palette.Leaf);
    }

    /// <summary>Three fruit on the line of one cut.</summary>
    public static void Sweep(SKCanvas canvas)
    {
        Inked(canvas, Disc(-20, 13, 13), Palette.Vermilion);
        Inked(canvas, Disc(20, -13, 13), Palette.Leaf);
        Inked(canvas, Disc(0, 0, 15), Palette.Amber);
        // Two curves share their end points, which makes a blade with sharp tips. At x = 0 they
        // pass y = -4.5 and 1.5, so it is 6 thick there.
        canvas.DrawPath(Brush.Outline("M-39 26 Q0 -9 39 -26 Q0 3 -39 26Z"), Brush.Fill(Colour.White));
    }

    public static void Waves(SKCanvas canvas)
    {
        for (int i = 0; i < 3; i++)
        {
            // The baselines are y = -12, 5 and 22. The four curves rise and fall by 11 in turn, so
            // a crest runs from x = -28 to 28 and ends at its starting height.
            var crest = Brush.Outline($"M-28 {i * 17 - 12} q9 2 14 -11 q5 13 14 11 q9 2 14 -11 q5 13 14 11");
            // The wide ink goes under the narrow frost and leaves an outline of (10 - 5) / 2 = 2.5
            // on either side.
            canvas.DrawPath(crest, Brush.Line(Palette.Ink, 10));
            canvas.DrawPath(crest, Brush.Line(Palette.Frost, 5));
        }
    }

    /// <summary>An apple inside an arrow that comes full circle.</summary>
    public static void FullCircle(SKCanvas canvas)
    {
        // The ends lie about 29 apart on a radius of 29, so the arc leaves a gap of some 60
        // degrees at the top; the arrowhead covers its second end.
        canvas.DrawPath(Brush.Outline("M14 -26 A29 29 0 1 1 -15 -25"), Brush.Line(Palette.Cream, 5));
        canvas.DrawPath(Brush.Outline("M-22 -32 L-3 -31 L-13 -15Z"), Brush.Fill(Palette.Cream));
        Inked(canvas, "M0 -8 C20 -20 22 16 4 17 L0 15 L-4 17 C-22 16 -20 -20 0 -8Z", Palette.Vermilion);
        Inked(canvas, "M0 -9 Q1 -20 11 -19 Q10 -9 0 -9Z", Palette.Leaf);
    }

    public static void Broom(SKCanvas canvas)
    {
        Inked(canvas, "M19 -33 L25 -29 L4 4 L-2 0Z", Palette.Timber);
        Inked(canvas, "M-5 -4 L9 5 Q8 20 0 32 Q-18 28 -29 14 Q-16 8 -5 -4Z", Palette.Straw);
        canvas.DrawPath(Brush.Outline("M-5 8 L-18 21 M0 11 L-8 27"), Brush.Line(Palette.Timber, 2));
        canvas.DrawPath(Star(23, 12, 10, 2.5f, 4), Brush.Fill(Colour.White));
        canvas.DrawPath(Star(-17, -17, 12, 3, 4), Brush.Fill(Colour.White));
    }

    public static void Teacup(SKCanvas canvas)
    {
        Inked(canvas, "M-26 -3 H26 Q25 18 11 23 V28 H-11 V23 Q-25 18 -26 -3Z", Palette.Cream);
        canvas.DrawPath(Brush.Outline("M-20 8 H20"), Brush.Line(Palette.Indigo, 3));
        // Two half ellipses close into the surface of the tea, painted after the bowl to cover its
        // straight upper edge.
        Inked(canvas, "M-26 -3 a26 6 0 1 0 52 0 a26 6 0 1 0 -52 0Z", Palette.Leaf);
        canvas.DrawPath(Brush.Outline("M-8 -14 q-6 -5 0 -9 t0 -9 M8 -14 q-6 -5 0 -9 t0 -9"), Brush.Line(Palette.Cream, 3));
    }

    public static void Blossom(SKCanvas canvas)
    {
        for (int i = 0; i < 5; i++)
        {
            Inked(canvas, "M0 0 C-20 -12 -14 -30 -5 -33 L0 -27 L5 -33 C14 -30 20 -12 0 0Z", Palette.Blossom);
            // Five turns of 72 degrees make 360, which leaves the canvas as it was without a
            // restore. A change in the number of petals needs a new angle.
            canvas.RotateDegrees(72);
        }

        Inked(canvas, Disc(0, 0, 6), Palette.Gold);
    }

    public static void Lantern(SKCanvas canvas)
    {
        Inked(canvas, "M-10 -30 H10 V22 H3 L5 35 H-5 L-3 22 H-10Z", Palette.Gold);
        // Hides the middle of the gold shape, leaving its top and the tassel in sight.
        Inked(canvas, "M-26 -4 a26 21 0 1 0 52 0 a26 21 0 1 0 -52 0Z", Palette.Vermilion);
        canvas.DrawPath(Brush.Outline("M-5 -23 Q-24 -4 -5 15 M5 -23 Q24 -4 5 15 M0 -23 V15"), Brush.Line(Palette.Gold, 1.5f));
    }

    public static void Snowflake(SKCanvas canvas)
    {
        var arm = Brush.Outline("M0 0 V-33 M-9 -27 L0 -19 L9 -27");
        for (int i = 0; i < 6; i++)
        {
            canvas.DrawPath(arm, Brush.Line(Colour.White, 4.5f));
            // Six arms at 60 degrees also complete the circle.
            canvas.RotateDegrees(60);
        }
    }

    public static void Flame(SKCanvas canvas)
    {
        Inked(canvas, "M2 -35 C6 -18 26 -8 24 12 C22 38 -24 38 -24 10 C-24 0 -18 -6 -15 -15 C-12 -9 -9 -7 -7 -7 C-9 -18 -6 -28 2 -35Z", Palette.Amber);
        canvas.DrawPath(Brush.Outline("M2 -4 C5 6 14 10 12 19 C9 31 -12 31 -12 18 C-12 10 -2 6 2 -4Z"), Brush.Fill(Palette.Cream));
    }

    public static Action<SKCanvas> Numeral(string text) => canvas => canvas.DrawText(
        text,
        new TextStyle { Fill = Palette.Cream, FillBelow = Palette.Gold, Outline = Palette.Ink, OutlineWidth = 0.07f, Weight = 0.03f },
        new SKRect(-35, -35, 35, 35),
        fontSize: 54);

    /// <summary>A figure on a lacquered medal with a brass rim.</summary>
    public static Texture Medal(string name, Colour ground, Action<SKCanvas> figure) => Sprites.Painted(name, canvas =>
    {
        // Discs of radius 49, 47 and 42 are stacked, which leaves 2 of ink and 5 of brass showing
        // around the ground.
        canvas.DrawCircle(0, 0, 49, Brush.Fill(Palette.Ink));
        canvas.DrawCircle(0, 0, 47, Brush.Gradient(new(0, -47), new(0, 47), Palette.Gold, Palette.Brass.Shaded(0.8f)));
        canvas.DrawCircle(0, 0, 42, Brush.Radial(new(-8, -14), 60, ground.Shaded(1.3f), ground.Shaded(0.7f)));
        // Brings a figure's reach of 40 down to 38 along the axes, within the ground's 42.
        canvas.Scale(0.95f);
        figure(canvas);
    }, pixels: 192);
}
