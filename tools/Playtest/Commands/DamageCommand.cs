using System.CommandLine;

namespace Orchavel.Playtest;

/// <summary>Starts the real program on data in which one file or directory at a time is damaged, and says how it took each.</summary>
internal sealed class DamageCommand() : PlaytestCommand("damage", "Starts the game on each file of its data damaged in turn: empty, cut short, random, unwritable.")
{
    protected override object Run(ParseResult arguments, DriverOptions options)
    {
        var scratch = Directory.CreateTempSubdirectory("orchavel-");
        try
        {
            var result = new DamageTrial(scratch.FullName, options.Seed).Run();
            foreach (string outcome in result.Outcomes)
                Console.Error.WriteLine(outcome);
            foreach (string failure in result.Failures)
                Log.Error(failure);

            return new { cases = result.Cases, passed = result.Passed };
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }
}
