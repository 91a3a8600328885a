public sealed partial class ArcadeGameMode
{
    public const int FreezeWaveNo = -100;
    /// <summary>
    /// Must stay below FreezeWaveNo: StartFreeze compares the numbers to spot a frenzy's forced
    /// wave, and since -200 is less than -100 it leaves that wave in place.
    /// </summary>
    public const int FrenzyWaveNo = -200;

    private const float FreezeTimeScale = 0.5f;
    private const float SoundBlendSeconds = 1;

    /// <summary>A banana is thrown only with at least this many whole seconds left.</summary>
    private const int LeastSecondsForBanana = 4;

    /// <summary>How much faster the wait for a banana runs for each unit of the wave factor.</summary>
    private const float HastePerWaveFactor = 0.025f;

    /// <summary>On an inactive node.</summary>
    public required FreezeEffect m_freezeEffect;

    public BananaDisplay? m_freezeSign;
    public BananaDisplay? m_frenzySign;
    public BananaDisplay? m_doubleSign;
    public List<ParticleEmitter> m_frenzyEmitters = [];

    public float m_minWaitForBanana = 4;
    public float m_maxWaitForBanana = 22;

    /// <summary>The chance that the next banana comes after the shortest wait.</summary>
    public float m_bananaChanceStart = 0.25f;

    /// <summary>In real seconds.</summary>
    public float m_powerBananaEffectLength = 8;

    /// <summary>
    /// The ids that may be thrown, filled from the banana pool's configuration on enabling. An id
    /// leaves when its banana is sliced or skewered, and returns when its effect ends.
    /// </summary>
    private readonly List<string> m_availablePowerBananasToSpawn = [];
    private bool m_isFreezeBananaActive;
    private bool m_isFrenzyBananaActive;
    private bool m_isDoubleBananaActive;
    private int m_doubleScoreValue;

    /// <summary>Not positive while no banana is due.</summary>
    private float m_timeToNextPowerBanana = -1;

    /// <summary>One timer serves all three effects, so they end together.</summary>
    private float m_currentPowerBananaTimer;

    private AudioSourceObject? m_freezeBlitzLoop;

    /// <summary>The part of the running effects' time that is left, from 1 down to 0.</summary>
    public float EffectTimeLeft => Maths.Fraction(0, m_powerBananaEffectLength, m_currentPowerBananaTimer);

    public override bool IsFreeze() => m_isFreezeBananaActive;

    /// <summary>
    /// Doubles as the test for a running effect: CountDownEffects resets only while this is false,
    /// and the clock's end handler stops the waves only while it is true.
    /// </summary>
    public bool CanStopWaves() => !m_isFreezeBananaActive && !m_isFrenzyBananaActive && !m_isDoubleBananaActive;

    public override void AddScore(int value, bool ignoreGameOver)
    {
        base.AddScore(value, ignoreGameOver);
        if (!m_isDoubleBananaActive)
            return;

        // The value has already gone to the score; this tally is what EndDouble pays a second
        // time. Penalties count too: 17 points and then a bomb's -10 leave 7 to pay.
        m_doubleScoreValue += value;
        m_doubleBoard.SetScore(m_doubleScoreValue, snap: false);
    }

    /// <summary>A skewered banana starts nothing, and keeps its kind out of the game until it is sliced.</summary>
    public override bool FruitSkewered(Blade? blade, Fruit? fruit)
    {
        if (fruit is not null)
            m_availablePowerBananasToSpawn.Remove(fruit.Node.Name);

        return base.FruitSkewered(blade, fruit);
    }

    /// <summary>The seconds until the next banana.</summary>
    public float PickNextBananaTime()
    {
        // One draw decides both the branch and the length. With the defaults, 0.1 gives 4 seconds,
        // 0.25 gives 8.5 and 0.5 gives 13, so nothing falls between 4 and 8.5.
        float draw = Dice.Fraction();
        return draw < m_bananaChanceStart ? m_minWaitForBanana : Maths.Mix(m_minWaitForBanana, m_maxWaitForBanana, draw);
    }

    public void SpawnNewPowerBanana()
    {
        if (m_availablePowerBananasToSpawn.Count == 0)
            return;

        string id = Dice.Pick(m_availablePowerBananasToSpawn);
        m_waveManager.m_defaultSpawner!.SpawnEntity(Dice.Fraction(), id, Hub.m_powerupBananaPooler, false);
        // Only counts the throw. The effect starts in FruitSliced, from the name of the sliced
        // node.
        switch (id.ToLowerInvariant())
        {
            case PowerBanana.Frenzy: m_bananaFrenzySpawn++; break;
            case PowerBanana.Freeze: m_bananaFreezeSpawn++; break;
            case PowerBanana.Double: m_bananaDoubleSpawn++; break;
        }
    }

    /// <summary>Ends every banana effect.</summary>
    public void ResetPowerBananas()
    {
        // Also reached with no effect running, after a bomb or on unloading. The shared state is
        // restored regardless, while each End method tests its own flag, so that a kind returns to
        // the list only if its effect was on.
        m_currentPowerBananaTimer = 0;
        m_waveManager.StopUsingForcedWaveNo();
        m_waveManager.SetSpeedOverride(false, 1);
        Time.Scale = 1;
        m_arcadeModeTimer.StartTimer();
        m_freezeSign?.HideBananaBoard();
        m_frenzySign?.HideBananaBoard();
        m_doubleSign?.HideBananaBoard();

        EndFreeze();
        EndFrenzy();
        EndDouble();
        AudioManager.Instance?.TransitioinToSnapshot("Game", SoundBlendSeconds);
    }

    private void CountDownEffects(float realStep)
    {
        // Counted in real seconds, so a freeze at half speed lasts 8 seconds for the player and
        // not 16.
        if (m_currentPowerBananaTimer > 0)
            m_currentPowerBananaTimer -= realStep;

        // The reset sets the time scale, so an effect that runs out as the game pauses ends after the pause.
        if (m_currentPowerBananaTimer <= 0 && !CanStopWaves() && PauseManager.Instance?.IsPaused() != true)
            ResetPowerBananas();
    }

    private void CountDownToNextBanana(float realStep)
    {
        if (IsGameOver() || m_timeToNextPowerBanana <= 0)
            return;

        // At a wave factor of 10 the step is 1.25 times as long, so a 10-second wait is over in 8.
        m_timeToNextPowerBanana -= realStep * (1 + m_waveManager.GetWavedt() * HastePerWaveFactor);
        // With too little time left no new wait is drawn: the wait stays at or below zero, and the
        // test above then returns early for the rest of the game.
        if (m_timeToNextPowerBanana <= 0 && SecondsLeft >= LeastSecondsForBanana)
        {
            SpawnNewPowerBanana();
            m_timeToNextPowerBanana = PickNextBananaTime();
        }
    }

    private void BeginEffect(string id, BananaDisplay? sign)
    {
        sign?.ShowBananaBoard();
        m_availablePowerBananasToSpawn.Remove(id);
        // Set, not added to, so a second banana renews whatever is already running. A freeze
        // sliced with 3 seconds of frenzy left gives both the full 8.
        m_currentPowerBananaTimer = m_powerBananaEffectLength;
    }

    private void ForceWave(int waveNo)
    {
        m_waveManager.StopFruitWaves();
        m_waveManager.SetForcedWaveNo(waveNo);
        m_waveManager.StartFruitWaves(0);
    }

    private void StartFrenzy()
    {
        BeginEffect(PowerBanana.Frenzy, m_frenzySign);
        m_isFrenzyBananaActive = true;
        // EndFrenzy undoes neither this override nor the forced wave; ResetPowerBananas does both
        // before calling it.
        m_waveManager.SetSpeedOverride(true, 1);
        ForceWave(FrenzyWaveNo);
        foreach (var emitter in m_frenzyEmitters)
            emitter.Play();

        m_bananaFrenzySlice++;
    }

    private void EndFrenzy()
    {
        if (m_isFrenzyBananaActive)
            m_availablePowerBananasToSpawn.Add(PowerBanana.Frenzy);

        m_isFrenzyBananaActive = false;
        StopFrenzyEmitters();
    }

    private void StopFrenzyEmitters()
    {
        foreach (var emitter in m_frenzyEmitters)
            emitter.Stop();
    }

    private void StartFreeze()
    {
        BeginEffect(PowerBanana.Freeze, m_freezeSign);
        m_isFreezeBananaActive = true;
        m_waveManager.StartFreezeSpeed();
        Time.Scale = FreezeTimeScale;

        // A frenzy keeps its own wave.
        if (!m_waveManager.IsUsingForcedWaveNo || m_waveManager.CurrentForcedWaveNo >= FreezeWaveNo)
            ForceWave(FreezeWaveNo);

        // The game clock stands still during a freeze. ResetPowerBananas restarts it and restores
        // the time scale, so EndFreeze is not enough on its own.
        m_arcadeModeTimer.StopTimer();
        m_freezeEffect.FadeIn();
        if (AudioManager.Instance is { } audio)
        {
            // A second freeze banana keeps the loop that is already playing, because EndFreeze can
            // stop only the one held here.
            m_freezeBlitzLoop ??= audio.PlaySound(Node, AudioType.powerupFreezeLP);
            audio.TransitioinToSnapshot("Freeze", SoundBlendSeconds);
        }

        m_bananaFreezeSlice++;
    }

    private void EndFreeze()
    {
        if (!m_isFreezeBananaActive)
            return;

        m_isFreezeBananaActive = false;
        m_waveManager.ResetFreezeSpeed();
        m_availablePowerBananasToSpawn.Add(PowerBanana.Freeze);
        m_freezeEffect.FadeOut();
        m_freezeBlitzLoop?.StopAudioAfterFade(SoundBlendSeconds);
        m_freezeBlitzLoop = null;
    }

    private void StartDouble()
    {
        BeginEffect(PowerBanana.Double, m_doubleSign);
        m_isDoubleBananaActive = true;
        // The banana's own point was scored before the effect began, so the tally starts without
        // it.
        m_doubleScoreValue = 0;
        m_doubleBoard.SetScore(0, snap: true);
        m_doubleBoard.Node.SetActive(true);
        m_doubleBoard.Show();
        m_bananaDoubleSlice++;
    }

    private void EndDouble()
    {
        if (!m_isDoubleBananaActive)
            return;

        // First, so that the payout is not itself doubled.
        m_isDoubleBananaActive = false;
        // A tally of 17 raises the score by 34 in all. One that penalties have brought to zero or
        // below pays nothing and takes nothing more.
        if (m_doubleScoreValue > 0)
            AddScore(m_doubleScoreValue, ignoreGameOver: false);

        m_doubleBoard.Hide();
        m_availablePowerBananasToSpawn.Add(PowerBanana.Double);
    }
}
