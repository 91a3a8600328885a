using System.Diagnostics;
using SkiaSharp;

namespace Orchavel.Playtest;

/// <summary>Runs the real game frame by frame, as fast as it goes, and plays it through the pointer and the keys.</summary>
public sealed partial class Driver : IDisposable
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);

    private readonly ErrorLog errors = new();
    private readonly DataFolder data;
    private readonly VirtualDisplay? display;
    private readonly GameHost host;

    public Driver(DriverOptions? options = null)
    {
        options ??= new DriverOptions();
        WallClock = new FrameClock(options.StartTime);
        if (options.HasWindow)
        {
            display = VirtualDisplay.StartIfNeeded(options.Size);
            Window = new GameWindow(options.Size, options.Quality, waitsForDisplay: false);
        }

        var input = new DesktopInput { ViewSize = new Vector2(options.Size.Width, options.Size.Height) };
        data = new DataFolder(options.DataDirectory);
        string dataDirectory = Directory.CreateDirectory(data.Path).FullName;
        var services = new HostServices
        {
            DataDirectory = dataDirectory,
            Store = new LocalStorePlatform(dataDirectory, Environment.UserName, options.Services.IsChildAccount),
            Input = input,
            Headset = new PointerRig(input),
            Http = new NetworkHttp(),
            WallClock = WallClock,
            Services = options.Services,
            IsDebugBuild = options.IsDebugBuild,
            Quality = options.Quality,
            Seed = options.Seed,
        };
        host = new GameHost(options.Configure?.Invoke(services) ?? services, options.Install);
    }

    /// <summary>Raised after every frame, also after those within a stroke or a wait.</summary>
    public event Action? FrameRan;

    public World World => host.World;

    /// <summary>Moves on by one frame's time with each frame.</summary>
    public FrameClock WallClock { get; }

    /// <summary>Nothing is drawn into it unless asked for.</summary>
    public GameWindow? Window { get; }

    /// <summary>What the last frame took on this thread, without the drawing and without the script around it.</summary>
    public FrameCost LastFrameCost { get; private set; }

    /// <summary>The errors logged so far.</summary>
    public IReadOnlyCollection<string> Errors => errors.Messages;

    public void RunFrames(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            var (start, bytes, physics) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), World.Physics.SteppingTime);
            host.RunFrame(new InputFrame(Pointer, Held, wheel));
            LastFrameCost = new FrameCost(
                Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - bytes, World.Physics.SteppingTime - physics);
            wheel = 0;
            WallClock.Advance(FrameTime);
            FrameRan?.Invoke();
        }
    }

    /// <summary>Runs for that much real time.</summary>
    public void RunFor(float seconds) => RunFrames(FramesIn(seconds));

    /// <summary>Runs until a condition holds. False if it still does not after that much real time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = 30)
    {
        for (int left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
                return false;

            RunFrames();
        }

        return true;
    }

    /// <summary>Saves a PNG of the last frame.</summary>
    public void Screenshot(string path)
    {
        using var picture = (Window ?? throw new InvalidOperationException("A screenshot needs a driver with a window.")).Capture();
        using var pixels = picture.PeekPixels();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
    }

    public void Dispose()
    {
        host.Dispose();
        Window?.Dispose();
        display?.Dispose();
        data.Dispose();
        errors.Dispose();
    }

    private static int FramesIn(float seconds) => (int)MathF.Round(seconds * Clock.FramesPerSecond);
}

/// <param name="Time">Of the whole frame, physics included.</param>
/// <param name="Bytes">Allocated on the game's thread.</param>
/// <param name="Physics">Of the physics steps, with their contact notifications.</param>
public readonly record struct FrameCost(TimeSpan Time, long Bytes, TimeSpan Physics);
