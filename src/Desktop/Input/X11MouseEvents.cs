using System.Runtime.InteropServices;

namespace Orchavel.Desktop;

/// <summary>
/// Raylib tells only the mouse's latest state, which loses a click that begins and ends between two pictures, and the curve of a
/// swing. On X11 this looks through the waiting events, and leaves them for Raylib.
/// </summary>
internal sealed unsafe partial class X11MouseEvents
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int Motion = 6;

    private readonly nint display;
    private readonly InputTimeline timeline;

    private X11MouseEvents(nint display, InputTimeline timeline) => (this.display, this.timeline) = (display, timeline);

    /// <summary>Null on any other window system.</summary>
    public static X11MouseEvents? Open(InputTimeline timeline) =>
        Environment.Is64BitProcess && Gl.CurrentX11Display() is not 0 and var display ? new X11MouseEvents(display, timeline) : null;

    public void Record()
    {
        using var handle = new GCHandle<InputTimeline>(timeline);
        MouseEvent match;
        FindEvent(display, &match, &Inspect, GCHandle<InputTimeline>.ToIntPtr(handle));
    }

    /// <summary>Never matches, so that every event is seen and none is taken.</summary>
    [UnmanagedCallersOnly]
    private static int Inspect(nint display, MouseEvent* waiting, nint handle)
    {
        var timeline = GCHandle<InputTimeline>.FromIntPtr(handle).Target;
        if (waiting->Type is ButtonPress or ButtonRelease or Motion)
            timeline.MoveTo(MouseAndKeys.ViewPoint(new Vector2(waiting->X, waiting->Y)));

        if (waiting->Type is ButtonPress or ButtonRelease)
        {
            var button = waiting->Button switch { 1 => Keys.MouseLeft, 2 => Keys.MouseMiddle, 3 => Keys.MouseRight, _ => Keys.None };
            timeline.Set(button, waiting->Type == ButtonPress);
        }

        return 0;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XCheckIfEvent")]
    private static partial void FindEvent(nint display, MouseEvent* match, delegate* unmanaged<nint, MouseEvent*, nint, int> matches, nint argument);

    /// <summary>The fields of a 64-bit XEvent that buttons and motion use.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct MouseEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public int Button;
    }
}
