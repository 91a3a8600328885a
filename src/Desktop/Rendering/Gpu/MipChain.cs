using SkiaSharp;

namespace Orchavel.Desktop;

/// <summary>
/// A painted texture with each of its smaller levels, the halves of the one before down to a pixel, one after another in one
/// array. They are made on the painting thread: a software rasteriser makes them by drawing, and so first finishes all the
/// drawing queued before, which held up the picture in which a new text first showed.
/// </summary>
internal sealed class MipChain
{
    private const int BytesPerPixel = 4;

    private MipChain(byte[] pixels, int width, int height, int levels) => (Pixels, Width, Height, Levels) = (pixels, width, height, levels);

    /// <summary>RGBA with premultiplied alpha, top row first, the largest level first.</summary>
    public byte[] Pixels { get; }

    public int Width { get; }

    public int Height { get; }

    public int Levels { get; }

    /// <summary>The size of a level, as the graphics card counts it.</summary>
    public static (int Width, int Height) SizeOf(int width, int height, int level) => (Math.Max(width >> level, 1), Math.Max(height >> level, 1));

    public static unsafe MipChain Of(SKBitmap picture)
    {
        var (width, height) = (picture.Width, picture.Height);
        int levels = 1 + BitOperations.Log2((uint)Math.Max(width, height));
        long bytes = 0;
        for (int level = 0; level < levels; level++)
        {
            var (w, h) = SizeOf(width, height, level);
            bytes += (long)w * h * BytesPerPixel;
        }

        var pixels = new byte[bytes];
        fixed (byte* start = pixels)
        {
            using var first = new SKPixmap(Info(width, height), (nint)start);
            using (var painted = picture.PeekPixels())
                painted.ReadPixels(first);

            var sampling = new SKSamplingOptions(SKFilterMode.Linear);
            var (larger, at) = (first, (nint)start);
            for (int level = 1; level < levels; level++)
            {
                at += larger.BytesSize;
                var (w, h) = SizeOf(width, height, level);
                var smaller = new SKPixmap(Info(w, h), at);
                larger.ScalePixels(smaller, sampling);
                if (larger != first)
                    larger.Dispose();

                larger = smaller;
            }

            if (larger != first)
                larger.Dispose();
        }

        return new MipChain(pixels, width, height, levels);
    }

    private static SKImageInfo Info(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
