namespace Orchavel.Content;

/// <summary>Small painted pieces. The white ones are there to be tinted.</summary>
public static class Ornaments
{
    /// <summary>One sweep of a broad, drying brush: white, four times as wide as high.</summary>
    public static Texture BrushStroke { get; } = new("BrushStroke", 1024, 256, PaintBrushStroke);

    /// <summary>A tapering line with a lozenge, to set under a heading: white, sixteen times as wide as high.</summary>
    public static Texture Divider { get; } = new("Divider", 512, 32, canvas => canvas.DrawPath(
        Brush.Outline("M4 16L226 12L232 16L226 20ZM508 16L286 12L280 16L286 20ZM256 3L272 16L256 29L240 16Z"), Brush.Fill(Colour.White)));

    /// <summary>An arrowhead that points up: white, with a dark outline.</summary>
    public static Texture Arrow { get; } = new("Arrow", 192, 192, canvas =>
    {
        using var head = Brush.Outline("M96 22Q120 92 168 160Q128 146 96 120Q64 146 24 160Q72 92 96 22Z");
        canvas.DrawPath(head, Brush.Line(Colour.White.WithAlpha(0.6f), 24, blur: 5));
        canvas.DrawPath(head, Brush.Line(Palette.Ink, 15));
        canvas.DrawPath(head, Brush.Fill(Colour.White));
        canvas.DrawPath(Brush.Outline("M96 22Q120 92 168 160Q128 146 96 120Z"), Brush.Fill(Palette.Ink.WithAlpha(0.2f)));
    });

    /// <summary>An upright length of twisted rope, eight times as high as wide.</summary>
    public static Texture Rope { get; } = new("Rope", 48, 384, canvas =>
    {
        for (int y = -24; y <= 408; y += 24)
        {
            canvas.DrawLine(15, y + 11, 33, y - 11, Brush.Line(Palette.DarkTimber, 24));
            canvas.DrawLine(15, y + 11, 33, y - 11, Brush.Line(Palette.Straw, 18));
            canvas.DrawLine(14, y + 7, 28, y - 10, Brush.Line(Palette.Parchment, 5, blur: 1.5f));
        }
    });

    private static void PaintBrushStroke(SKCanvas canvas)
    {
        const int bristles = 90;
        var rng = new Rng(5);
        for (int i = 0; i < bristles; i++)
        {
            // The outer bristles touch down later and run dry sooner.
            float across = 2f * i / (bristles - 1) - 1;
            float start = 22 + 70 * across * across - 22 * across + rng.Between(0, 26);
            float end = 1010 - 130 * MathF.Pow(MathF.Abs(across), 3) - 26 * (across + 1) - rng.Between(0, 105);
            float y = 132 + across * 92;
            float width = rng.Between(4, 9);
            var (top, bottom) = (y - width - 10, y + width - 8);
            string hair = FormattableString.Invariant(
                $"M{start} {y + 4}Q{start + 40} {top + 2} 480 {top}T{end} {y - 2}Q700 {bottom} 480 {bottom}T{start} {y + 4}");
            canvas.DrawPath(Brush.Outline(hair), Brush.Fill(Colour.White.WithAlpha(rng.Between(0.75f, 1))));
        }
    }
}
