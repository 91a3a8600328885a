/// <summary>A game against the clock with nothing to lose: drops are free, bombs do nothing, and a peach buys time.</summary>
public class ZenGameMode : GameMode
{
    private const float StartDelay = 1;

    /// <summary>
    /// Length of the clock in seconds, handed to StartClockedGame when the component starts.
    /// </summary>
    public required uint ZenModeGameDurationInSeconds;

    /// <summary>Shows the best score as it stood before this game.</summary>
    public required Score m_bestScoreDisplay;
    public required WaveManager m_waveManager;

    /// <summary>The end-of-game menu.</summary>
    public required Node m_buttons;

    /// <summary>
    /// Stays null when TakeOver gives nothing; OnStart then starts no clocked game and a peach adds
    /// no time, though fruit still scores.
    /// </summary>
    private Timer? m_zenModeTimer;

    public void OnStartTimerFinished() => StartGame();

    public void OnZenModeTimerFinished() => GameOver();

    /// <summary>
    /// Throwing ends while the clock is still running, and the timer is allowed to finish only
    /// after that.
    /// </summary>
    public void OnZenModeTimerAboutToFinished()
    {
        StopThrowing();
        m_zenModeTimer?.m_canTimerFinish = true;
    }

    /// <summary>
    /// A running wave routine is not replaced by StartFruitWaves, so a second call without
    /// StopThrowing in between would play two routines at once.
    /// </summary>
    public override void StartGame()
    {
        base.StartGame();
        SetSpawnersEnabled(true);
        m_waveManager.StartFruitWaves(0);
        m_zenModeTimer?.StartTimer();
    }

    public override void GameOver()
    {
        // Lets a later call through without stopping the waves or ending the results a second
        // time.
        if (m_isGameOver)
            return;

        base.GameOver();
        Log.Info("GAME OVER");
        StopThrowing();
        m_bestScoreDisplay.CurrentScore = m_bestScore;
        OnResultsEnd();
    }

    public override void Finish() => m_buttons.SetActive(true);

    public override bool FruitSliced(Blade? blade, Fruit? fruit)
    {
        // The checks run left to right, so the base rule never sees a null or spent fruit, and its
        // refusal means no point and no extra time.
        if (fruit is null || fruit.HasBeenDroppedOrSliced() || !base.FruitSliced(blade, fruit))
            return false;

        // The name must match in exact case; the peach still earns its point below.
        if (fruit.Node.Name == "Peach" && m_zenModeTimer is not null)
            ExtendTime(m_zenModeTimer, fruit);

        AddScore(1, ignoreGameOver: false);
        return true;
    }

    /// <summary>
    /// The base rule is not called, so a bomb neither ends the game nor counts as a slice.
    /// </summary>
    public override bool BombSliced(Blade? blade, Bomb? bomb) => false;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_zenModeTimer = TakeOver(m_buttons, withTimer: true)?.GetTimer();
        m_bestScoreDisplay.Set(m_bestScore, snap: true);
    }

    protected override void OnStart()
    {
        if (m_zenModeTimer is not null)
            StartRoutine(StartClockedGame(m_zenModeTimer, ZenModeGameDurationInSeconds, StartDelay, OnZenModeTimerFinished, OnZenModeTimerAboutToFinished));
    }

    protected override void OnFrame() => UpdateCombos();

    protected override void OnDisable()
    {
        // Must name the same two callbacks that OnStart handed to StartClockedGame.
        StopListening(m_zenModeTimer, OnZenModeTimerFinished, OnZenModeTimerAboutToFinished);
        m_scoreBoardManager?.HideBoard();
    }

    private void StopThrowing()
    {
        SetSpawnersEnabled(false);
        m_waveManager.StopFruitWaves();
    }
}
