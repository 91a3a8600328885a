using System.CommandLine;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var commands = new RootCommand("Plays Orchavel by script, through the pointer and the keys.")
{
};

return commands.Parse(args).Invoke();
