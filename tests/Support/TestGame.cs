using System.Runtime.CompilerServices;
using Orchavel.Playtest;

namespace Orchavel.Tests;

/// <summary>The real game without a window, in a directory of its own. An error that no test expected fails it on disposal.</summary>
public sealed class TestGame : IDisposable
{
    private readonly TemporaryDirectory directory = new();
    private readonly DriverOptions options;

    /// <summary>The game before its first frame, when settings can still be put in its way.</summary>
    public TestGame(DriverOptions? options = null)
    {
        this.options = (options ?? new DriverOptions()) with { DataDirectory = options?.DataDirectory ?? directory.Path };
        Driver = new Driver(this.options);
    }

    /// <summary>The pointer, the keys and the wall clock.</summary>
    public Driver Driver { get; private set; }

    public LogRecorder Log { get; } = new();

    public World World => Driver.World;

    [SuppressMessage("Performance", "CA1822", Justification = "Only valid while this game runs.")]
    public SceneManager Hub => SceneManager.Required;

    [SuppressMessage("Performance", "CA1822", Justification = "Only valid while this game runs.")]
    public GameMode Mode => GameMode.CurrentGameMode;

    /// <summary>Booted, with the main menu faded in.</summary>
    public static TestGame AtMainMenu(DriverOptions? options = null) => Start(options, game => game.RunUntilFadedIn());

    /// <summary>In a room or mode that has just faded in. A mode's game starts a moment later.</summary>
    public static TestGame In(SceneManager.Scene scene, DriverOptions? options = null) => Start(options, game => game.GoTo(scene));

    /// <summary>In a mode whose game has just started.</summary>
    public static TestGame Playing(SceneManager.Scene mode, DriverOptions? options = null) => Start(options, game => game.Play(mode));

    public void RunFrames(int frames = 1) => Driver.RunFrames(frames);

    /// <summary>Runs for that much real time.</summary>
    public void RunFor(float seconds) => Driver.RunFor(seconds);

    /// <summary>Runs until a condition holds, and fails if it does not within that much real time.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string text = "") =>
        Assert.True(Driver.RunUntil(condition, seconds), $"Still false after {seconds} s: {text}");

    /// <summary>Runs until the boot or the switch that is under way has ended and the view is clear.</summary>
    public void RunUntilFadedIn() =>
        RunUntil(() => SceneManager.Instance is { m_transitioning: false, SystemSet.fader: var fader }
            && fader.GetState() == Fader.State.FadedIn);

    public void GoTo(SceneManager.Scene scene)
    {
        RunUntilFadedIn();
        Hub.LoadScene(scene);
        RunUntilFadedIn();
    }

    /// <summary>Switches to a mode and runs until its game starts.</summary>
    public void Play(SceneManager.Scene mode)
    {
        int played = Settings.GetInt("total_games_played");
        GoTo(mode);
        RunUntil(() => Settings.GetInt("total_games_played") > played);
    }

    /// <summary>Quits, and boots to the main menu again with the same data directory.</summary>
    public void Restart()
    {
        Driver.Dispose();
        Driver = new Driver(options);
        RunUntilFadedIn();
    }

    public void Dispose()
    {
        Driver.Dispose();
        directory.Dispose();
        Log.Dispose();
    }

    // A game that fails to get there must still end, or no later test could start one.
    private static TestGame Start(DriverOptions? options, Action<TestGame> prepare)
    {
        var game = new TestGame(options);
        try
        {
            prepare(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
