namespace Orchavel.Content;

/// <summary>Ready-made paints and outlines for painting textures. They are small and left to the collector.</summary>
public static class Brush
{
    /// <param name="blur">In pixels; softens the edge.</param>
    public static SKPaint Fill(Colour colour, float blur = 0) =>
        new() { Color = colour, IsAntialias = true, MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null };

    public static SKPaint Line(Colour colour, float width, float blur = 0)
    {
        var paint = Fill(colour, blur);
        (paint.Style, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (SKPaintStyle.Stroke, width, SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    /// <summary>Evenly through the colours, from one point to another.</summary>
    public static SKPaint Gradient(SKPoint from, SKPoint to, params Colour[] colours) =>
        With(SKShader.CreateLinearGradient(from, to, ToSkia(colours), SKShaderTileMode.Clamp));

    /// <summary>Evenly through the colours, from a centre outwards.</summary>
    public static SKPaint Radial(SKPoint centre, float radius, params Colour[] colours) =>
        With(SKShader.CreateRadialGradient(centre, radius, ToSkia(colours), SKShaderTileMode.Clamp));

    /// <summary>An outline in SVG path notation.</summary>
    public static SKPath Outline(string svg) => SKPath.ParseSvgPathData(svg) ?? throw new FormatException($"'{svg}' is no path.");

    /// <summary>Covers the canvas with a smooth field of colour, worked out on a coarse grid from coordinates of 0 to 1.</summary>
    public static void Wash(this SKCanvas canvas, int columns, int rows, Func<float, float, Colour> colourAt)
    {
        using var bitmap = new SKBitmap(columns, rows, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        bitmap.Pixels = [.. Enumerable.Range(0, columns * rows).Select(i => (SKColor)colourAt((i % columns + 0.5f) / columns, (i / columns + 0.5f) / rows))];
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, SKRect.Inflate(canvas.LocalClipBounds, -1, -1), new SKSamplingOptions(SKFilterMode.Linear));
    }

    private static SKPaint With(SKShader shader) => new() { Shader = shader, IsAntialias = true, IsDither = true };

    private static SKColor[] ToSkia(Colour[] colours) => [.. colours.Select(colour => (SKColor)colour)];
}
