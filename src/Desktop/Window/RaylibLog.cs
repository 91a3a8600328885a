using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orchavel.Desktop;

/// <summary>Passes Raylib's warnings to the log, and ends the process when it cannot open a window.</summary>
internal static unsafe class RaylibLog
{
    private const string ErrorPrefix = "GLFW: Error: ";

    private static string? lastError;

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
        if (message.StartsWith(ErrorPrefix, StringComparison.Ordinal))
            lastError = message[ErrorPrefix.Length..];

        // After these Raylib goes on to draw without a window and crashes, so this is the last chance to leave in order.
        if (WindowFailure.IsNoOpenGl(lastError) || message is "GLFW: Failed to initialize GLFW" or "GLFW: Failed to get primary monitor" or "GLFW: Failed to initialize Window")
            Environment.Exit(new StartException(WindowFailure.ReasonOf(lastError, WindowFailure.Display)).Report());
    }
}
