using System.Diagnostics;
using Raylib_cs;

namespace Orchavel.Desktop;

/// <summary>Runs the game in the window: reads the input, runs the frames that are due, and draws.</summary>
internal sealed class WindowLoop(GameWindow window, GameHost host)
{
    /// <summary>Where the driver does not wait for the display, pictures are still limited to this multiple of its rate.</summary>
    private const double RateHeadroom = 1.25;
    private const int LeastHertz = 60;

    private static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(50);

    private readonly InputTimeline timeline = new();
    private readonly FramePacer pacer = new();

    /// <summary>Returns the code to exit with.</summary>
    public int Run(QuitSignals quit)
    {
        var devices = new MouseAndKeys(timeline);
        var shortestRound = TimeSpan.FromSeconds(1 / (Math.Max(GameWindow.Display.Hertz, LeastHertz) * RateHeadroom));
        var world = host.World;
        long lastRound = Stopwatch.GetTimestamp();

        while (world.ExitCode is null && !quit.IsRequested && !Raylib.WindowShouldClose())
        {
            long round = Stopwatch.GetTimestamp();
            devices.Poll();
            GameWindow.KeepOnScreen();
            world.SetFocus(Raylib.IsWindowFocused());
            world.SetSystemPaused(Raylib.IsWindowMinimized());
            if (!world.IsSystemPaused)
                Play(Stopwatch.GetElapsedTime(lastRound, round));

            lastRound = round;
            var rest = world.IsSystemPaused ? MinimisedNap : shortestRound - Stopwatch.GetElapsedTime(round);
            if (rest > TimeSpan.Zero)
                Thread.Sleep(rest);
        }

        return world.ExitCode ?? 0;
    }

    private void Play(TimeSpan elapsed)
    {
        host.World.Host.Input.ViewSize = GameWindow.Size;
        for (int due = pacer.Advance(elapsed.TotalSeconds); due > 0 && host.World.ExitCode is null; due--)
            host.RunFrame(timeline.TakeFrame(due));

        window.Show(pacer.Blend);
    }
}
