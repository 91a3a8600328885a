namespace Orchavel.Desktop;

/// <summary>A window's size, and the place of its top left corner from the top left corner of its screen, in pixels.</summary>
public readonly record struct WindowPlace(WindowSize Size, int X, int Y)
{
    /// <summary>The most of the screen's width and height that a window brought inside it may take.</summary>
    private const float MostOfScreen = 0.9f;

    /// <summary>
    /// Where a window that the screen cannot hold goes instead: nine tenths of the screen at most, in the window's own
    /// proportions, centred. Null where the screen holds it as it is, or where the screen's size is not known.
    /// </summary>
    public static WindowPlace? Inside(WindowSize window, WindowSize screen)
    {
        if (window.Width <= screen.Width && window.Height <= screen.Height || screen.Width <= 0 || screen.Height <= 0)
            return null;

        float scale = MathF.Min(screen.Width * MostOfScreen / window.Width, screen.Height * MostOfScreen / window.Height);
        var size = new WindowSize(
            Math.Max((int)MathF.Round(window.Width * scale), WindowSize.Smallest.Width),
            Math.Max((int)MathF.Round(window.Height * scale), WindowSize.Smallest.Height));
        return new WindowPlace(size, (screen.Width - size.Width) / 2, (screen.Height - size.Height) / 2);
    }
}
