namespace Corvanta.Tazmo.SceneManagement;

public sealed partial class SceneManager
{
    public const string RetryCountKey = "RetryCount";

    private const string GameSnapshot = "Game";
    private const string MenuSnapshot = "MainMenu";
    private const float SnapshotBlendSeconds = 0.5f;

    private static readonly PerWorld<Action<Scene>?> s_onSetupScene = new(() => null);

    public required AssetVariationTemplate m_mainMenu;
    public required Template m_classicMode;
    public required Template m_survivalMode;
    public required Template m_zenMode;
    public required AssetVariationTemplate m_arcadeMode;
    public required Template m_bladesMenu;
    public required Template m_achievementMenu;
    public required AssetVariationTemplate m_settingSign;

    /// <summary>The instance of the current menu or mode.</summary>
    public Node? m_currentScene;

    /// <summary>True from <see cref="LoadScene"/> until the new menu or mode has been set up.</summary>
    public bool m_transitioning;

    /// <summary>Raised once per switch, after the old menu or mode has been ended and before the pools are cleaned.</summary>
    public static event Action<Scene>? OnSetupScene
    {
        add => s_onSetupScene.Value += value;
        remove => s_onSetupScene.Value -= value;
    }

    /// <summary>The names are part of the analytics records and of the leaderboards' names.</summary>
    public enum Scene
    {
        MAIN_MENU,
        CLASSIC_MODE,
        ZEN_MODE,
        ARCADE_MODE,
        SURVIVAL_MODE,
        BLADES_MENU,
        ACHIEVEMENT_MENU,
    }

    /// <summary>Changes as soon as a switch is asked for, ahead of the fade.</summary>
    public Scene CurrentScene { get; private set; }

    public static bool IsGameMode(Scene scene) => scene is >= Scene.CLASSIC_MODE and <= Scene.SURVIVAL_MODE;

    public bool IsTransitioning() => m_transitioning;

    /// <summary>Switches to a menu or mode behind a fade. A further call during the fade-out replaces this one.</summary>
    public void LoadScene(Scene scene)
    {
        ProfileManager.Instance?.CheckForTimedUnlocks();
        if (Host.IsDebugBuild)
            ShaderVariantsListGenerator.Instance?.LogAllVariants();

        bool isRetry = IsGameMode(scene) && scene == CurrentScene;
        Settings.SetInt(RetryCountKey, isRetry ? Settings.GetInt(RetryCountKey) + 1 : 0);

        var change = new SceneChange { previous_scene = CurrentScene.ToString() };
        CurrentScene = scene;
        m_transitioning = true;
        change.Init();
        AnalyticsService.EmitEvent(change);

        if (SystemSet?.fader is { } fader && fader.GetState() != Fader.State.FadedOut)
            fader.FadeOut(0, OnFadeOutComplete);
        else
            OnFadeOutComplete(Fader.State.FadedOut);
    }

    private void OnFadeOutComplete(Fader.State state)
    {
        if (state != Fader.State.FadedOut || !m_transitioning)
            return;

        SetupScene();
        m_headHeight = Head?.Parent?.Position.Y ?? m_headHeight;
        SystemSet?.fader.FadeIn();
    }

    private void SetupScene()
    {
        if (m_currentScene.Exists())
        {
            GameMode.CurrentGameMode.UnloadMode();
            BladeManager.Instance?.SetBladeBlitz(false);

            // Off at once: at the end of the frame, the old mode would hide the boards that the new one has just shown.
            m_currentScene.SetActive(false);
            m_currentScene.Destroy();
        }

        s_onSetupScene.Value?.Invoke(CurrentScene);
        CleanupTheDead();
        CreateCurrentScene();
        m_event?.SetupScene(CurrentScene);

        // Behind the fade: what the last scene left and what this one made are sorted out now, once, so that a collection
        // during play, which stops the game while it lasts, finds little more than what play throws away.
        GC.Collect();
        m_transitioning = false;
    }

    private void CreateCurrentScene()
    {
        switch (CurrentScene)
        {
            case Scene.MAIN_MENU: StartRoutine(m_mainMenu.LoadAssetAsync(this, CreateMainMenu)); break;
            case Scene.CLASSIC_MODE: Create(m_classicMode); break;
            case Scene.ZEN_MODE: Create(m_zenMode); break;
            case Scene.ARCADE_MODE: StartRoutine(m_arcadeMode.LoadAssetAsync(this, Create)); break;
            case Scene.SURVIVAL_MODE: Create(m_survivalMode); break;
            case Scene.BLADES_MENU: Create(m_bladesMenu); break;
            case Scene.ACHIEVEMENT_MENU: Create(m_achievementMenu); break;
        }
    }

    private void CreateMainMenu(Template? template)
    {
        Create(template);
        StartRoutine(m_settingSign.LoadAssetAsync(this, sign => sign?.Instantiate(m_currentScene)));
    }

    private void Create(Template? template)
    {
        ArgumentNullException.ThrowIfNull(template);
        m_currentScene = template.Instantiate();

        string snapshot = IsGameMode(CurrentScene) ? GameSnapshot : MenuSnapshot;
        if (AudioManager.Instance is { } audio && audio.GetCurrentSnapshot() != snapshot)
            audio.TransitioinToSnapshot(snapshot, SnapshotBlendSeconds);
    }
}
