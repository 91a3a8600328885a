// What the pages' buttons are bound to.
public sealed partial class PauseScreen
{
    /// <summary>
    /// Stored as a number and also used as the index of the button on its page, so the order must
    /// match both the saved settings and the buttons.
    /// </summary>
    public enum DaySetting
    {
        Day,
        Night,
        Alternate,
    }

    private static readonly SceneManager.Scene[] ModesWithBoards =
    [
        SceneManager.Scene.CLASSIC_MODE, SceneManager.Scene.ARCADE_MODE, SceneManager.Scene.ZEN_MODE, SceneManager.Scene.SURVIVAL_MODE,
    ];

    private static DaySetting StoredDaySetting => (DaySetting)Settings.GetInt(SceneLoader.DaySettingKey, (int)DaySetting.Alternate);

    public void Resume() => Manager.Resume();

    /// <summary>
    /// Resuming first restarts the clock and restores the mix before the mode is told to quit and
    /// its scene is loaded anew.
    /// </summary>
    public void Retry()
    {
        Resume();
        GameMode.CurrentGameMode.QuitGame("retry");
        if (SceneManager.Instance is { } hub)
            hub.LoadScene(hub.CurrentScene);
    }

    /// <summary>Leaves the game for the main menu.</summary>
    public void Quit()
    {
        Resume();
        GameMode.CurrentGameMode.QuitGame("quit");
        SceneManager.Instance?.LoadScene(SceneManager.Scene.MAIN_MENU);
    }

    /// <summary>Ends the application.</summary>
    public void QuitGame()
    {
        // With a fader the application ends in the callback of the fade; without one it ends at
        // once.
        if (Scenes.Find<Fader>() is { } fader)
            fader.FadeOut(0, _ => World.Current.Quit());
        else
            World.Current.Quit();
    }

    /// <summary>
    /// Sets the way back before the switch. This page must have been loaded itself, or Manager
    /// throws.
    /// </summary>
    public void ChangeScreen(PauseScreen screen)
    {
        screen.PreviousScreen = this;
        Manager.ChangeScreen(screen);
    }

    /// <summary>
    /// The value is cast as it is, so a button must pass a number of QualityLevel.
    /// </summary>
    public void ChangeQualitySettings(int val)
    {
        Graphics.Quality = (QualityLevel)val;
        RestartGame();
    }

    /// <summary>Destroys everything and boots again.</summary>
    public void RestartGame()
    {
        // The manager lives to the end of the frame, and would stop time again for good.
        m_pauseMan?.Enabled = false;
        Time.Scale = 1;
        foreach (var root in Scenes.Roots())
        {
            // Inactive roots and the node named SteamManager outlive the restart.
            if (root.IsActive && root.Name != "SteamManager")
                root.Destroy();
        }

        Scenes.Load(0);
    }

    public void ChangeLeaderboardSettings(int val)
    {
        Settings.SetInt(Leaderboard.SettingKey, val);
        Settings.Save();
    }

    public void ChangeLanguage(string lang)
    {
        lang = lang.Trim();
        // Trimming and upper case let " english " be tried as "ENGLISH". Text that fails to parse
        // is logged and gives English.
        if (!LanguageManager.TryParse(lang.ToUpperInvariant(), out var language))
        {
            Log.Error("Could Not Parse Language: " + lang);
            language = LanguageManager.Language.ENGLISH;
        }

        LanguageManager.Instance?.SetLanguage(language);
    }

    public void ChangeTimeOfDay(int value)
    {
        var setting = (DaySetting)value;
        if (setting == StoredDaySetting)
        {
            Log.Info($"day setting was already set to: {setting}, so returning");
            return;
        }

        Settings.SetInt(SceneLoader.DaySettingKey, value);
        Log.Info($"changed DaySetting to: {setting}");
        // Alternate is only stored and does not restart the game.
        if (setting == DaySetting.Alternate)
            return;

        string scene = Scenes.Active.Name;
        // Under Alternate the chosen scene may already be showing. Picking Night in the night
        // scene then keeps the game running, while picking Day there restarts it.
        if ((setting, scene) is (DaySetting.Day, "OrchavelGoodQualityDaytime") or (DaySetting.Night, "OrchavelGoodQualityNight"))
            Log.Info("returning because already on that particular scene");
        else
            RestartGame();
    }

    public void SetIndicatorPreference(int value) => FovIndicators.Instance?.SetPlayerIndicatorPreference(value);

    /// <summary>Empties the local boards. Those of the platform stay.</summary>
    public void ClearLeaderboards()
    {
        // A missing profile, local provider or board skips that mode without an error.
        foreach (var mode in ModesWithBoards)
            ProfileManager.Instance?.GetLocalProvider()?.GetLeaderboard(Leaderboard.NameOf(mode))?.Clear();
    }

    public void MusicOn(bool on) => AudioManager.Instance?.MusicOn(on);
}
