/*
 * Paints the icon with Skia and hands its pixels to Raylib, which needs the window to be open
 * already.
 */
using Orchavel.Content;
using Raylib_cs;
using SkiaSharp;

namespace Orchavel.Desktop;

/// <summary>The window's icon: half a citrus fruit.</summary>
internal static class WindowIcon
{
    private const int Pixels = 64;
    private const int Segments = 8;

    public static unsafe void Apply()
    {
        // Raylib gets a bare pointer into this bitmap, so it must stay undisposed until
        // SetWindowIcon returns.
        using var picture = Sprites.Painted("Icon", Paint, Pixels).Paint();
        Raylib.SetWindowIcon(new Image
        {
            Data = (void*)picture.GetPixels(),
            Width = Pixels,
            Height = Pixels,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
    }

    private static void Paint(SKCanvas canvas)
    {
        var pith = Colour.Hex(0xFFF1CF);
        canvas.DrawCircle(0, 0, 48, Brush.Fill(Colour.Hex(0xE8691B)));
        canvas.DrawCircle(0, 0, 42, Brush.Fill(pith));
        canvas.DrawCircle(0, 0, 37, Brush.Radial(default, 37, Colour.Hex(0xFFC24A), Colour.Hex(0xFF8F1F)));
        // The turns add up, 45 degrees each, so the same line lands on a new spoke every time. It
        // is about 38.6 long, just enough to cross the flesh of radius 37 and end in the pith.
        for (int i = 0; i < Segments; i++)
        {
            canvas.RotateDegrees(360f / Segments);
            canvas.DrawLine(0, 0, 14, 36, Brush.Line(pith, 4));
        }
    }
}
