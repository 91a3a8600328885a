using System.CommandLine;

namespace Orchavel.Playtest;

/// <summary>
/// Pictures of every stop of the tour, first by day and then by night; then those of a debug build, whose console leads to
/// every weather and the dojo; then those of the seasonal event.
/// </summary>
internal sealed class TourCommand() : PlaytestCommand("tour", "Saves a picture of every screen, room, mode, power-up, weather and location, by day and by night.", Shots, Language, Stops)
{
    /// <summary>How long the event of the event's pass has left at its start.</summary>
    private static readonly TimeSpan EventLeft = new(days: 3, hours: 5, minutes: 0, seconds: 0);

    private static readonly Option<string> Shots = new("--shots") { Description = "Where the pictures go.", HelpName = "DIR", Required = true };

    private static readonly Option<string?> Language = new("--language") { Description = "The code of the language to tour in, such as fr or zh-Hant.", HelpName = "CODE" };

    private static readonly Option<string[]> Stops = new("--stops")
    {
        Description = "Only these stops, by name, after the loader: " + string.Join(", ", AllNames),
        AllowMultipleArgumentsPerToken = true,
    };

    private static IEnumerable<string> AllNames => TourStops.All.Concat(TourStops.Debug).Concat(TourStops.Event).Select(stop => stop.Name).Distinct();

    protected override object Run(ParseResult arguments, DriverOptions options)
    {
        string[] only = arguments.GetValue(Stops) ?? [];
        var unknown = only.Except(AllNames).ToList();
        if (unknown.Count > 0)
        {
            // A mistyped name is no fault of the game, and deserves one line rather than a stack.
            Log.Error($"There is no stop '{string.Join("', '", unknown)}'; the stops are {string.Join(", ", AllNames)}.");
            return new { shots = 0 };
        }

        string directory = Directory.CreateDirectory(arguments.GetRequiredValue(Shots)).FullName;
        var failed = new List<string>();
        int shots = 0;
        var eventOptions = options with { Services = options.Services with { EventEnd = options.StartTime + EventLeft } };
        foreach (var (prefix, stops, driverOptions) in (ReadOnlySpan<(string, IReadOnlyList<TourStop>, DriverOptions)>)
            [("", TourStops.All, options), ("debug-", TourStops.Debug, options with { IsDebugBuild = true }), ("event-", TourStops.Event, eventOptions)])
        {
            var chosen = stops.Where((stop, index) => index == 0 || only.Length == 0 || only.Contains(stop.Name)).ToList();
            if (prefix.Length == 0 || only.Length == 0 || chosen.Count > 1)
                shots += Tour(chosen, prefix, driverOptions, arguments.GetValue(Language));
        }

        return new { shots, failed };

        int Tour(List<TourStop> stops, string prefix, DriverOptions driverOptions, string? language)
        {
            // The night pass starts the game again on the day pass's data, in which night was chosen, so that it shows the loader.
            using var data = new DataFolder(driverOptions.DataDirectory);
            driverOptions = driverOptions with { HasWindow = true, DataDirectory = data.Path };
            int taken = 0;
            foreach (string pass in (string[])["day", "night"])
            {
                using var driver = new Driver(driverOptions);
                var tour = new Tour(driver, directory, options.Seed) { Pass = prefix + pass };
                foreach (var (index, stop) in stops.Index())
                {
                    try
                    {
                        if (index > 0)
                            tour.ToMainMenu();

                        stop.Visit(tour);
                        if (index == 0 && pass == "day" && language is not null)
                            MenuStops.ChooseLanguage(tour, language);
                    }
                    catch (InvalidOperationException exception)
                    {
                        Log.Error($"The tour's stop '{stop.Name}' by {tour.Pass} failed: {exception.Message}");
                        failed.Add($"{tour.Pass} {stop.Name}");
                    }
                }

                tour.ToMainMenu();
                if (pass == "day")
                {
                    MenuStops.ChooseTimeOfDay(tour, PauseScreen.DaySetting.Night);
                    tour.RunUntil(() => Navigator.IsHome, "main menu by night");
                    tour.Shoot("main-menu-restarted");
                }
                else
                {
                    // A given data directory serves the passes that follow, and each of them begins by day.
                    MenuStops.ChooseTimeOfDay(tour, PauseScreen.DaySetting.Day);
                    tour.RunUntil(() => Navigator.IsHome, "main menu by day");
                }

                taken += tour.Shots;
            }

            return taken;
        }
    }
}
