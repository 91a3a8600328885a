using System.Diagnostics;

namespace Orchavel.Playtest;

/// <summary>What drawing and starting cost in a window.</summary>
public static class WindowBench
{
    private const int EmptyPictures = 60;

    /// <summary>The median time to draw one lit surface that fills the view.</summary>
    public static TimeSpan EmptyDraw(DriverOptions options)
    {
        using var driver = new Driver(options with { HasWindow = true, DataDirectory = null, Install = FillViewWithSurface });
        var draws = new Samples(EmptyPictures);
        for (int i = 0; i < EmptyPictures; i++)
        {
            driver.RunFrames();
            long start = Stopwatch.GetTimestamp();
            driver.Window!.DrawAndWait();
            draws.Add(Stopwatch.GetElapsedTime(start));
        }

        return TimeSpan.FromMilliseconds(draws.Median);
    }

    /// <summary>
    /// Starts the game as the window does, with frames due by the wall clock and a picture after each round of them, and
    /// measures the time from opening the window until the main menu is there to be cut. The driver is left running.
    /// </summary>
    public static (Driver Driver, TimeSpan MenuReady) Start(DriverOptions options)
    {
        long start = Stopwatch.GetTimestamp();
        var driver = new Driver(options with { HasWindow = true });
        var pacer = new FramePacer();
        long round = Stopwatch.GetTimestamp();
        while (!Match.IsMenuShown)
        {
            var elapsed = Stopwatch.GetElapsedTime(round);
            round = Stopwatch.GetTimestamp();
            driver.RunFrames(Math.Max(pacer.Advance(elapsed.TotalSeconds), 1));
            driver.Window!.DrawAndWait();

            var rest = TimeSpan.FromSeconds(Clock.FrameSeconds) - Stopwatch.GetElapsedTime(round);
            if (rest > TimeSpan.Zero)
                Thread.Sleep(rest);
        }

        return (driver, Stopwatch.GetElapsedTime(start));
    }

    private static void FillViewWithSurface()
    {
        new Node("Camera").Add(new Camera()).Node.Spawn();
        const float Half = 5, Depth = 1;
        var mesh = new Mesh("Wall")
        {
            Positions = [new(-Half, -Half, Depth), new(-Half, Half, Depth), new(Half, Half, Depth), new(Half, -Half, Depth)],
            Normals = [.. Enumerable.Repeat(-Vector3.UnitZ, 4)],
            SubMeshes = [[0, 1, 2, 0, 2, 3]],
        };
        new Node("Wall").AddMesh(mesh, new Material("Wall")).Node.Spawn();
    }
}
