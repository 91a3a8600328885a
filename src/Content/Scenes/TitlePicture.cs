/*
 * Paints the title as two textures, a wide sky and a logo, and builds the canvas that shows them.
 * Sheet gives both painters the same units, hundredths of the view's height from the middle, so
 * shapes keep their place if the pixel size changes. Each painter works from back to front, so the
 * order of its calls decides what covers what.
 */
using static Orchavel.Content.Inking;

namespace Orchavel.Content;

/// <summary>What the player sees while the game loads: the name over a stroke through fruit, against an evening sky.</summary>
public static class TitlePicture
{
    private const string GameName = "Orchavel";

    /// <summary>The sky reaches this many view heights across, enough for the widest window.</summary>
    private const float SkyAspect = 3.6f;

    private static readonly Colour Sunlight = Colour.Hex(0xFFD98A);
    private static readonly Colour Juice = Colour.Hex(0xF2424F);

    // Both are painted in hundredths of the view's height, from its middle.
    private static readonly Texture Sky = Sheet("Title sky", new Vector2(SkyAspect, 1), pixelsHigh: 540, PaintSky);
    private static readonly Texture Logo = Sheet("Title logo", LogoSize, pixelsHigh: 1080, PaintLogo);

    /// <summary>
    /// Computed on each read because Logo's initialiser, which stands above, needs it: static
    /// fields are set in textual order, and a field here would still be zero.
    /// </summary>
    private static Vector2 LogoSize => new(1.4f, 0.96f);

    public static Node Build()
    {
        var canvas = new Node("Title");
        canvas.Add(new UiRect(Vector2.One));
        canvas.Add(new ViewCanvas());
        var sky = canvas.AddPicture("Sky", Sky, new Vector2(SkyAspect, 1));
        sky.IsOverlay = true;
        sky.Node.AddPicture("Logo", Logo, LogoSize);
        return canvas;
    }

    private static Texture Sheet(string name, Vector2 size, int pixelsHigh, Action<SKCanvas> paint) =>
        new(name, (int)(pixelsHigh * size.X / size.Y), pixelsHigh, canvas =>
        {
            // Scaling comes first so that the shift counts in the new units. For the logo that is
            // 1080 / 96 = 11.25 pixels to a unit, then 70 across and 48 down to the middle.
            canvas.Scale(pixelsHigh / (100 * size.Y));
            canvas.Translate(50 * size.X, 50 * size.Y);
            paint(canvas);
        });

    private static void PaintSky(SKCanvas canvas)
    {
        Colour[] dusk = [Colour.Hex(0x2A2250), Colour.Hex(0x6B3562), Colour.Hex(0xD2604E), Colour.Hex(0xF7B066)];
        canvas.DrawPaint(Brush.Gradient(new(0, -50), new(0, 40), dusk));
        canvas.DrawPaint(Brush.Radial(new(0, -2), 80, Sunlight.WithAlpha(0.75f), Sunlight.WithAlpha(0.22f), Sunlight.WithAlpha(0)));
        canvas.DrawCircle(0, -2, 33, Brush.Gradient(new(0, -35), new(0, 31), Palette.Cream, Sunlight, Colour.Hex(0xFFAE5C)));

        // Far to near: each ridge is lower, flatter and darker than the one before and covers its
        // foot.
        PaintRidge(canvas, top: 25, height: 9, phase: 1, Colour.Hex(0xB85A5A));
        PaintRidge(canvas, top: 33, height: 6, phase: 4, Colour.Hex(0x743A55));
        PaintRidge(canvas, top: 42, height: 3, phase: 9, Colour.Hex(0x35213C));
    }

    private static void PaintRidge(SKCanvas canvas, float top, float height, float phase, Colour colour)
    {
        const int reach = (int)(50 * SkyAspect);
        var crest = Enumerable.Range(-reach, 2 * reach + 1).Select(x =>
        {
            // The three weights add up to 1, so the swell stays between −1 and 1.
            float swell = 0.6f * MathF.Sin(x * 0.055f + phase) + 0.3f * MathF.Sin(x * 0.13f + phase * 2) + 0.1f * MathF.Sin(x * 0.31f);
            // The second term lifts the land away from the middle, from 0 at x = 0 to a full
            // height from 90 outwards, which leaves a valley under the sun. Invariant formatting
            // keeps the decimal point; a comma from the user's culture would spoil the path.
            return FormattableString.Invariant($"L{x} {top - height * (swell + Math.Min(Math.Abs(x), 90) / 90f)}");
        });

        var ridge = Brush.Outline(FormattableString.Invariant($"M{-reach} 50 {string.Concat(crest)} V50Z"));
        // Taller ridges take more sunlight at their foot, as haze: 9 / 36 is a quarter for the
        // farthest, 3 / 36 a twelfth for the nearest.
        canvas.DrawPath(ridge, Brush.Gradient(new(0, top - height), new(0, top + 18), colour, Colour.Mix(colour, Sunlight, height / 36)));
    }

    private static void PaintLogo(SKCanvas canvas)
    {
        // Drops go first, so the fruit, the stroke and the lettering lie over them.
        PaintDrops(canvas, new Vector2(28, -21), reach: 25, Juice, seed: 3);
        PaintDrops(canvas, new Vector2(-29, 25), reach: 14, Palette.Amber, seed: 8);
        Place(canvas, FruitMotifs.MelonSlice, 21, -28, 0.4f, degrees: 140);
        Place(canvas, FruitMotifs.MelonSlice, 33, -15, 0.4f, degrees: -18);
        Place(canvas, FruitMotifs.OrangeSlice, -29, 25, 0.27f);
        Place(canvas, Emblems.Strawberry, -38, -18, 0.24f, degrees: -24);

        // Two curves between the same end points, bent by slightly different amounts, enclose a
        // sliver that tapers to both ends.
        var stroke = Brush.Outline("M-66 34 Q-8 -14 66 -35 Q-4 -7 -66 34Z");
        // Drawn before the white fill, which hides its inner half and leaves a soft glow outside.
        canvas.DrawPath(stroke, Brush.Line(Palette.Frost.WithAlpha(0.8f), 1.6f, blur: 1.2f));
        canvas.DrawPath(stroke, Brush.Fill(Colour.White));
        canvas.DrawPath(Star(54, -31, 6, 0.9f, 4), Brush.Fill(Colour.White));

        using (var band = Ornaments.BrushStroke.Paint())
        using (var image = SKImage.FromBitmap(band))
        {
            // SrcIn keeps the brush stroke's alpha and replaces its colour with the lacquer red.
            var red = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Palette.Lacquer, SKBlendMode.SrcIn) };
            canvas.DrawImage(image, new SKRect(-64, -13, 68, 19), new SKSamplingOptions(SKFilterMode.Linear), red);
        }

        canvas.DrawText(GameName, Lettering.Title, new SKRect(-56, -14, 56, 17), fontSize: 21);
    }

    private static void PaintDrops(SKCanvas canvas, Vector2 centre, float reach, Colour juice, int seed)
    {
        var rng = new Rng(seed);
        for (int i = 0; i < 22; i++)
        {
            // Starting at three quarters of the reach makes a ring, not a disc: for a reach of 25,
            // drops lie 18.75 to 25 out.
            float distance = reach * rng.Between(0.75f, 1);
            float size = rng.Between(0.35f, 0.9f);
            // The outer Place turns a spoke about the centre and the inner one sets the drop along
            // it, so the pointed tail, at +y in the drop's path, is towards the centre.
            Place(canvas, spoke => Place(spoke, Drop, 0, -distance, size), centre.X, centre.Y, degrees: rng.Between(0, 360));
        }

        void Drop(SKCanvas drop) => Fill(drop, "M0 2.6 Q-2 -1.2 0 -1.3 Q2 -1.2 0 2.6Z", juice);
    }
}
