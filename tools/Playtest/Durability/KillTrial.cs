using System.Diagnostics;

namespace Orchavel.Playtest;

/// <param name="Kills">The times the game was killed.</param>
/// <param name="Survived">The kills after which every file could be read, nothing saved before was lost, and the game started again to its main menu without an error.</param>
/// <param name="MidWrite">The kills that came in the middle of replacing a file, and left the temporary one of that life behind.</param>
/// <param name="Faults">What went wrong, the first few times.</param>
public sealed record KillResult(int Kills, int Survived, int MidWrite, IReadOnlyList<string> Faults);

/// <summary>
/// Lets the game play and save in a process of its own, kills it without warning at a random moment, starts it again on the same
/// data and checks what it finds there, again and again.
/// </summary>
public sealed class KillTrial(string dataDirectory, int seed)
{
    private const int MostFaultsShown = 20;
    private const int ShortestLifeMs = 300, LongestLifeMs = 12000;

    private readonly Rng rng = new(seed);
    private readonly List<string> faults = [];

    public KillResult Run(int kills)
    {
        var before = DataLedger.Read(dataDirectory);
        int survived = 0, midWrite = 0;
        for (int kill = 1; kill <= kills; kill++)
        {
            int faultsBefore = faults.Count;
            var started = DateTime.UtcNow;
            KillAtRandom(seed + kill);
            midWrite += Directory.GetFiles(dataDirectory, "*.tmp", SearchOption.AllDirectories).Any(file => File.GetLastWriteTimeUtc(file) >= started) ? 1 : 0;

            var killed = DataLedger.Read(dataDirectory);
            Note(kill, "after the kill", [.. killed.Faults, .. killed.LossesSince(before)]);

            Note(kill, "at the start", StartAgain(seed + kill));
            var again = DataLedger.Read(dataDirectory);
            Note(kill, "after the start", [.. again.Faults, .. again.LossesSince(killed)]);

            survived += faults.Count == faultsBefore ? 1 : 0;
            before = again;
        }

        return new KillResult(kills, survived, midWrite, faults.Take(MostFaultsShown).ToList());
    }

    /// <summary>Starts the soak on the data in another process, and kills it at a random moment of its life.</summary>
    private void KillAtRandom(int childSeed)
    {
        string[] arguments = [typeof(KillTrial).Assembly.Location, "soak", "--minutes", "100000", "--seed", $"{childSeed}", "--data-dir", dataDirectory];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment.Remove("DISPLAY");
        using var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();

        if (game.WaitForExit(rng.Whole(ShortestLifeMs, LongestLifeMs)))
            faults.Add($"The game ended by itself with {game.ExitCode} before it was killed.");

        game.Kill();
        game.WaitForExit();
    }

    /// <summary>Starts the game in this process, goes to the main menu by input and quits: the errors it logged on the way.</summary>
    private List<string> StartAgain(int startSeed)
    {
        try
        {
            using var driver = new Driver(new DriverOptions { DataDirectory = dataDirectory, Seed = startSeed });
            new Navigator(driver, startSeed).ToMainMenu();
            return [.. driver.Errors];
        }
        catch (Exception exception) when (exception is InvalidOperationException || exception.IsFileError())
        {
            return [exception.Message];
        }
    }

    private void Note(int kill, string when, IEnumerable<string> found)
    {
        foreach (string fault in found)
            faults.Add($"Kill {kill}, {when}: {fault}");
    }
}
