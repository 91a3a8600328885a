/// <summary>The timed mode with power bananas, a blitz chain for combos in quick succession, and bonuses at the end.</summary>
public sealed partial class ArcadeGameMode : GameMode
{
    private const int BombPenalty = 10;

    /// <summary>After a bomb, the waves resume only with at least this many whole seconds left.</summary>
    private const int LeastSecondsToResume = 2;

    private const int FruitPerSpeedStep = 3;
    private const float ResultsDelay = 3;

    public required uint m_arcadeModeGameDurationInSeconds;
    public required WaveManager m_waveManager;

    /// <summary>The panel that the scroll shows at the end; its animation starts the results step.</summary>
    public required Template m_bonusScreenTemplate;

    public Score? m_bestScoreDisplay;

    /// <summary>The end-of-game menu.</summary>
    public Node? m_buttons;

    /// <summary>A second menu, which is only ever hidden.</summary>
    public Node? m_buttonsTwoWorlds;

    /// <summary>For how many seconds the waves pause after a sliced bomb.</summary>
    public float m_sliceBombTimePenalty = 1;

    public float m_startDelay = 2;

    // Both are the score boards', taken on enabling.
    private Timer m_arcadeModeTimer = null!;
    private DoubleBananaBoard m_doubleBoard = null!;

    private bool m_wavesActive;

    private int SecondsLeft => m_arcadeModeTimer.Hours * 3600 + m_arcadeModeTimer.Minutes * 60 + m_arcadeModeTimer.Seconds;

    /// <summary>
    /// The manager to notify. There is none after game over: the panel must show the bonuses that were added to the score,
    /// whatever falls or is cut while it opens.
    /// </summary>
    private BonusManager? Bonuses
    {
        get
        {
            if (IsGameOver())
                return null;

            if (BonusManager.Instance is null)
                Log.Error("BonusManager Not Found In Scene");

            return BonusManager.Instance;
        }
    }

    public override void StartGame()
    {
        base.StartGame();
        SetSpawnersEnabled(true);
        StartWaves(0);
        m_arcadeModeTimer.StartTimer();
        m_timeToNextPowerBanana = PickNextBananaTime();
        Bonuses?.Reset();
    }

    public override void GameOver()
    {
        if (IsGameOver())
            return;

        StopWaves();
        if (Bonuses is { } bonuses)
        {
            bonuses.FinalScore(m_score);

            // Not through AddScore: the boards count the total up later, from the bonus panel.
            m_score += bonuses.GetTop3BonusPoints();
        }

        base.GameOver();
        Log.Info("GAME OVER");
        SetSpawnersEnabled(false);
        StartRoutine(ShowResults(ResultsDelay));
    }

    public override void Finish() => m_buttons?.SetActive(true);

    public override void UnloadMode()
    {
        base.UnloadMode();
        ResetPowerBananas();
        m_arcadeModeTimer.StopTimer();
    }

    public override bool FruitSliced(Blade? blade, Fruit? fruit)
    {
        if (fruit is null || fruit.HasBeenDroppedOrSliced() || !base.FruitSliced(blade, fruit))
            return false;

        if (IsGameOver())
            return true;

        AddScore(1, ignoreGameOver: false);
        switch (fruit.Node.Name)
        {
            case PowerBanana.Frenzy: StartFrenzy(); break;
            case PowerBanana.Freeze: StartFreeze(); break;
            case PowerBanana.Double: StartDouble(); break;
            case "Peach": ExtendTime(m_arcadeModeTimer, fruit); break;
        }

        Bonuses?.SlicedFruit(fruit.Node.Name);
        return true;
    }

    public override bool BombSliced(Blade? blade, Bomb? bomb)
    {
        if (bomb is null || !bomb.CanExplode() || !base.BombSliced(blade, bomb))
            return false;

        AddScore(-BombPenalty, ignoreGameOver: false);
        ResetPowerBananas();
        m_waveManager.ClearAllActiveFruitAndBombs();
        StopWaves();
        if (SecondsLeft >= LeastSecondsToResume)
            StartWaves(m_sliceBombTimePenalty);

        BlitzComboManager.Instance?.ResetBlitz();
        Bonuses?.SlicedBomb();
        return true;
    }

    public override void FruitDropped(Fruit fruit)
    {
        base.FruitDropped(fruit);
        Bonuses?.FruitMissed();
    }

    public override void CancelBlitz() => m_waveManager.ResetSpeed();

    public void OnStartTimerFinished() => StartGame();

    public void OnArcadeModeTimerFinished() => GameOver();

    /// <summary>Holds the clock at its end for as long as a banana effect runs.</summary>
    public void OnArcadeModeTimerAboutToFinished()
    {
        if (m_wavesActive && CanStopWaves())
        {
            SetSpawnersEnabled(false);
            StopWaves();
        }

        m_arcadeModeTimer.m_canTimerFinish = !m_wavesActive;
    }

    public IEnumerator<Wait> ShowResults(float startDelay)
    {
        yield return Wait.Seconds(startDelay);
        ScrollManager.Instance?.ShowInformation(m_bonusScreenTemplate);
    }

    protected override void OnSuccessfulCombo(List<Vector3> positions)
    {
        m_waveManager.AddSpeed(positions.Count / FruitPerSpeedStep);
        Bonuses?.ComboComplete(positions.Count);
        if (BlitzComboManager.Instance is { } blitz)
            blitz.AddCombo();
        else
            Log.Error("BlitzComboManager Not Found In Scene");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_buttonsTwoWorlds?.SetActive(false);
        StopFrenzyEmitters();
        if (TakeOver(m_buttons, withTimer: true) is { } boards)
            (m_arcadeModeTimer, m_doubleBoard) = (boards.GetTimer()!, boards.GetDoubleBoard()!);

        m_availablePowerBananasToSpawn.AddRange(Hub.m_powerupBananaPooler.m_pooledObjectsConfig.Select(entry => entry.m_id));
        m_bestScoreDisplay?.Set(m_bestScore, snap: true);
    }

    protected override void OnStart() => StartRoutine(
        StartClockedGame(m_arcadeModeTimer, m_arcadeModeGameDurationInSeconds, m_startDelay, OnArcadeModeTimerFinished, OnArcadeModeTimerAboutToFinished));

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateCombos();

        // Bananas keep their pace during a freeze, and stand still in a pause. The step is divided by the scale that made it:
        // a pause, a freeze or a reset that sets the scale in this frame changes the next frame's step, not this one's.
        float realStep = Time.Delta / Math.Max(Time.FrameScale, 0.01f);
        CountDownEffects(realStep);
        CountDownToNextBanana(realStep);
    }

    protected override void OnDisable()
    {
        StopListening(m_arcadeModeTimer, OnArcadeModeTimerFinished, OnArcadeModeTimerAboutToFinished);
        m_scoreBoardManager?.HideBoard();
    }

    private void StartWaves(float delay)
    {
        m_wavesActive = true;
        m_waveManager.StartFruitWaves(delay);
    }

    private void StopWaves()
    {
        m_wavesActive = false;
        m_waveManager.StopFruitWaves();
    }
}
