using System.CommandLine;

namespace Orchavel.Playtest;

/// <summary>Pictures of every stop of the tour, first by day and then by night.</summary>
internal sealed class TourCommand() : PlaytestCommand("tour", "Saves a picture of every screen, room, mode and power-up, by day and by night.", Shots, Language, Stops)
{
    private static readonly Option<string> Shots = new("--shots") { Description = "Where the pictures go.", HelpName = "DIR", Required = true };

    private static readonly Option<string?> Language = new("--language") { Description = "The code of the language to tour in, such as fr or zh-Hant.", HelpName = "CODE" };

    private static readonly Option<string[]> Stops = new("--stops")
    {
        Description = "Only these stops, by name, after the loader: " + string.Join(", ", TourStops.All.Select(stop => stop.Name)),
        AllowMultipleArgumentsPerToken = true,
    };

    protected override object Run(ParseResult arguments, DriverOptions options)
    {
        string directory = Directory.CreateDirectory(arguments.GetRequiredValue(Shots)).FullName;
        string[] only = arguments.GetValue(Stops) ?? [];
        var unknown = only.Except(TourStops.All.Select(stop => stop.Name)).ToList();
        if (unknown.Count > 0)
            throw new ArgumentException($"There is no stop '{string.Join("', '", unknown)}'.");

        var stops = TourStops.All.Where((stop, index) => index == 0 || only.Length == 0 || only.Contains(stop.Name)).ToList();
        using var driver = new Driver(options with { HasWindow = true });
        var tour = new Tour(driver, directory, options.Seed);
        var failed = new List<string>();
        foreach (var (pass, setting) in (ReadOnlySpan<(string, PauseScreen.DaySetting)>)[("day", PauseScreen.DaySetting.Day), ("night", PauseScreen.DaySetting.Night)])
        {
            tour.Pass = pass;
            foreach (var (index, stop) in stops.Index())
            {
                try
                {
                    if (index > 0)
                        tour.ToMainMenu();

                    stop.Visit(tour);
                    if (index == 0 && pass == "day" && arguments.GetValue(Language) is { } language)
                        MenuStops.ChooseLanguage(tour, language);
                }
                catch (InvalidOperationException exception)
                {
                    Log.Error($"The tour's stop '{stop.Name}' by {pass} failed: {exception.Message}");
                    failed.Add($"{pass} {stop.Name}");
                }
            }

            tour.ToMainMenu();
            if (pass == "day")
                MenuStops.ChooseTimeOfDay(tour, PauseScreen.DaySetting.Night);
        }

        return new { shots = tour.Shots, failed };
    }
}
