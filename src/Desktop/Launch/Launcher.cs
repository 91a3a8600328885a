/*
 * Runs one session, from the parsed options to an exit code. Run registers the quit signals and
 * opens the log, PlayOrCrash guards the session, and Play builds the window, sound and host and
 * hands them to the loop. A StartException passes through PlayOrCrash to Run, which prints one
 * line; other exceptions from Play go to the log as a crash. Both give exit code 1.
 */
namespace Orchavel.Desktop;

/// <summary>What the command line asks for, and the user's language as a tag. The size is null unless asked for.</summary>
internal sealed record LaunchOptions(string? DataDirectory, WindowSize? Size, bool IsFullScreen, QualityLevel? Quality, bool IsDebug, string Language);

/// <summary>Puts the game together from the real window, sound, clock and network, and runs it to its end.</summary>
internal static class Launcher
{
    /// <summary>Returns the code to exit with.</summary>
    public static int Run(LaunchOptions options)
    {
        // Registered first and released last, so that a signal during start-up only sets a flag,
        // which the loop is handed later.
        using var quit = new QuitSignals();
        try
        {
            var services = ServiceVariables.Read(Environment.GetEnvironmentVariable);
            using var log = LogFile.Open(options.DataDirectory ?? DefaultDataDirectory());
            return PlayOrCrash(options, services, log, quit);
        }
        catch (StartException failure)
        {
            return failure.Report();
        }
    }

    /// <summary>
    /// A variable that is set but empty counts as unset. DoNotVerify gives the path even where the
    /// folder does not exist yet, since LogFile.Open creates it.
    /// </summary>
    private static string DefaultDataDirectory() => Environment.GetEnvironmentVariable("ORCHAVEL_DATA_DIR") is { Length: > 0 } given
        ? given
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Orchavel");

    private static int PlayOrCrash(LaunchOptions options, ServiceSettings services, LogFile log, QuitSignals quit)
    {
        try
        {
            return Play(options, services, log.DataDirectory, quit);
        }
        catch (Exception exception) when (exception is not StartException)
        {
            // Play has disposed of its host, speakers and window by now, but the log is still
            // open, as Run owns it.
            log.ReportCrash(exception);
            return 1;
        }
    }

    private static int Play(LaunchOptions options, ServiceSettings services, string dataDirectory, QuitSignals quit)
    {
        // Comes first because the host needs its card, quality and size, and so is disposed of
        // last.
        using var window = new GameWindow(options.Size, options.Quality, waitsForDisplay: true);
        Log.Info($"Drawing at {window.Quality} quality with {window.Card.Name}, OpenGL {window.Card.Version}.");
        if (options.IsFullScreen)
            GameWindow.ToggleFullScreen();

        using var speakers = Speakers.Open();
        var input = new DesktopInput { ViewSize = GameWindow.Size };
        using var host = StartGame(new HostServices
        {
            DataDirectory = dataDirectory,
            Input = input,
            Headset = new PointerRig(input),
            Http = new NetworkHttp(),
            Store = new LocalStorePlatform(dataDirectory, Environment.UserName, services.IsChildAccount),
            AudioOutput = speakers,
            Device = ThisMachine.Describe(window.Card, options.Language),
            Services = services,
            IsDebugBuild = options.IsDebug,
            Quality = window.Quality,
            Seed = Random.Shared.Next(),
        });

        int exitCode = new WindowLoop(window, host).Run(quit);
        Log.Info("Quitting.");
        return exitCode;
    }

    /// <summary>
    /// Only file errors while the host is built blame the data directory; one thrown later, in the
    /// loop, counts as a crash.
    /// </summary>
    private static GameHost StartGame(HostServices services)
    {
        try
        {
            return new GameHost(services);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            throw LogFile.Unusable(services.DataDirectory, exception);
        }
    }
}
