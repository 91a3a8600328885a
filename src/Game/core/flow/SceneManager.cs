namespace Corvanta.Tazmo.SceneManagement;

/// <summary>The hub of the game scene: it owns the rig, the pools and the seasonal event, and holds one menu or mode at a time.</summary>
public sealed partial class SceneManager : SceneSingleton<SceneManager>
{
    public required AssetVariationCatalogued m_systemSet;

    /// <summary>Holds the fruit's reference objects. It is inactive except while one is looked up.</summary>
    public required Node m_fruitGuts;

    public required ObjectPooler m_fruitPooler;
    public required ObjectPooler m_bombPooler;
    public required ObjectPooler m_specialPooler;
    public required ObjectPooler m_fruitHalvesPooler;
    public required ObjectPooler m_effectsPooler;
    public required ObjectPooler m_powerupBananaPooler;
    public required Template<ProfileManager> m_profileManagerTemplate;

    /// <summary>Set by the current location.</summary>
    public CannonSpawnFX? m_cannonFX;

    /// <summary>The range of head heights, in metres, that the launchers map their thrust over.</summary>
    public float m_minHeight = 1, m_maxHeight = 1.8f;

    /// <summary>Measured at each switch.</summary>
    public float m_headHeight = 1.7f;

    public Template<FestiveEvent>? m_eventTemplate;
    public FestiveEvent? m_event;

    /// <summary>Readings of <see cref="FPS"/> per second.</summary>
    public int m_fpsUpdateRate = 4;

    private int m_fpsFrameCount;
    private float m_fpsNextUpdate;

    /// <summary>Frames per second, measured in debug builds only.</summary>
    public float FPS { get; private set; }

    /// <summary>The rig; null in the scene's first frames, and never once a menu or mode exists.</summary>
    public VRSet? SystemSet { get; private set; }

    /// <inheritdoc cref="SystemSet"/>
    public Node? Head => SystemSet?.head;

    /// <summary>The place that launchers and bombs measure from.</summary>
    public Node SpawnAnchor => Node;

    /// <param name="delta">The launch's place along the launchers' arc, from 0 to 1.</param>
    public void SpawnCannonFX(float delta) => m_cannonFX?.SpawnFX(delta, false);

    /// <summary>Whether a cut may be made now. None is ever put off to a later frame.</summary>
    public bool AttemptToGenerateSlicesThisFrame() => true;

    /// <summary>Takes everything that was thrown or cut out of play. Running effects are left to end by themselves.</summary>
    public void CleanupTheDead()
    {
        m_fruitPooler.DisableAll();
        m_fruitHalvesPooler.DisableAll();
        m_powerupBananaPooler.DisableAll();
        m_specialPooler.DisableAll();
        m_bombPooler.DisableAll();
        m_event?.m_fruitPooler?.DisableAll();
        BladeManager.Instance?.ResetBlades();
        FruitHalvesManager.Instance?.CleanupFruit();
    }

    protected override void OnCreate()
    {
        Host.Headset.Foveation = FoveationLevel.Medium;
        Log.Info($"Fixed foveated rendering: {Host.Headset.Foveation}");
        m_fpsNextUpdate = Time.RealNow;
    }

    protected override void OnStart() => StartRoutine(Initialise());

    protected override void OnFrame()
    {
        if (Host.IsDebugBuild)
            MeasureFrameRate();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (GameService.Instance.IsInitialised)
            AnalyticsService.EmitEvent(hasFocus ? new ApplicatonFocusGained() : new ApplicatonFocusLost());
    }

    protected override void OnSystemPause(bool paused)
    {
        if (GameService.Instance.IsInitialised)
            AnalyticsService.EmitEvent(paused ? new ApplicationPaused() : new ApplicatonResumed());
    }

    protected override void OnQuit() => AnalyticsService.EmitEvent<ApplicationQuit>();

    private IEnumerator<Wait> Initialise()
    {
        yield return Wait.For(GameService.WaitUntilInitialised());

        if (GameService.Instance.GameConfig is { } config)
            Graphics.MaxShaderLod = config.MaxShaderLOD;

        yield return Wait.For(m_systemSet.LoadAssetAsync(this, rig => SystemSet = rig?.Instantiate(Node).Require<VRSet>()));

        // The game scene also starts without the boot scene.
        if (ProfileManager.Instance is null)
            m_profileManagerTemplate.Instantiate();

        if (m_eventTemplate?.Prototype.GetEventTimeRemaining() > 0)
            m_event = m_eventTemplate.Instantiate();

        LoadScene(Scene.MAIN_MENU);
    }

    private void MeasureFrameRate()
    {
        m_fpsFrameCount++;
        if (Time.RealNow <= m_fpsNextUpdate)
            return;

        FPS = m_fpsUpdateRate * m_fpsFrameCount;
        m_fpsFrameCount = 0;
        m_fpsNextUpdate += 1f / m_fpsUpdateRate;
    }
}
