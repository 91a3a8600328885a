/*
 * Runs the benchmarks on one driver and returns their figures as a table of names and values. With
 * a window it first times an empty draw, then starts the game twice and keeps the second start, so
 * that the start-up figure is a warm one. The frenzy runs before the cuts. The common figures are
 * joined by those that need a window, then by details that help to find the cause of a slow
 * result.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Orchavel.Playtest;

/// <summary>
/// Measures a frenzy of Arcade after a game of warming up, the mesh slicer, and with a window the drawing and the start. It
/// measures at low quality unless asked otherwise, as the game plays on a software rasteriser.
/// </summary>
internal sealed class BenchCommand() : PlaytestCommand("bench", "Measures a frenzy of Arcade, cuts, and with --window drawing and start-up.", WithWindow)
{
    private const double Megabyte = 1 << 20;

    private static readonly Option<bool> WithWindow = new("--window") { Description = "Also draw, and start the game as the window does." };

    protected override QualityLevel DefaultQuality => QualityLevel.Low;

    protected override object Run(ParseResult arguments, DriverOptions options)
    {
        bool hasWindow = arguments.GetValue(WithWindow);
        var emptyDraw = hasWindow ? WindowBench.EmptyDraw(options) : TimeSpan.Zero;

        // A warm start finds what the first start left in the data directory.
        using var data = hasWindow ? new DataFolder(options.DataDirectory) : null;
        // Both starts below take their directory from here, or the second would find nothing left
        // by the first. Without a window the given directory stands.
        options = options with { DataDirectory = data?.Path ?? options.DataDirectory };
        if (hasWindow)
            WindowBench.Start(options).Driver.Dispose();

        var (driver, menuReady) = hasWindow ? WindowBench.Start(options) : (Driver: new Driver(options), MenuReady: TimeSpan.Zero);
        // The finally block ends the driver even if a benchmark throws, and does so before the
        // data folder is disposed, which happens as the method is left.
        try
        {
            var frenzy = new FrenzyBench(driver, options.Seed);
            frenzy.Run();
            var cuts = new CutBench(driver, options.Seed);
            cuts.Run();

            // The peak covers the whole life of the process, so with a window the discarded first
            // start counts too.
            var figures = new Dictionary<string, object>
            {
                ["frameP50Ms"] = Round(frenzy.Frame.Median),
                ["frameP99Ms"] = Round(frenzy.Frame.At(0.99)),
                ["frameMaxMs"] = Round(frenzy.LongestFrame.TotalMilliseconds),
                ["physicsP50Ms"] = Round(frenzy.Physics.Median),
                ["bytesPerFrameP50"] = frenzy.Bytes.Median,
                ["cachedCutMs"] = Round(cuts.Cached.Median),
                ["freshCutMs"] = Round(cuts.Fresh.Median),
                ["peakMb"] = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte),
                ["quality"] = options.Quality.ToString().ToLowerInvariant(),
            };
            // These read the driver's window, which a plain driver is not asked for.
            if (hasWindow)
            {
                figures["size"] = options.Size.ToString();
                figures["rasteriser"] = driver.Window!.Card.Name;
                figures["drawP50Ms"] = Round(frenzy.Draw.Median);
                figures["emptyDrawMs"] = Round(emptyDraw.TotalMilliseconds);
                figures["triangles"] = frenzy.Triangles.Median;
                figures["drawCalls"] = frenzy.DrawCalls.Median;
                figures["menuReadySeconds"] = Math.Round(menuReady.TotalSeconds, 2);
            }

            // Where to look next.
            figures["frenzyFrames"] = frenzy.Frame.Count;
            figures["bytesPerFrameP99"] = frenzy.Bytes.At(0.99);
            figures["frameMaxWhere"] = frenzy.LongestFrameWhere;
            figures["cutFruit"] = cuts.Fruit;
            figures["cachedCutMaxMs"] = Round(cuts.Cached.Most);
            figures["freshCutMaxMs"] = Round(cuts.Fresh.Most);
            return figures;
        }
        finally
        {
            driver.Dispose();
        }
    }

    /// <summary>
    /// Keeps whole microseconds: 16.66667 ms becomes 16.667.
    /// </summary>
    private static double Round(double milliseconds) => Math.Round(milliseconds, 3);
}
