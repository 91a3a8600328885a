/*
 * Builds the pause manager and the tree of pages it switches between. Build makes the shared
 * "Pages" node, then the settings and debug pages, and last the game and main pages that link to
 * them. A link takes its target page as an argument, so pages are built from the leaves upwards.
 * They are siblings under "Pages", not nested, and PausePage leaves each one inactive when it is
 * made. The buttons of a setting pass their index to a method of the page's own PauseScreen, so
 * the order of the keys carries meaning.
 */
using Type = PauseScreen.TypeOfPauseScreen;

namespace Orchavel.Content;

/// <summary>The pause manager with all its pages.</summary>
public static class PauseMenu
{
    /// <summary>
    /// Scales the pages' layout units to metres: a column 1400 units wide comes out at 0.231 m,
    /// before the frame's padding.
    /// </summary>
    private const float MetresPerUnit = 0.000165f;

    /// <summary>The pages hang from this many metres above the eye, just below the banner.</summary>
    private const float TopEdge = 0.158f;

    /// <summary>The rows of languages in view: the highlighted one, three more and half of one that shows the list goes on.</summary>
    private const float LanguageRows = 4.85f;

    /// <summary>Each language in its own words, in the order of the enumeration.</summary>
    private static readonly string[] LanguageNames =
    [
        "English", "Français", "Deutsch", "Italiano", "Español", "Español (América)", "日本語", "简体中文", "繁體中文", "한국어", "Polski",
        "Português", "Русский", "العربية",
    ];

    /// <summary>
    /// Returns the manager, not its node. The root has no parent yet, and the banner is only handed
    /// on to the manager.
    /// </summary>
    public static PauseManager Build(HUDMessage banner)
    {
        // The manager turns its forward axis to the head, and pages read the other way.
        var root = new Node("PauseManager");
        var pages = root.AddChild(new Node("Pages")
        {
            LocalPosition = new Vector3(0, TopEdge, 0),
            LocalEuler = new Vector3(0, 180, 0),
            LocalScale = new Vector3(MetresPerUnit),
        });

        // One settings page and one debug page serve both the game and the main page. Their way
        // back therefore can't be a fixed link, and GoBack follows PreviousScreen instead.
        var settings = SettingsPage(pages);
        var debug = DebugPage.Build(pages);
        // The initialiser runs before Add, so the game and main pages already hang in the tree
        // when the manager joins the root.
        return root.Add(new PauseManager
        {
            m_soundScroll = new AudioSound(AudioType.uiPauseScroll),
            m_soundSelect = new AudioSound(AudioType.uiPauseSelect),
            m_soundOpen = new AudioSound(AudioType.uiPauseOpen),
            m_soundClose = new AudioSound(AudioType.uiResultsScrollClose, 0.6f),
            m_textSelectColour = Colour.White,
            m_textDeselectColour = Palette.Parchment,
            m_pauseGame = GamePage(pages, settings, debug).Screen,
            m_pauseMain = MainPage(pages, settings, debug).Screen,
            m_hudMessage = banner,
        });
    }

    /// <summary>
    /// Has no title key, so PausePage adds neither title nor divider and the buttons start at the
    /// top of the frame.
    /// </summary>
    private static PausePage GamePage(Node pages, PausePage settings, PausePage debug)
    {
        var page = new PausePage(pages, "PageGame", Type.PauseGame);
        page.AddAction("ButtonResume", "PAUSE_RESUME", page.Screen.Resume);
        page.AddAction("ButtonRetry", "GEN_RETRY", page.Screen.Retry);
        page.AddLink("ButtonSettings", "PAUSE_SETTINGS", settings);
        page.AddAction("ButtonQuit", "PAUSE_MAIN_MENU", page.Screen.Quit);
        page.AddLink("ButtonDebugMenu", "PAUSE_DEBUG", debug);
        return page;
    }

    /// <summary>
    /// Differs from the game page in having no retry, and in its quit button, which calls QuitGame
    /// instead of Quit.
    /// </summary>
    private static PausePage MainPage(Node pages, PausePage settings, PausePage debug)
    {
        var page = new PausePage(pages, "PageMain", Type.PauseMain);
        page.AddAction("ButtonResume", "PAUSE_RESUME", page.Screen.Resume);
        page.AddLink("ButtonSettings", "PAUSE_SETTINGS", settings);
        page.AddAction("ButtonQuit", "PAUSE_QUIT", page.Screen.QuitGame);
        page.AddLink("ButtonDebugMenu", "PAUSE_DEBUG", debug);
        return page;
    }

    private static PausePage SettingsPage(Node pages)
    {
        var page = new PausePage(pages, "PageSettings", Type.PauseSettings, "PAUSE_SETTINGS");
        page.AddLink("ButtonTimeOfDay", "SETTING_TIME_OF_DAY", TimeOfDayPage(pages));
        page.AddLink("ButtonQuality", "SETTING_QUALITY", QualityPage(pages));
        page.AddLink("ButtonLeaderboards", "SETTING_LEADERBOARDS", LeaderboardsPage(pages));
        page.AddLink("ButtonIndicators", "SETTING_INDICATORS", IndicatorsPage(pages));
        page.AddLink("ButtonMusic", "SETTING_MUSIC", MusicPage(pages));
        page.AddLink("ButtonLanguage", "SETTING_LANGUAGE", LanguagePage(pages));
        page.AddBack();
        return page;
    }

    private static PausePage TimeOfDayPage(Node pages)
    {
        var page = new PausePage(pages, "PageTimeOfDay", Type.PauseTimeOfDay, "SETTING_TIME_OF_DAY", "SETTING_RESTART_NOTE");
        // Passes 0 for day, 1 for night and 2 for alternate, so reordering the keys changes what
        // each button sets.
        AddValues(page, page.Screen.ChangeTimeOfDay, "SETTING_DAY", "SETTING_NIGHT", "SETTING_ALTERNATE");
        page.AddBack();
        return page;
    }

    private static PausePage QualityPage(Node pages)
    {
        var page = new PausePage(pages, "PageQuality", Type.PauseQuality, "SETTING_QUALITY", "SETTING_RESTART_NOTE");
        page.AddBack();
        // The value is one less than the number in the key: QUALITY_1 passes 0 and QUALITY_2
        // passes 1.
        AddValues(page, page.Screen.ChangeQualitySettings, "QUALITY_1", "QUALITY_2");
        return page;
    }

    private static PausePage LeaderboardsPage(Node pages)
    {
        var page = new PausePage(pages, "PageLeaderboards", Type.PauseLeaderboards, "SETTING_LEADERBOARDS");
        page.AddBack();
        // Kept because the platform button is picked out below as values[1], which holds only
        // while its key comes second.
        var values = AddValues(page, page.Screen.ChangeLeaderboardSettings, "SETTING_BOARDS_LOCAL", "SETTING_BOARDS_PLATFORM");

        // A child's account has no boards on the store platform, and keeps its scores on this machine.
        values[1].Node.Add(new AgeRestrictionUtility());
        page.AddLink("ButtonClear", "SETTING_BOARDS_CLEAR", ClearPage(pages));
        return page;
    }

    /// <summary>
    /// Asks before clearing: the link that leads here changes nothing, and Back leaves the scores
    /// as they are.
    /// </summary>
    private static PausePage ClearPage(Node pages)
    {
        var page = new PausePage(pages, "PageClear", Type.None, "SETTING_LEADERBOARDS", "SETTING_BOARDS_CLEAR_NOTE");
        page.AddBack();
        page.AddAction("ButtonClear", "SETTING_BOARDS_CLEAR", () =>
        {
            page.Screen.ClearLeaderboards();
            page.GoBack();
        });
        return page;
    }

    private static PausePage IndicatorsPage(Node pages)
    {
        var page = new PausePage(pages, "PageIndicators", Type.PauseIndicator, "SETTING_INDICATORS", "SETTING_INDICATORS_NOTE");
        // Off is the last value here, 2, whereas on the music page it is 0.
        AddValues(page, page.Screen.SetIndicatorPreference, "SETTING_DEFAULT", "SETTING_SHOW_ALL", "SETTING_OFF");
        page.AddBack();
        return page;
    }

    private static PausePage MusicPage(Node pages)
    {
        var page = new PausePage(pages, "PageMusic", Type.PauseMusic, "SETTING_MUSIC");
        // Off has index 0 and gives false, On has index 1 and gives true.
        AddValues(page, value => page.Screen.MusicOn(value == 1), "SETTING_OFF", "SETTING_ON");
        page.AddBack();
        return page;
    }

    private static PausePage LanguagePage(Node pages)
    {
        // Back first, as on the leaderboards page: a step from the first language, and in view above the list wherever it has scrolled.
        var page = new PausePage(pages, "PageLanguage", Type.PauseLanguage, "SETTING_LANGUAGE");
        page.AddBack();
        // From here on buttons go into the scrolling list instead of the page, so Back has to be
        // added before this call.
        page.StartList(LanguageRows);
        // The enumeration's values serve as indices, so they must lie within LanguageNames, 0 to
        // 13. A language added without a name there throws while the menu is being built.
        foreach (var language in Enum.GetValues<LanguageManager.Language>())
        {
            // Made before its button, because the button's click handler is this object's own
            // SetLanguage.
            var choice = new LanguageButton { m_language = language };
            var button = page.AddOption($"Button{language}", LanguageNames[(int)language], choice.SetLanguage);
            button.Node.Add(choice);
            // GetLanguages() is read with the same index as LanguageNames, so both must keep the
            // order of the enumeration.
            button.Node.GetInTree<Label>()!.Language = LanguageManager.GetLanguages()[(int)language];
        }

        return page;
    }

    /// <summary>Adds a button for each value of a setting, counted from 0.</summary>
    private static Button[] AddValues(PausePage page, Action<int> choose, params string[] keys) =>
        [.. keys.Select((key, value) => page.AddOption($"Button{value}", Look.Trans(key), () => choose(value)))];
}
