using Corvanta.Tazmo.Debugging.Console;

namespace Orchavel.Playtest;

/// <summary>What only a debug build shows, reached through its console: every weather, the dojo, the cache's planes, the older panels.</summary>
public static class DebugStops
{
    /// <summary>Long enough for rain or snow to fill the air, and the blend from the last weather to end.</summary>
    private const float WeatherSeconds = 7;

    public static readonly string[] Weathers =
        ["Default", "Clear", "Foggy", "Overcast", "LightRain", "MediumRain", "HeavyRain", "Storm", "SnowLight", "SnowMedium", "SnowHeavy"];

    /// <summary>Each weather in the courtyard, where the sky changes.</summary>
    public static void Weather(Tour tour)
    {
        foreach (string weather in Weathers)
        {
            OpenConsole(tour, "Environment");
            ClickItem(tour, "-> " + weather);
            tour.Resume();
            tour.RunFor(WeatherSeconds);
            tour.Shoot("weather-" + weather);
        }

        OpenConsole(tour, "Environment");
        ClickItem(tour, "-> Clear");
        tour.Resume();
    }

    /// <summary>Classic in the darkest, the thickest and the whitest weather, where fruit and bombs are hardest to tell.</summary>
    public static void WeatherInPlay(Tour tour)
    {
        foreach (string weather in (string[])["Storm", "Foggy", "SnowHeavy"])
        {
            OpenConsole(tour, "Environment");
            ClickItem(tour, "-> " + weather);
            tour.Resume();
            tour.RunFor(WeatherSeconds);
            ModeStops.PlayAndWatch(tour, SceneManager.Scene.CLASSIC_MODE, "weather-play-" + weather);
            tour.ToMainMenu();
        }

        OpenConsole(tour, "Environment");
        ClickItem(tour, "-> Clear");
        tour.Resume();
    }

    /// <summary>The dojo, in the main menu and in play.</summary>
    public static void Dojo(Tour tour)
    {
        SwapLocation(tour);
        tour.RunFor(1);
        tour.Shoot("dojo");
        ModeStops.PlayAndWatch(tour, SceneManager.Scene.ZEN_MODE, "dojo-zen");
        tour.ToMainMenu();
        SwapLocation(tour);
    }

    /// <summary>The console's pages, and the two planes of a cut: the stroke's and the cached one that it snapped to.</summary>
    public static void Quantiser(Tour tour)
    {
        tour.Pause();
        tour.Click("ButtonDebugMenu");
        tour.Shoot("debug-console");
        ClickItem(tour, "Environment");
        tour.Shoot("debug-console-environment");
        ClickItem(tour, "Back");
        ClickItem(tour, "Blades");
        tour.Shoot("debug-console-blades");
        ClickItem(tour, "Back");
        tour.Click("ButtonQuantiser");
        tour.Resume();

        using (var match = tour.Seat(Skill.Expert))
        {
            match.Enter(SceneManager.Scene.ZEN_MODE);
            var debugger = MeshSlicer.Instance?.sliceDebugger ?? throw new InvalidOperationException("The slicer has no quantiser view.");
            var first = debugger.debugSlicePlanePos;
            match.Play(30, () => debugger.debugSlicePlanePos != first);
        }

        tour.RunFor(0.1f);
        tour.Shoot("quantiser-view");
        tour.Pause();
        tour.Click("ButtonDebugMenu", "ButtonQuantiser");
        tour.Resume();
    }

    /// <summary>The carousel of badges and the information board, counting down and then showing a score.</summary>
    public static void LegacyPanels(Tour tour)
    {
        tour.Pause();
        tour.Click("ButtonDebugMenu", "ButtonLegacyPanels");
        tour.RunFor(2);
        tour.Shoot("legacy-countdown");
        tour.RunUntil(() => Scenes.Find<InfoBoardController>()?.m_endGameInfoText?.Node.IsActive == true, "score line", seconds: 10);
        tour.RunFor(0.3f);
        tour.Shoot("legacy-score");
        tour.Pause();
        tour.Click("ButtonDebugMenu", "ButtonLegacyPanels");
    }

    private static void SwapLocation(Tour tour)
    {
        tour.Pause();
        tour.Click("ButtonDebugMenu", "ButtonLocation");
        tour.Resume();
    }

    /// <summary>Pauses, opens the console and chooses one of its first items.</summary>
    private static void OpenConsole(Tour tour, string item)
    {
        tour.Pause();
        tour.Click("ButtonDebugMenu");
        ClickItem(tour, item);
    }

    private static void ClickItem(Tour tour, string title)
    {
        var items = PauseManager.Required.CurrentScreen!.Node.GetAllInTree<DebugConsoleItem>();
        var item = items.Find(each => each.m_text.Text == title) ?? throw new InvalidOperationException($"The console offers no '{title}'.");
        tour.Click(item.m_button);
    }
}
