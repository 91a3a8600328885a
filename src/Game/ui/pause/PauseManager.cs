/// <summary>Decides when the game stands still, and shows the pause pages and the banner while it does.</summary>
public sealed partial class PauseManager : SceneSingleton<PauseManager>
{
    /// <summary>
    /// The member's name is sent to analytics as text, so renaming one changes the reported value.
    /// </summary>
    public enum PauseReason
    {
        UserAction,
        AppBackgrounded,
        NoControllers,
    }

    private const float RepauseBlockSeconds = 2;
    private const float BladeOffSeconds = 0.1f;
    private const float MixerReturnSeconds = 0.5f;

    public AudioSound? m_soundScroll;
    public AudioSound? m_soundSelect;
    public AudioSound? m_soundOpen;
    public AudioSound? m_soundClose;
    public Colour m_textSelectColour = Colour.White;
    public Colour m_textDeselectColour = Colour.White;

    /// <summary>Metres from the head to this node while paused.</summary>
    public float m_playerDistanceFromPauseScreen = 0.5f;

    public bool m_isPaused;
    public PauseScreen? m_pauseGame;
    public PauseScreen? m_pauseMain;
    public required HUDMessage m_hudMessage;
    public bool m_debug;

    private float m_pauseTimer;
    private string? m_previousSnapshot;
    /// <summary>
    /// Taken in Pause, and given back by Resume only when the game mode is in a freeze.
    /// </summary>
    private float m_previousTimeScale = 1;
    private PauseScreen? m_currentScreen;
    private Blade? m_currentBlade;

    /// <summary>The page on show, or null while not paused.</summary>
    public PauseScreen? CurrentScreen => m_currentScreen;

    /// <summary>
    /// Without a scene manager this counts as the main menu, where missing controllers start no
    /// pause.
    /// </summary>
    private static SceneManager.Scene CurrentScene => SceneManager.Instance?.CurrentScene ?? SceneManager.Scene.MAIN_MENU;

    private static bool IsInMainMenu => CurrentScene == SceneManager.Scene.MAIN_MENU;

    public bool IsPaused() => m_isPaused;

    /// <summary>The seconds of game time until the player may pause again.</summary>
    public float GetPauseDelay() => m_pauseTimer;

    /// <summary>Pauses for a reason outside the player's hands, however recent the last pause was.</summary>
    public void Pause(PauseReason reason)
    {
        var blade = BladeManager.Instance?.Left ?? BladeManager.Instance?.Right;
        if (blade is null)
            Log.Warning("No Blade to set pause menu to");

        // Losing the application's focus in the main menu starts no pause, while missing
        // controllers still may.
        if (!IsInMainMenu || reason != PauseReason.AppBackgrounded)
            Pause(blade, IsInMainMenu ? m_pauseMain : m_pauseGame, reason, isCritical: true);
    }

    /// <summary>
    /// Does nothing when already paused, during a scene change or once the game is over. A call
    /// that is not critical must also wait until m_pauseTimer has run out.
    /// </summary>
    public void Pause(Blade? blade, PauseScreen? screen, PauseReason reason, bool isCritical)
    {
        if (m_isPaused || SceneManager.Instance is { m_transitioning: true } || GameMode.CurrentGameMode.IsGameOver())
            return;
        if (!isCritical && m_pauseTimer > 0)
            return;

        if (screen != m_currentScreen)
            ChangeScreen(screen);
        m_currentBlade = blade;

        var record = new GamePause();
        record.Init();
        record.reason = reason.ToString();
        AnalyticsService.EmitEvent(record);

        // Read before the switch below, or Resume would return to the pause mix itself.
        m_previousSnapshot = AudioManager.Instance?.GetCurrentSnapshot();
        Play(m_soundOpen);
        AudioManager.Instance?.TransitioinToSnapshot("PauseMenu", 0);

        Log.Info("Pausing");
        // Saved before the zero is written, or resuming into a freeze would leave the clock
        // stopped.
        m_previousTimeScale = Time.Scale;
        Time.Scale = 0;
        m_isPaused = true;

        BladeManager.Instance?.Left?.TurnOffCollision(BladeOffSeconds);
        BladeManager.Instance?.Right?.TurnOffCollision(BladeOffSeconds);
        MoveBeforeHead();
        UpdatePauseHUDMessage();
    }

    public void Resume()
    {
        m_hudMessage.Show(false);
        // Outside a freeze the scale becomes 1 whatever it was before. In a freeze a saved 0.2
        // comes back as 0.2.
        Time.Scale = GameMode.CurrentGameMode.IsFreeze() ? m_previousTimeScale : 1;
        AudioManager.Instance?.TransitioinToSnapshot(m_previousSnapshot, MixerReturnSeconds);
        Play(m_soundClose);

        ChangeScreen(null);
        Node.SetParent(null);
        Log.Info("Resuming");
        m_isPaused = false;

        var record = new GameResume();
        record.Init();
        AnalyticsService.EmitEvent(record);
        // Set on resuming and counted down by OnFrame, so the player waits two seconds of game
        // time, but not in the main menu.
        m_pauseTimer = IsInMainMenu ? 0 : RepauseBlockSeconds;
    }

    /// <summary>
    /// Also used to go from page to page within a pause. The new page is made active before
    /// LoadScreen gathers its buttons, and null only hides the old one.
    /// </summary>
    public void ChangeScreen(PauseScreen? screen)
    {
        m_currentScreen?.Node.SetActive(false);
        m_currentScreen = screen;
        screen?.Node.SetActive(true);
        screen?.LoadScreen(this);
    }

    /// <summary>
    /// Called on each paused frame, so the banner changes between the paused and the controller
    /// message as the blade comes and goes.
    /// </summary>
    public void UpdatePauseHUDMessage()
    {
        if (m_currentBlade.Exists())
            m_hudMessage.Set("<trans>GEN_PAUSED</trans>", HUDMessage.Type.Top);
        else
            m_hudMessage.Set("<trans>GEN_CONTROLLER_FAIL</trans>", HUDMessage.Type.Center);

        m_hudMessage.Show(true);
    }

    /// <summary>
    /// Paired with OnDestroy, so that Hand does not go on calling a manager that is gone.
    /// </summary>
    protected override void OnStart() => Hand.RegisterInputCallback(OnInputAction);

    protected override void OnDestroy() => Hand.UnregisterInputCallback(OnInputAction);

    protected override void OnFrame()
    {
        if (m_pauseTimer > 0)
            m_pauseTimer -= Time.Delta;

        // Resuming with no blade in hand pauses again on a later frame, because this reason is
        // critical and ignores the repause delay.
        if (m_isPaused)
            HoldPause();
        else if (CurrentScene is not (SceneManager.Scene.MAIN_MENU or SceneManager.Scene.BLADES_MENU) && HeldBlade() is null)
            Pause(PauseReason.NoControllers);
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            return;

        Log.Info("Pausing due to app focus being lost!");
        Pause(PauseReason.AppBackgrounded);
    }

    /// <summary>
    /// May arrive together with a loss of focus; whichever comes second finds the game paused and
    /// changes nothing.
    /// </summary>
    protected override void OnSystemPause(bool paused)
    {
        if (!paused)
            return;

        Log.Info("Pausing due to receiving app pause message!");
        Pause(PauseReason.AppBackgrounded);
    }

    private static Blade? HeldBlade() => BladeManager.Instance?.Right ?? BladeManager.Instance?.Left;

    /// <summary>
    /// Writes the zero again each frame, in case other code has set the scale meanwhile. A lost
    /// blade is replaced by one that is held, and the page stays hidden until there is one.
    /// </summary>
    private void HoldPause()
    {
        Time.Scale = 0;
        if (!m_currentBlade.Exists())
            m_currentBlade = HeldBlade();

        m_currentScreen?.Node.SetActive(m_currentBlade is not null);
        UpdatePauseHUDMessage();
    }

    private void MoveBeforeHead()
    {
        if (SceneManager.Instance?.Head is not { } head)
            return;

        // Dropping Y keeps the menu at head height even when the player looks down. A head at (0,
        // 1.7, 0) facing (0, -0.6, 0.8) puts it at (0, 1.7, 0.5).
        Node.Position = head.Position + (head.Forward with { Y = 0 }).Unit() * m_playerDistanceFromPauseScreen;
        Node.LookAt(head.Position);
    }

    private void Play(AudioSound? sound) => AudioManager.Instance?.PlaySound(Node, sound);
}
