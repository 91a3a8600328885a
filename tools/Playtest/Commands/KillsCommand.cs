using System.CommandLine;

namespace Orchavel.Playtest;

/// <summary>Kills the game while it plays and saves, and says whether every start after a kill found all that was saved before.</summary>
internal sealed class KillsCommand() : PlaytestCommand("kills", "Kills the game at random moments while it saves, and checks each start after.", Count)
{
    private static readonly Option<int> Count = new("--count") { Description = "Of kills.", DefaultValueFactory = _ => 100 };

    protected override object Run(ParseResult arguments, DriverOptions options)
    {
        using var data = new DataFolder(options.DataDirectory);
        var result = new KillTrial(data.Path, options.Seed).Run(arguments.GetValue(Count));
        foreach (string fault in result.Faults)
            Log.Error(fault);

        return new { kills = result.Kills, survived = result.Survived, midWrite = result.MidWrite };
    }
}
