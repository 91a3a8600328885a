using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Orchavel.Desktop;

/// <summary>Why no window could be had, in words for the user, and whether another try may succeed.</summary>
internal sealed partial record WindowFailure(string Reason, bool MayPass)
{
    private const string NoOpenGl = "65542";
    private const string OldOpenGl = "65543";
    private const string NoPixelFormat = "65545";
    private const string NoDisplayVariable = "The DISPLAY environment variable is missing";
    private const string DisplayRefused = "Failed to open display";

    /// <summary>The DISPLAY variable as native libraries see it, which may have been set after the runtime took its copy.</summary>
    public static string? Display => OperatingSystem.IsWindows() ? null : Marshal.PtrToStringUTF8(GetVariable("DISPLAY"));

    /// <summary>Why the X server at <paramref name="display"/> took no client.</summary>
    public static WindowFailure OfDisplay(string? display)
    {
        if (string.IsNullOrEmpty(display))
            return new("there is no display to open a window on.", MayPass: false);

        // A server that is there turns a client away when it has as many as it takes, and takes it again once one has gone.
        return Answers(display)
            ? new($"the display {display} is there but takes no more windows; it may have as many clients as it can serve.", MayPass: true)
            : new($"there is no display at {display}.", MayPass: false);
    }

    /// <summary>Why the window library failed, from its last error, such as "65550 Description: X11: Failed to open display :0".</summary>
    public static string ReasonOf(string? error, string? display)
    {
        string[] parts = (error ?? "").Split(" Description: ", 2);
        if (parts.Length < 2)
            return "the window could not be opened, and the window library gave no reason.";

        string description = parts[1].Trim();
        if (description.Contains(NoDisplayVariable, StringComparison.Ordinal) || description.Contains(DisplayRefused, StringComparison.Ordinal))
            return OfDisplay(display).Reason;

        return IsNoOpenGl(error)
            ? $"the graphics driver does not offer OpenGL 3.3 ({description})."
            : $"the window could not be opened ({description}).";
    }

    /// <summary>Whether the window library's error says that the driver cannot draw as the renderer needs.</summary>
    public static bool IsNoOpenGl(string? error) => error?.Split(' ', 2)[0] is NoOpenGl or OldOpenGl or NoPixelFormat;

    /// <summary>Whether an X server listens at a local display such as ":0" or ":0.1". True where that cannot be told.</summary>
    private static bool Answers(string display)
    {
        string number = display.StartsWith(':') ? display[1..].Split('.')[0] : "";
        if (!int.TryParse(number, CultureInfo.InvariantCulture, out int server))
            return true;

        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{server}"));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetVariable(string name);
}
