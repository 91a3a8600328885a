namespace Orchavel.Playtest;

/// <summary>The boot and the menus.</summary>
public static class MenuStops
{
    /// <summary>The title picture, which is shown while the game loads, once it has faded in.</summary>
    public static void Loader(Tour tour)
    {
        tour.RunUntil(() => IsTitleShown || Match.IsMenuShown, "loader", seconds: 5);
        tour.Driver.RunUntil(() => !IsTitleShown, seconds: 0.5f);
        tour.Shoot("loader");
        tour.RunUntil(() => Match.IsMenuShown, "main menu");
    }

    private static bool IsTitleShown => Scenes.FindNode("Title") is { IsActive: true };

    public static void MainMenu(Tour tour)
    {
        tour.RunFor(1);
        tour.Shoot("main-menu");
    }

    /// <summary>Every page of the pause menu that the main menu leads to.</summary>
    public static void PausePages(Tour tour)
    {
        tour.Pause();
        tour.Shoot("pause-main");
        tour.Click("ButtonSettings");
        tour.Shoot("pause-settings");
        foreach (string button in (string[])["ButtonTimeOfDay", "ButtonLeaderboards", "ButtonIndicators", "ButtonMusic", "ButtonLanguage"])
        {
            tour.Click(button);
            tour.Shoot("pause-" + button["Button".Length..].ToLowerInvariant());
            if (button == "ButtonLeaderboards")
            {
                tour.Click("ButtonClear");
                tour.Shoot("pause-clear-leaderboards");
                tour.Click("ButtonBack");
            }

            tour.Click("ButtonBack");
        }

        tour.Click("ButtonBack", "ButtonResume");
    }

    /// <summary>Chooses a language on its page of the pause menu, at the main menu.</summary>
    public static void ChooseLanguage(Tour tour, string code)
    {
        int index = LanguageManager.GetLanguages().ToList().IndexOf(code);
        if (index < 0)
            throw new ArgumentException($"There is no language '{code}'; there are {string.Join(", ", LanguageManager.GetLanguages())}.");

        tour.Pause();
        tour.Click("ButtonSettings", "ButtonLanguage", $"Button{(LanguageManager.Language)index}", "ButtonBack", "ButtonBack", "ButtonResume");
    }

    /// <summary>Chooses day or night at the main menu, which starts the game again from its boot.</summary>
    public static void ChooseTimeOfDay(Tour tour, PauseScreen.DaySetting setting)
    {
        tour.Pause();
        tour.Click("ButtonSettings", "ButtonTimeOfDay", $"Button{(int)setting}");
    }
}
