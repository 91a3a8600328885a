namespace Orchavel.Content;

/// <summary>The strokes that small inked figures are made of, at a scale where a figure is about 80 units across.</summary>
public static class Inking
{
    /// <summary>Draws a figure moved, turned and scaled.</summary>
    public static void Place(SKCanvas canvas, Action<SKCanvas> figure, float x, float y, float scale = 1, float degrees = 0)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        figure(canvas);
    }

    public static void Fill(SKCanvas canvas, string outline, Colour colour) => canvas.DrawPath(Brush.Outline(outline), Brush.Fill(colour));

    public static void Line(SKCanvas canvas, string path, Colour colour, float width) =>
        canvas.DrawPath(Brush.Outline(path), Brush.Line(colour, width));

    /// <summary>Fills a shape, lit from the top left, and outlines it in ink.</summary>
    public static void Inked(SKCanvas canvas, string outline, Colour colour) => Inked(canvas, Brush.Outline(outline), colour);

    public static void Inked(SKCanvas canvas, SKPath shape, Colour colour)
    {
        var box = shape.Bounds;
        var lit = Brush.Gradient(new(box.Left, box.Top), new(box.Right, box.Bottom), colour.Shaded(1.15f), colour.Shaded(0.82f));
        canvas.DrawPath(shape, lit);
        canvas.DrawPath(shape, Brush.Line(Palette.Ink, 2.5f));
    }

    public static SKPath Disc(int x, int y, int radius) => Brush.Outline(
        FormattableString.Invariant($"M{x - radius} {y} a{radius} {radius} 0 1 0 {2 * radius} 0 a{radius} {radius} 0 1 0 {-2 * radius} 0Z"));

    public static SKPath Star(float x, float y, float outer, float inner, int points)
    {
        var corners = Enumerable.Range(0, 2 * points).Select(i =>
        {
            var (sin, cos) = float.SinCosPi((float)i / points);
            float radius = i % 2 == 0 ? outer : inner;
            return FormattableString.Invariant($"{x + sin * radius} {y - cos * radius}");
        });

        return Brush.Outline($"M{string.Join(" L", corners)}Z");
    }
}
