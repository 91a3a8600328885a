namespace Orchavel.Desktop;

/// <summary>The size of the window's picture in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static WindowSize Default => new(1280, 720);

    public static WindowSize Smallest => new(320, 240);

    public static WindowSize Largest => new(8192, 8192);

    /// <summary>Reads a size such as "1280x720". Null for any other text, and for a size that no window can have.</summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X') is [var across, var down]
        && int.TryParse(across, CultureInfo.InvariantCulture, out int width) && width >= Smallest.Width && width <= Largest.Width
        && int.TryParse(down, CultureInfo.InvariantCulture, out int height) && height >= Smallest.Height && height <= Largest.Height
            ? new WindowSize(width, height)
            : null;

    public override string ToString() => $"{Width}x{Height}";
}
