using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orchavel.Playtest;

/// <summary>An X server without a screen, for windows on a machine that has no display.</summary>
public sealed partial class VirtualDisplay : IDisposable
{
    /// <summary>A short header, and then four bytes for each pixel.</summary>
    public const string ScreenFile = "Xvfb_screen0";

    private const int Terminate = 15;

    private readonly Process server;

    /// <param name="size">The size of the screen.</param>
    /// <param name="screenDirectory">If given, the screen is kept in <see cref="ScreenFile"/> there.</param>
    public VirtualDisplay(WindowSize size, string? screenDirectory = null)
    {
        // The server picks a free number and prints it when it is ready. If we die, it ends soon after its last window. Waiting to
        // end, it does not start afresh as its last client leaves, which would drop a client that came at that moment.
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{size}x24", "-nolisten", "tcp", "-terminate", "10"];
        if (screenDirectory is not null)
            arguments = [.. arguments, "-fbdir", screenDirectory];

        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>The value for the DISPLAY variable.</summary>
    public string Name { get; }

    /// <summary>Starts a server for this process's own windows, unless it has a display already.</summary>
    public static VirtualDisplay? StartIfNeeded(WindowSize size)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;

        // The runtime keeps its own copy of the environment, which native libraries do not see.
        var display = new VirtualDisplay(size);
        SetNativeVariable("DISPLAY", display.Name, overwrite: 1);
        return display;
    }

    /// <summary>Asks a process to end, as the system does at shutdown, and lets it tidy up.</summary>
    public static void AskToEnd(Process process) => Signal(process.Id, Terminate);

    public void Dispose()
    {
        if (!server.HasExited)
            AskToEnd(server);

        server.WaitForExit();
        server.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial void SetNativeVariable(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial void Signal(int process, int signal);
}
