using System.Diagnostics;

namespace Orchavel.Playtest;

/// <param name="Cases">The starts of the game on damaged data.</param>
/// <param name="Passed">Those in which it started and quit in order, or said in one line why it could not and ended with 1, and lost nothing of the other files.</param>
/// <param name="Outcomes">For each file or directory and each damage, what the game did.</param>
/// <param name="Failures">Each way in which a case went wrong, named after its case.</param>
public sealed record DamageResult(int Cases, int Passed, IReadOnlyList<string> Outcomes, IReadOnlyList<string> Failures);

/// <summary>
/// Fills a data directory by playing, then damages each file that the game writes in turn (empty, cut short, random bytes,
/// unwritable) and each of its directories (unwritable), and starts the real program, with its window, on each.
/// </summary>
/// <remarks>
/// Unwritable is made with the immutable attribute, which also holds for the superuser: such a file can be neither changed nor
/// replaced, and in such a directory nothing can be made, renamed or removed.
/// </remarks>
public sealed class DamageTrial(string scratch, int seed)
{
    /// <summary>The log line of the first frame at the main menu.</summary>
    private const string ReadyLine = "setting up fov mode for scene:MAIN_MENU";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly string[] FileDamages = ["empty", "truncated", "random bytes", "unwritable"];

    private readonly List<string> outcomes = [], failures = [];

    public DamageResult Run()
    {
        string filled = Path.Combine(scratch, "filled");
        Fill(filled);

        using var display = new VirtualDisplay(new WindowSize(640, 360));
        int cases = 0;
        foreach (string file in FilesToDamage(filled))
        {
            foreach (string damage in FileDamages)
            {
                cases++;
                Try(display, filled, file, damage);
            }
        }

        foreach (string directory in DirectoriesToDamage(filled))
        {
            cases++;
            Try(display, filled, directory, "unwritable directory");
        }

        return new DamageResult(cases, cases - failures.Select(failure => failure.Split(':')[0]).Distinct().Count(), outcomes, failures);
    }

    /// <summary>Plays a while, with a board of its own, and starts and quits the program once, so that every kind of file is there.</summary>
    private void Fill(string directory)
    {
        using (var soak = new Soak(new DriverOptions { DataDirectory = directory, Seed = seed }, seed))
            soak.Run(minutes: 2);

        List<LeaderboardEntry> entries = [new() { m_playerName = "ANA", m_rank = 1, m_score = 90 }, new() { m_playerName = "BOB", m_rank = 2, m_score = 40 }];
        File.WriteAllBytes(Path.Combine(directory, Leaderboard.NameOf(SceneManager.Scene.CLASSIC_MODE) + ".leaderboard"), LeaderboardFile.Write(entries, 4, 2));

        using var display = new VirtualDisplay(new WindowSize(640, 360));
        var (verdict, _) = Start(display, directory);
        if (verdict != "started")
            throw new InvalidOperationException($"The game did not start on undamaged data: {verdict}");
    }

    /// <summary>Every file, but of the numbered files waiting to be sent only the first, for they are all alike.</summary>
    private static IEnumerable<string> FilesToDamage(string directory) => Directory.GetFiles(directory, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(directory, file))
        .Where(file => !file.EndsWith(".tmp", StringComparison.Ordinal))
        .GroupBy(file => char.IsDigit(Path.GetFileName(file)[0]) ? Path.GetDirectoryName(file) + "/#" : file)
        .Select(group => group.Min(StringComparer.Ordinal)!)
        .Order(StringComparer.Ordinal);

    private static IEnumerable<string> DirectoriesToDamage(string directory) =>
        Directory.GetDirectories(directory, "*", SearchOption.AllDirectories).Select(each => Path.GetRelativePath(directory, each)).Prepend(".").Order(StringComparer.Ordinal);

    private void Try(VirtualDisplay display, string filled, string target, string damage)
    {
        string copy = Path.Combine(scratch, "damaged");
        if (Directory.Exists(copy))
            Directory.Delete(copy, recursive: true);

        CopyDirectory(filled, copy);
        string path = Path.GetFullPath(Path.Combine(copy, target));
        Damage(path, damage);
        string verdict, details;
        try
        {
            (verdict, details) = Start(display, copy);
        }
        finally
        {
            SetImmutable(path, false);
        }

        string ignored = damage == "unwritable directory" ? "" : target;
        var losses = DataLedger.Read(copy, ignored).LossesSince(DataLedger.Read(filled, ignored)).ToList();
        string name = $"{target} {damage}";
        outcomes.Add($"{name}: {verdict}{(details == "" ? "" : $" ({details})")}{(losses.Count == 0 ? "" : $", lost: {string.Join("; ", losses)}")}");
        if (verdict is not ("started" or "refused"))
            failures.Add($"{name}: {verdict} {details}");
        foreach (string loss in losses)
            failures.Add($"{name}: {loss}");
    }

    private void Damage(string path, string damage)
    {
        switch (damage)
        {
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "truncated":
                byte[] whole = File.ReadAllBytes(path);
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            case "random bytes":
                byte[] noise = new byte[Math.Max(new FileInfo(path).Length, 64)];
                new Random(seed).NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            default:
                SetImmutable(path, true);
                break;
        }
    }

    /// <summary>Runs the program on the data until its main menu shows, asks it to quit, and says how that went.</summary>
    private static (string Verdict, string Details) Start(VirtualDisplay display, string directory)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Orchavel.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--size", "640x360"]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["ORCHAVEL_DATA_DIR"] = directory;
        using var game = Process.Start(start)!;
        var errorTask = game.StandardError.ReadToEndAsync();

        // Read only so that a full pipe never holds the game up.
        _ = game.StandardOutput.ReadToEndAsync();
        string log = Path.Combine(directory, "game.log");

        var (clock, started) = (Stopwatch.StartNew(), DateTime.UtcNow);
        while (!game.HasExited && !IsReady(log, started) && clock.Elapsed < Patience)
            Thread.Sleep(100);

        bool wasReady = IsReady(log, started);
        if (!game.HasExited)
            VirtualDisplay.AskToEnd(game);
        if (!game.WaitForExit(Patience))
        {
            game.Kill();
            game.WaitForExit();
            return ("hung", wasReady ? "at quitting" : "before the main menu");
        }

        string[] said = errorTask.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string logText = File.Exists(log) ? File.ReadAllText(log) : "";
        bool stack = said.Any(line => line.StartsWith("at ", StringComparison.Ordinal)) || logText.Contains(" Crash: ", StringComparison.Ordinal);
        string complaints = string.Join(" | ", said.Where(line => !line.StartsWith("No audio device", StringComparison.Ordinal)));
        return (game.ExitCode, wasReady, stack) switch
        {
            (_, _, true) => ("crashed", complaints),
            (0, true, _) => ("started", complaints),
            (1, false, _) when said is [var line] && line.StartsWith("Orchavel cannot start: ", StringComparison.Ordinal) => ("refused", line),
            _ => ($"ended with {game.ExitCode}{(wasReady ? " after the main menu" : "")}", complaints),
        };
    }

    /// <summary>Whether this run's log, not the one that an earlier run left, tells of the main menu.</summary>
    private static bool IsReady(string log, DateTime started)
    {
        try
        {
            return File.GetLastWriteTimeUtc(log) >= started && File.ReadAllText(log).Contains(ReadyLine, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static void SetImmutable(string path, bool immutable)
    {
        // A damaged file that the game set aside was never made unwritable.
        if (!immutable && !Path.Exists(path))
            return;

        using var change = Process.Start("chattr", [immutable ? "+i" : "-i", path])!;
        change.WaitForExit();
        if (change.ExitCode != 0 && immutable)
            throw new InvalidOperationException($"chattr could not make {path} unwritable.");
    }

    private static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string directory in Directory.GetDirectories(from))
            CopyDirectory(directory, Path.Combine(to, Path.GetFileName(directory)));
    }
}
