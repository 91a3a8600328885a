using SkiaSharp;

namespace Orchavel.Engine;

/// <summary>
/// A picture described by how to paint it. Nothing is painted until a renderer asks, which may be on any thread and more
/// than once: the painter must not touch the world.
/// </summary>
public sealed class Texture(string name, int width, int height, Action<SKCanvas> paint)
{
    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Whether coordinates outside 0..1 repeat the picture instead of stretching its edge.</summary>
    public bool Repeats { get; init; }

    /// <summary>Paints onto a transparent canvas and returns RGBA bytes with premultiplied alpha, top row first.</summary>
    public SKBitmap Paint()
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        return bitmap;
    }
}
