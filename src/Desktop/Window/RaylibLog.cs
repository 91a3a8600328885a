using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orchavel.Desktop;

/// <summary>Passes Raylib's warnings to the log, and ends the process when it cannot open a window.</summary>
internal static unsafe class RaylibLog
{
    private const string NoOpenGl = "GLFW: Error: 65542";
    private const string OldOpenGl = "GLFW: Error: 65543";
    private const string NoPixelFormat = "GLFW: Error: 65545";

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        Log.Info(message);

        // After these warnings Raylib goes on to draw without a window and crashes, so this is the last chance to leave in order.
        string? reason = message.Split(" Description:")[0] switch
        {
            "GLFW: Failed to initialize GLFW" or "GLFW: Failed to get primary monitor" => "there is no display to open a window on.",
            NoOpenGl or OldOpenGl or NoPixelFormat or "GLFW: Failed to initialize Window" => "the graphics driver does not offer OpenGL 3.3.",
            _ => null,
        };
        if (reason is not null)
            Environment.Exit(new StartException(reason).Report());
    }
}
