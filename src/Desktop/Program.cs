using System.CommandLine;
using Orchavel.Desktop;

// The user's language is noted first: from here on, numbers, dates and case are the same everywhere.
string language = CultureInfo.CurrentUICulture.Name;
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var fullScreen = new Option<bool>("--fullscreen") { Description = "Starts in full screen. F11 switches." };
var command = new RootCommand("Orchavel: slice the fruit, and mind the bombs.")
{
    CommonOptions.DataDirectory, CommonOptions.Size, fullScreen, CommonOptions.Quality, CommonOptions.Debug,
};
command.SetAction(given => Launcher.Run(new LaunchOptions(
    given.GetValue(CommonOptions.DataDirectory),
    given.GetResult(CommonOptions.Size) is { Implicit: false } ? given.GetValue(CommonOptions.Size) : null,
    given.GetValue(fullScreen),
    given.GetValue(CommonOptions.Quality),
    given.GetValue(CommonOptions.Debug),
    language)));

var arguments = command.Parse(args);

// The game listens for the signals that end it itself.
return arguments.Errors is [var error, ..]
    ? new StartException($"{error.Message} See --help.").Report()
    : arguments.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
