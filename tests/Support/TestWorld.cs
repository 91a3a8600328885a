// The game keeps process-wide state, so one world runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Orchavel.Tests;

/// <summary>An empty world without content, in a directory of its own. An error that no test expected fails it on disposal.</summary>
public sealed class TestWorld : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    public TestWorld(Func<HostServices, HostServices>? configure = null)
    {
        var host = new HostServices { DataDirectory = directory.Path, Headset = Headset, Http = new NetworkHttp() };
        World = new World(configure?.Invoke(host) ?? host);
    }

    public World World { get; }

    public FakeHeadset Headset { get; } = new();

    public LogRecorder Log { get; } = new();

    /// <summary>Spawns a node that carries just this component.</summary>
    public static T Spawn<T>(T component, Vector3 position = default) where T : Component
    {
        var node = new Node(typeof(T).Name) { Position = position };
        node.Add(component);
        node.Spawn();
        return component;
    }

    public void RunFrames(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.RunFrame();
    }

    /// <summary>Runs for that much real time.</summary>
    public void RunFor(float seconds) => RunFrames((int)MathF.Round(seconds * Clock.FramesPerSecond));

    public void Dispose()
    {
        World.Dispose();
        directory.Dispose();
        Log.Dispose();
    }
}
