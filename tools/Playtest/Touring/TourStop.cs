namespace Orchavel.Playtest;

/// <summary>One place on the tour, and how to get there and take its pictures.</summary>
/// <param name="Name">Named in the output when it fails, and chosen by the tour's <c>--stops</c>.</param>
/// <param name="Visit">Starts at the main menu, except for the first stop of a pass, which starts at the boot.</param>
public sealed record TourStop(string Name, Action<Tour> Visit);

/// <summary>Every stop of the tour, in order. A stop is added by writing its visit beside the others and naming it here.</summary>
public static class TourStops
{
    public static IReadOnlyList<TourStop> All { get; } =
    [
        new("loader", MenuStops.Loader),
        new("main-menu", MenuStops.MainMenu),
        new("pause-pages", MenuStops.PausePages),
        new("blade-room", RoomStops.BladeRoom),
        new("achievement-room", RoomStops.AchievementRoom),
        new("classic", ModeStops.Classic),
        new("local-boards", BoardStops.LocalBoards),
        new("zen", ModeStops.Zen),
        new("arcade", ArcadeStops.PowerBananas),
        new("survival", ModeStops.Survival),
    ];

    /// <summary>A debug build's, whose console leads to them.</summary>
    public static IReadOnlyList<TourStop> Debug { get; } =
    [
        new("boot", Boot),
        new("weather", DebugStops.Weather),
        new("weather-play", DebugStops.WeatherInPlay),
        new("dojo", DebugStops.Dojo),
        new("quantiser", DebugStops.Quantiser),
        new("legacy-panels", DebugStops.LegacyPanels),
    ];

    /// <summary>While the seasonal event lasts.</summary>
    public static IReadOnlyList<TourStop> Event { get; } =
    [
        new("boot", Boot),
        new("event-menu", MenuStops.MainMenu),
        new("event-zen", tour => ModeStops.PlayAndWatch(tour, SceneManager.Scene.ZEN_MODE, "zen")),
        new("event-survival", tour => ModeStops.PlayAndWatch(tour, SceneManager.Scene.SURVIVAL_MODE, "survival")),
    ];

    private static void Boot(Tour tour) => tour.RunUntil(() => Match.IsMenuShown, "main menu");
}
