using SkiaSharp;

namespace Orchavel.Engine;

/// <summary>Paints styled text onto a canvas. May be used from any thread.</summary>
public static class TextPainter
{
    private const float Em = LoadedFont.OutlineSize;

    /// <summary>Paints a text centred in a box, at a font size in pixels or smaller if it would not fit.</summary>
    public static void DrawText(this SKCanvas canvas, string text, TextStyle style, SKRect box, float fontSize)
    {
        var layout = new TextLayout(new TextBlock(text, style, new Vector2(box.Width, box.Height) / fontSize));
        canvas.DrawText(layout, new Vector2(box.MidX, box.MidY), fontSize);
    }

    /// <summary>Paints a text with the centre of its box at a point.</summary>
    public static void DrawText(this SKCanvas canvas, TextLayout layout, Vector2 centre, float pixelsPerEm)
    {
        var style = layout.Style;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(centre.X, centre.Y);
        canvas.Scale(pixelsPerEm * layout.Scale);

        if (style.Shadow.A > 0)
            DrawShadow(canvas, layout);
        if (style.OutlineWidth > 0)
            DrawGlyphs(canvas, layout, style.Outline, null, style.OutlineWidth);

        using var gradient = style.FillBelow is { } below
            ? SKShader.CreateLinearGradient(new(0, -0.65f * Em), new(0, -0.05f * Em), [style.Fill, below], SKShaderTileMode.Clamp)
            : null;
        DrawGlyphs(canvas, layout, style.Fill, gradient, 0);
    }

    internal static SKMatrix PlacementOf(in Glyph glyph) => SKMatrix.CreateScale(1 / Em, 1 / Em)
        .PostConcat(SKMatrix.CreateRotation(glyph.Turn))
        .PostConcat(SKMatrix.CreateTranslation(glyph.Position.X, glyph.Position.Y));

    // In a layer of its own, so that it is no darker where letters overlap.
    private static void DrawShadow(SKCanvas canvas, TextLayout layout)
    {
        var style = layout.Style;
        using var blur = style.ShadowBlur > 0 ? SKImageFilter.CreateBlur(style.ShadowBlur, style.ShadowBlur) : null;
        using var layer = new SKPaint { Color = Colour.White.WithAlpha(style.Shadow.A), ImageFilter = blur };
        canvas.SaveLayer(layer);
        canvas.Translate(style.ShadowOffset.X, style.ShadowOffset.Y);
        DrawGlyphs(canvas, layout, style.Shadow.WithAlpha(1), null, style.OutlineWidth);
        canvas.Restore();
    }

    private static void DrawGlyphs(SKCanvas canvas, TextLayout layout, Colour colour, SKShader? shader, float spread)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour, Shader = shader, StrokeJoin = SKStrokeJoin.Round };
        foreach (var glyph in layout.Glyphs)
        {
            canvas.Save();
            canvas.Concat(PlacementOf(glyph));
            paint.Style = SKPaintStyle.Fill;
            canvas.DrawPath(glyph.Outline, paint);

            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = ((glyph.IsDense ? 0 : layout.Style.Weight) + 2 * spread) * Em;
            if (paint.StrokeWidth > 0)
                canvas.DrawPath(glyph.Outline, paint);

            canvas.Restore();
        }
    }
}
