/*
 * Runs random play for the game time asked for and turns its tallies into the command's findings.
 * The soak is disposed only after the findings have been copied out.
 */
using System.CommandLine;

namespace Orchavel.Playtest;

/// <summary>Plays with random input for a while, and says whether anything got stuck, failed or piled up.</summary>
internal sealed class SoakCommand() : PlaytestCommand("soak", "Plays modes, rooms, pauses, focus changes and restarts with random input.", Minutes)
{
    private static readonly Option<float> Minutes = new("--minutes") { Description = "Of game time.", DefaultValueFactory = _ => 10 };

    protected override object Run(ParseResult arguments, DriverOptions options)
    {
        using var soak = new Soak(options, options.Seed);
        var result = soak.Run(arguments.GetValue(Minutes));
        // A logged error makes the base command exit with 1, so stalls fail the run, while heap
        // and object growth are only reported here.
        if (result.Stalls > 0)
            Log.Error($"Input could not leave a state {result.Stalls} times.");

        return new
        {
            stalls = result.Stalls,
            heapGrowthMb = result.HeapGrowthMb,
            objectGrowth = result.ObjectGrowth,
            grown = result.Grown,
            menuVisits = result.MenuVisits,
            games = result.Games,
            restarts = result.Restarts,
            gameMinutes = result.GameMinutes,
        };
    }
}
