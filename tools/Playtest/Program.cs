/*
 * Hands the arguments to the subcommand they name, whose result becomes the exit code.
 */
using System.CommandLine;
using Orchavel.Playtest;

// Set before parsing, so that numbers are read and printed alike under any system locale.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var commands = new RootCommand("Plays Orchavel by script, through the pointer and the keys.")
{
    new StrokesCommand(),
    new GameCommand(),
    new SoundsCommand(),
    new TourCommand(),
    new BenchCommand(),
    new SoakCommand(),
    new KillsCommand(),
    new DamageCommand(),
};

return commands.Parse(args).Invoke();
