/*
 * Paints the surfaces behind the game's texts, each a texture paired with the width of its border.
 * Look.AddPanel makes a nine-slice of the pair, so a detail that must not stretch has to lie
 * within BorderPixels of the edge. The sheets lay PaintPaper inside a torn outline or a frame; the
 * frame and the plaques are built on PaintBoard. Painting goes from back to front, and clips
 * decide much of the order.
 */
namespace Orchavel.Content;

/// <summary>A painted surface that can be stretched to any rectangle.</summary>
/// <param name="Texture">Its picture.</param>
/// <param name="BorderPixels">How much of the picture's edge keeps its shape.</param>
public sealed record PanelStyle(Texture Texture, float BorderPixels);

/// <summary>The surfaces that texts stand on.</summary>
public static class Panels
{
    private const int Sheet = 768;
    private const int PlaqueWidth = 768;
    private const int PlaqueHeight = 256;

    /// <summary>A loose sheet with torn edges.</summary>
    public static PanelStyle Parchment { get; } = new(new Texture("Parchment", Sheet, Sheet, PaintLooseSheet), 96);

    /// <summary>Parchment in a timber frame with brass corners.</summary>
    public static PanelStyle Framed { get; } = new(new Texture("Framed", Sheet, Sheet, PaintFramedSheet), 128);

    /// <summary>A red lacquered plaque with a brass line.</summary>
    public static PanelStyle Lacquer { get; } = Plaque("Lacquer", Colour.Hex(0xB23524), Palette.Gold);

    /// <summary>A plaque of dark timber.</summary>
    public static PanelStyle Timber { get; } = Plaque("Timber", Colour.Hex(0x5C3A26), Palette.Brass);

    /// <summary>Paints aged paper over a rectangle, for textures of your own.</summary>
    public static void PaintPaper(SKCanvas canvas, SKRect area)
    {
        canvas.Save();
        // A fibre may start at the edge and run up to 14 pixels past it; the clip cuts it off.
        canvas.ClipRect(area);
        canvas.Wash(64, 64, (u, v) =>
            Colour.Mix(Colour.Hex(0xFBEDC8), Palette.Parchment, 0.45f + 0.6f * Noise.Layered(new Vector3(u * 5, v * 5, 2))));

        var rng = new Rng(11);
        // The count does not depend on the area, so a smaller area gets a denser weave.
        for (int i = 0; i < 420; i++)
        {
            var from = new SKPoint(rng.Between(area.Left, area.Right), rng.Between(area.Top, area.Bottom));
            var fibre = new SKPoint(rng.Between(-14, 14), rng.Between(-5, 5));
            canvas.DrawLine(from, from + fibre, Brush.Line((i % 2 == 0 ? Palette.Timber : Colour.White).WithAlpha(0.08f), 1.4f));
        }

        canvas.Restore();
    }

    /// <summary>
    /// ButtonLook swaps the Timber and Lacquer textures without touching the panel's border, so
    /// both need the same size and border, as they get here.
    /// </summary>
    private static PanelStyle Plaque(string name, Colour wood, Colour inlay) =>
        new(new Texture(name, PlaqueWidth, PlaqueHeight, canvas => PaintPlaque(canvas, wood, inlay)), 100);

    private static void PaintLooseSheet(SKCanvas canvas)
    {
        var area = new SKRect(22, 18, Sheet - 22, Sheet - 26);
        using var edge = Brush.Outline(TornEdge(area));
        canvas.Save();
        canvas.Translate(0, 7);
        // The shadow is the same outline 7 lower, and must come before the clip to the sheet,
        // which would hide it.
        canvas.DrawPath(edge, Brush.Fill(Palette.Ink.WithAlpha(0.45f), blur: 6));
        canvas.Restore();

        // This clip stays on to the end: the paper is trimmed to the torn outline, and the lines
        // below show only their inner halves, 25 of 50 and 3 of 6.
        canvas.ClipPath(edge, antialias: true);
        PaintPaper(canvas, new SKRect(0, 0, Sheet, Sheet));
        canvas.DrawPath(edge, Brush.Line(Palette.Straw.WithAlpha(0.6f), 50, blur: 20));
        canvas.DrawPath(edge, Brush.Line(Palette.Timber.WithAlpha(0.7f), 6, blur: 2));
    }

    private static string TornEdge(SKRect area)
    {
        const int steps = 40;
        Vector2[] corners =
            [new(area.Left, area.Top), new(area.Right, area.Top), new(area.Right, area.Bottom), new(area.Left, area.Bottom)];
        // Walks the four sides in 40 steps each. For i = 45 the side is 1, top right to bottom
        // right, and the fraction 5/40 = 0.125; the % 4 leads the last side back to the first
        // corner. Without the cast the fraction would be 0 throughout.
        var points = Enumerable.Range(0, 4 * steps).Select(i =>
            Vector2.Lerp(corners[i / steps], corners[(i / steps + 1) % 4], (float)(i % steps) / steps)
            + 6 * new Vector2(Noise.At(i * 0.6f), Noise.At(i * 0.6f, 9)));
        // A culture with decimal commas would garble the path's numbers.
        return $"M{string.Join('L', points.Select(point => FormattableString.Invariant($"{point.X:F1} {point.Y:F1}")))}Z";
    }

    private static void PaintFramedSheet(SKCanvas canvas)
    {
        var outer = new SKRect(16, 12, Sheet - 16, Sheet - 20);
        var inner = SKRect.Inflate(outer, -40, -40);
        PaintBoard(canvas, outer, Colour.Hex(0x6B4128), radius: 18);

        PaintPaper(canvas, inner);
        canvas.Save();
        canvas.ClipRect(inner);
        // The clip keeps the inner 13 of 26, a shade that the frame seems to cast on the paper.
        canvas.DrawRect(inner, Brush.Line(Palette.Timber.WithAlpha(0.55f), 26, blur: 14));
        canvas.Restore();
        canvas.DrawRect(inner, Brush.Line(Palette.Ink, 4));
        canvas.DrawRect(SKRect.Inflate(inner, -17, -17), Brush.Line(Palette.Lacquer.WithAlpha(0.55f), 2.5f));

        // Drawn for the top left corner. It reaches less than 104 from the outer edge, which is at
        // most 20 in, so it stays within the border of 128.
        using var fitting = Brush.Outline("M-3 16Q-3 -3 16 -3H92Q104 8 92 21Q102 34 88 44H60Q58 58 44 60V88Q34 102 21 92Q8 104 -3 92Z");
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(1, 1), (-1, 1), (1, -1), (-1, -1)])
        {
            canvas.Save();
            canvas.Translate(x > 0 ? outer.Left : outer.Right, y > 0 ? outer.Top : outer.Bottom);
            // Flips the fitting into its corner: with (−1, 1) the stud at (72, 21) lands at 752 −
            // 72 = 680 across and 12 + 21 = 33 down.
            canvas.Scale(x, y);
            canvas.DrawPath(fitting, Brush.Gradient(new(0, 0), new(70, 70), Colour.Hex(0xFFE08A), Palette.Brass, Colour.Hex(0x9A6A26)));
            canvas.DrawPath(fitting, Brush.Line(Palette.Ink, 3.5f));
            foreach (var stud in (ReadOnlySpan<SKPoint>)[new(22, 22), new(72, 21), new(21, 72)])
                PaintStud(canvas, stud, 7);
            canvas.Restore();
        }
    }

    private static void PaintPlaque(SKCanvas canvas, Colour wood, Colour inlay)
    {
        var outer = new SKRect(14, 10, PlaqueWidth - 14, PlaqueHeight - 20);
        PaintBoard(canvas, outer, wood, radius: 46);

        var line = SKRect.Inflate(outer, -19, -19);
        canvas.DrawRoundRect(line, 29, 29, Brush.Line(Palette.Ink.WithAlpha(0.45f), 10));
        canvas.DrawRoundRect(line, 29, 29, Brush.Line(inlay, 5));
    }

    private static void PaintBoard(SKCanvas canvas, SKRect area, Colour wood, float radius)
    {
        var shape = new SKRoundRect(area, radius);
        var shadow = area with { Top = area.Top + 8, Bottom = area.Bottom + 8 };
        canvas.DrawRoundRect(shadow, radius, radius, Brush.Fill(Palette.Ink.WithAlpha(0.5f), 5));

        canvas.Save();
        canvas.ClipRoundRect(shape, antialias: true);
        // The noise changes far faster down than across, which makes grain along the board. From v
        // = 0 to 1 the base shade falls from 1.16 to 0.80.
        canvas.Wash(48, (int)area.Height / 2, (u, v) =>
            wood.Shaded(1.16f - 0.36f * v + 0.14f * Noise.Layered(new Vector3(u * 2.5f, v * area.Height / 9, 4))));
        // Seven lower, the pale line shows inside the top edge, while at the bottom it falls
        // outside the clip.
        canvas.Translate(0, 7);
        canvas.DrawRoundRect(shape, Brush.Line(Palette.Cream.WithAlpha(0.25f), 6, blur: 2));
        canvas.Restore();
        canvas.DrawRoundRect(shape, Brush.Line(Palette.Ink, 6));
    }

    private static void PaintStud(SKCanvas canvas, SKPoint centre, float radius)
    {
        canvas.DrawCircle(centre, radius + 2, Brush.Fill(Palette.DarkTimber));
        var glint = centre - new SKPoint(radius / 3, radius / 3);
        canvas.DrawCircle(centre, radius, Brush.Radial(glint, radius * 1.3f, Palette.Cream, Palette.Brass));
    }
}
