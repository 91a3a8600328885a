/// <summary>
/// The wave director: throws the waves of its script through five launchers. Every wait is divided by the wave factor,
/// which grows with the game's pace and the player's combos.
/// </summary>
public partial class WaveManager : Component
{
    private const float MaxWaveFactor = 2;
    private const float MinSpeed = 1, MaxSpeed = 2;
    private const float SpeedPerStep = 0.1f;
    private const float SpeedChangePerSecond = 3;

    /// <summary>A freeze halves game time; this keeps the waves coming at their usual rate.</summary>
    private const float FreezeFactor = 2;

    /// <summary>The text of the XML wave script.</summary>
    public string? m_waveListFile;

    /// <summary>A launcher may be left unset when the script never uses its placement.</summary>
    public SpawnPoint? m_defaultSpawner, m_leftSpawner, m_rightSpawner, m_topSpawner, m_bottomSpawner;

    /// <summary>Never waits for a wave's objects to be gone.</summary>
    public bool m_clearCurrentWave;

    private readonly List<WaveInfo> m_waveInfoList = [];

    /// <summary>The distinct wave numbers, ascending.</summary>
    private readonly List<int> m_waveNoList = [];

    private float m_globalDt = 1;
    private float m_globalDtStart = 1, m_globalDtInc, m_globalDtMax = 1;
    private float m_desiredSpeed = MinSpeed, m_speed = MinSpeed;
    private float m_freezeModifier = 1;
    private bool m_speedOverrideActive;
    private float m_speedOverride = 1;
    private Routine? m_fruitwavesRoutine;

    /// <summary>Every wave of the script, in its order.</summary>
    public IReadOnlyList<WaveInfo> Waves => m_waveInfoList;

    public bool IsUsingForcedWaveNo { get; private set; }

    public int CurrentForcedWaveNo { get; private set; }

    /// <summary>Starts from the first wave number. A routine that is running goes on: stop it first.</summary>
    public void StartFruitWaves(float startDelay) => m_fruitwavesRoutine = StartRoutine(FruitWavesRoutine(startDelay));

    public void StopFruitWaves() => m_fruitwavesRoutine?.Stop();

    public void SetForcedWaveNo(int waveNo) => (IsUsingForcedWaveNo, CurrentForcedWaveNo) = (true, waveNo);

    public void StopUsingForcedWaveNo() => (IsUsingForcedWaveNo, CurrentForcedWaveNo) = (false, 0);

    public void SetSpeedOverride(bool overrideActive, float speedOverride) =>
        (m_speedOverrideActive, m_speedOverride) = (overrideActive, speedOverride);

    public void AddSpeed(int val) => m_desiredSpeed = Math.Clamp(m_desiredSpeed + SpeedPerStep * val, MinSpeed, MaxSpeed);

    public void ResetSpeed() => m_desiredSpeed = MinSpeed;

    public void StartFreezeSpeed() => m_freezeModifier = FreezeFactor;

    public void ResetFreezeSpeed() => m_freezeModifier = 1;

    /// <summary>The wave factor: how many times faster than written the script runs now.</summary>
    public float GetWavedt() => Math.Min((m_speedOverrideActive ? m_speedOverride : m_speed) * m_globalDt * m_freezeModifier, MaxWaveFactor);

    public void ClearAllActiveFruitAndBombs()
    {
        foreach (var thrown in Scenes.FindAll<SliceObject>())
        {
            if ((thrown is Fruit && !thrown.HasBeenDroppedOrSliced()) || (thrown is Bomb bomb && bomb.CanExplode()))
                thrown.Recycle();
        }
    }

    /// <summary>Draws one of the waves of a number by their chances, or evenly when none has a chance.</summary>
    public WaveInfo? PickWave(int waveNo)
    {
        var candidates = m_waveInfoList.FindAll(wave => wave.waveNo == waveNo);
        if (candidates.Count == 0)
            return null;

        var weighted = candidates.FindAll(wave => wave.waveChance > 0);
        if (weighted.Count == 0)
            return Dice.Pick(candidates);

        int draw = Dice.Whole(0, weighted.Sum(wave => wave.waveChance));
        return weighted.Find(wave => (draw -= wave.waveChance) < 0);
    }

    protected override void OnCreate()
    {
        if (m_waveListFile is null)
            return;

        ReadScript(m_waveListFile);
        m_globalDt = m_globalDtStart;
        foreach (var placement in Enum.GetValues<SpawnInfo.Placement>())
            LauncherAt(placement)?.IsControlledByWaveManager = true;
    }

    protected override void OnFrame()
    {
        // Not a clamp: a script may start above its own maximum.
        m_globalDt = Math.Max(m_globalDtStart, Math.Min(m_globalDt + m_globalDtInc * Time.Delta, m_globalDtMax));
        m_speed = Maths.MoveTowards(m_speed, m_desiredSpeed, SpeedChangePerSecond * Time.Delta);
    }

    private SpawnPoint? LauncherAt(SpawnInfo.Placement placement) => placement switch
    {
        SpawnInfo.Placement.Top => m_topSpawner,
        SpawnInfo.Placement.Bottom => m_bottomSpawner,
        SpawnInfo.Placement.Left => m_leftSpawner,
        SpawnInfo.Placement.Right => m_rightSpawner,
        _ => m_defaultSpawner,
    };
}
