using Raylib_cs;
using SkiaSharp;

namespace Orchavel.Desktop;

/// <summary>The one window of the process, with the renderer that draws the current world into it.</summary>
public sealed class GameWindow : IDisposable
{
    private const string Title = "Orchavel";

    private readonly Renderer renderer;

    /// <summary>For how many rounds of the window loop a window that came back from full screen waits for its size, at most.</summary>
    private const int RoundsForSize = 30;

    /// <summary>How many more rounds the window's size is to be looked at, after leaving full screen.</summary>
    private static int roundsToLook;

    /// <summary>Opens the window.</summary>
    /// <param name="size">The size to start with. Unless given, <see cref="WindowSize.Default"/>, brought inside a screen that cannot hold it.</param>
    /// <param name="quality">Unless given, low on a software rasteriser and high otherwise.</param>
    /// <param name="waitsForDisplay">Whether pictures are shown in step with the display.</param>
    /// <exception cref="StartException">No display takes a window. Where the window library fails, the process ends with one line that says why.</exception>
    public GameWindow(WindowSize? size, QualityLevel? quality, bool waitsForDisplay)
    {
        var asked = size ?? WindowSize.Default;
        RaylibLog.Install();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (waitsForDisplay ? ConfigFlags.VSyncHint : 0);

        using (DisplayCheck.WaitForDisplay())
        {
            // Smooth edges must be asked for before the window opens, but only an open window can tell who draws it.
            if (quality != QualityLevel.High)
                Open(asked, flags | ConfigFlags.HiddenWindow);

            Quality = quality ?? (GraphicsCard.Current().IsSoftware ? QualityLevel.Low : QualityLevel.High);
            if (Quality == QualityLevel.High)
                Open(asked, flags | ConfigFlags.HiddenWindow | ConfigFlags.Msaa4xHint);
        }

        Card = GraphicsCard.Current();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        WindowIcon.Apply();

        // Only an open window can tell the size of its screen, and this one is not shown yet.
        if (size is null)
            KeepInside();

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

        // A software rasteriser's anisotropic filter takes longer than all the rest of a picture.
        renderer = new Renderer(!Card.IsSoftware ? TextureFiltering.Anisotropic
            : Quality == QualityLevel.High ? TextureFiltering.Trilinear
            : TextureFiltering.Bilinear);
    }

    public static Vector2 Size => Vector2.Max(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);

    /// <summary>The screen that the window is on.</summary>
    public static (int Width, int Height, int Hertz) Display
    {
        get
        {
            int monitor = Raylib.GetCurrentMonitor();
            return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), Math.Max(Raylib.GetMonitorRefreshRate(monitor), 0));
        }
    }

    public QualityLevel Quality { get; }

    public GraphicsCard Card { get; }

    /// <summary>What the last picture cost.</summary>
    public DrawCounts Counts => renderer.Counts;

    private static (int Width, int Height) Pixels => (Math.Max(Raylib.GetRenderWidth(), 1), Math.Max(Raylib.GetRenderHeight(), 1));

    /// <summary>Draws and shows the current world as it is between its last two frames, from 0 to 1.</summary>
    public void Show(float blend)
    {
        renderer.Draw(Pixels.Width, Pixels.Height, blend);
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Draws the last frame without showing it, and returns when the picture is complete.</summary>
    public void DrawAndWait()
    {
        renderer.Draw(Pixels.Width, Pixels.Height, blend: 1);
        Gl.Finish();
    }

    /// <summary>Draws the last frame and returns the picture.</summary>
    public SKBitmap Capture()
    {
        DrawAndWait();
        var (width, height) = Pixels;
        using var upsideDown = new SKBitmap(width, height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        Gl.ReadPixels(width, height, upsideDown.GetPixels());

        var picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(picture);
        using var image = SKImage.FromBitmap(upsideDown);
        canvas.Scale(1, -1, 0, height / 2f);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        return picture;
    }

    /// <summary>Covers the screen, or stops doing so. The display keeps its mode.</summary>
    public static void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();

        // Raylib also keeps the window on top, where it would hide whatever the player switches to.
        Raylib.ClearWindowState(ConfigFlags.TopmostWindow);
        roundsToLook = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? 0 : RoundsForSize;
    }

    /// <summary>
    /// Shrinks a window that has come back from full screen to a size that the screen cannot hold, such as a size asked for
    /// that is larger than a small screen, and centres it.
    /// </summary>
    public static void KeepOnScreen()
    {
        if (roundsToLook == 0)
            return;

        // The window's size comes back some events after leaving full screen; until then, it reads as the screen's. A window
        // that is as large as the screen fits it, and so needs nothing once those rounds are over.
        roundsToLook--;
        var (width, height, _) = Display;
        if (Size == new Vector2(width, height))
            return;

        roundsToLook = 0;
        KeepInside();
    }

    public void Dispose()
    {
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Shrinks the window to fit a screen that cannot hold it, and centres it there.</summary>
    private static void KeepInside()
    {
        var (width, height, _) = Display;
        if (WindowPlace.Inside(new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), new WindowSize(width, height)) is not { } place)
            return;

        Raylib.SetWindowSize(place.Size.Width, place.Size.Height);
        var corner = Raylib.GetMonitorPosition(Raylib.GetCurrentMonitor());
        Raylib.SetWindowPosition((int)corner.X + place.X, (int)corner.Y + place.Y);
    }

    private static void Open(WindowSize size, ConfigFlags flags)
    {
        if (Raylib.IsWindowReady())
            Raylib.CloseWindow();

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(size.Width, size.Height, Title);
    }
}
