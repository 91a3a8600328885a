namespace Orchavel.Engine;

/// <summary>
/// One run of a game: its objects, time, physics and services. Only one world exists in a process at a time, and
/// everything in it belongs to the thread that calls <see cref="RunFrame"/>.
/// </summary>
public sealed class World : IDisposable
{
    private static World? current;

    private readonly MainThreadContext continuations = new();

    public World(HostServices host)
    {
        if (current is not null)
            throw new InvalidOperationException("Only one world can exist in a process at a time.");

        Host = host;
        Settings = SettingsStore.Open(Path.Combine(host.DataDirectory, "settings.json"));
        Rng = new Rng(host.Seed);
        Graphics = new GraphicsState(host.Quality);
        Physics = new PhysicsWorld();
        Audio = new AudioState(host.AudioOutput);
        current = this;
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public HostServices Host { get; }

    public Clock Clock { get; } = new();

    public SceneDirector Scenes { get; } = new();

    public PhysicsWorld Physics { get; }

    public GraphicsState Graphics { get; }

    public AudioState Audio { get; }

    public AssetCatalogue Assets { get; } = new();

    public SettingsStore Settings { get; }

    public Rng Rng { get; }

    public bool HasFocus { get; private set; } = true;

    public bool IsSystemPaused { get; private set; }

    /// <summary>The code that the process should exit with, once the game has asked to end.</summary>
    public int? ExitCode { get; private set; }

    internal HookRunner Hooks { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    /// <summary>The values of every <see cref="PerWorld{T}"/>.</summary>
    internal Dictionary<object, object> Statics { get; } = [];

    /// <summary>Advances the world by one frame of <see cref="Clock.FrameSeconds"/>.</summary>
    public void RunFrame()
    {
        using var scope = continuations.Enter();

        Clock.Advance();
        Scenes.AdvanceLoad();
        Host.Headset.BeginFrame();

        while (Clock.TakePhysicsStep())
        {
            Hooks.Run(Hook.PhysicsStep);
            Physics.Step();
        }

        Physics.ShowBodiesAhead(Clock.TimeSincePhysicsStep);

        Hooks.Run(Hook.Frame);
        Routines.Resume();
        continuations.RunPending();
        Hooks.Run(Hook.LateFrame);

        // Last, so that a piece destroyed by a cut still has its mesh for the rest of the frame.
        Scenes.DestroyPending();
        Graphics.CapturePoses();
        Audio.Advance(Graphics.Camera);
    }

    /// <summary>Runs an action on the main thread during the next frame. May be called from any thread.</summary>
    public void Post(Action action) => continuations.Post(static state => ((Action)state!)(), action);

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        Broadcast(hasFocus ? Hook.FocusGained : Hook.FocusLost);
    }

    public void SetSystemPaused(bool paused)
    {
        if (IsSystemPaused == paused)
            return;

        IsSystemPaused = paused;
        Audio.SetSuspended(paused);
        Broadcast(paused ? Hook.SystemPaused : Hook.SystemResumed);
        if (paused)
        {
            // The system may end a paused program without a word.
            Settings.Save();
            AtomicFile.WaitForSaves();
        }
    }

    /// <summary>Asks the host to end the run after this frame. The first request decides the exit code.</summary>
    public void Quit(int exitCode = 0) => ExitCode ??= exitCode;

    /// <summary>Quits in order: tells every component, destroys every object and saves the settings.</summary>
    public void Dispose()
    {
        if (current != this)
            return;

        // What the quit hooks and the destruction await goes on on the main thread, as in a frame. No frame follows, so no worker
        // goes on with it in a world that has ended.
        using var scope = continuations.Enter();
        try
        {
            Broadcast(Hook.Quit);
            Scenes.DestroyEverything();
            Settings.Save();
        }
        finally
        {
            AtomicFile.WaitForSaves();
            Audio.Disconnect();
            Physics.Dispose();
            current = null;
        }
    }

    private void Broadcast(Hook hook)
    {
        using var scope = continuations.Enter();
        foreach (var component in Scenes.FindAll<Component>())
            component.Notify(hook);
    }
}
