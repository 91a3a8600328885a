/// <summary>Takes the application from a cold start to the activated game scene, one state a frame at most.</summary>
public sealed class SceneLoader : Component
{
    /// <summary>The stored time of day: 0 day, 1 night, 2 each in turn.</summary>
    public const string DaySettingKey = "DaySetting";

    /// <summary>
    /// Holds the index of the scene picked last, from which PickVariation steps on when the setting
    /// is Alternate. It is written on every run, so a run with a fixed time of day also moves the
    /// point where the turn resumes.
    /// </summary>
    private const string VariationKey = "StartSceneVariation";
    private const int Day = 0, Night = 1, Alternate = 2;

    /// <summary>Frames between the pick of a scene and its load, in which the faded-in picture gets drawn.</summary>
    private const int FramesBeforeLoad = 3;

    public required AssetVariationCatalogued m_systemSet;
    public required ShaderWarmUp m_shaderVariantCollection;

    /// <summary>The names of the game scenes: day, night and any further ones.</summary>
    public required ValueVariation[] m_sceneToLoad;

    /// <summary>The rig's fader joins these once the rig exists.</summary>
    public Fader?[] m_faders = [];

    public required Template<ProfileManager> m_profileManagerTemplate;

    private ProfileManager? m_profileManagerInstance;
    /// <summary>
    /// Null until LoadContent is through with the blades, so OnUpdateWaitForLoad tests for null
    /// before it reads any progress.
    /// </summary>
    private SceneLoad? m_operation;
    private States m_currentState;
    private int m_frameCounter;
    private string m_sceneNameToLoad = "";
    private bool m_systemSetLoaded;
    private ApplicationLoad m_evtLoad = new();

    public enum States
    {
        Init,
        /// <summary>
        /// Has no case in OnFrame, because SetupConfig leaves it again within the same call of
        /// OnUpdateInit.
        /// </summary>
        ConfigSetup,
        Warmup,
        FadeIn,
        StartLoad,
        WaitForLoad,
        Fadeout,
        ActivateScene,
    }

    public VRSet? SystemSet { get; private set; }

    // With the host's seed, so that scripted runs, which all start at one time of day, can still differ.
    protected override void OnCreate() => Dice.Reseed(Host.Seed + Host.WallClock.GetLocalNow().Millisecond);

    protected override void OnStart() => StartRoutine(LoadRig());

    protected override void OnFrame()
    {
        switch (m_currentState)
        {
            case States.Init: OnUpdateInit(); break;
            case States.Warmup: OnUpdateWarmup(); break;
            case States.FadeIn: OnUpdateFadeIn(); break;
            case States.StartLoad: OnUpdateStartLoad(); break;
            case States.WaitForLoad: OnUpdateWaitForLoad(); break;
            case States.Fadeout: OnUpdateFadeOut(); break;
        }
    }

    /// <summary>
    /// Runs beside the state machine and releases it through m_systemSetLoaded, on which
    /// OnUpdateInit waits. The wait for the services also covers LoadContent, which reads
    /// InventoryService, a property that throws until GameService is initialised.
    /// </summary>
    private IEnumerator<Wait> LoadRig()
    {
        yield return Wait.For(GameService.WaitUntilInitialised());

        m_evtLoad = AnalyticsService.BeginTimedEvent<ApplicationLoad>();
        m_evtLoad.Init();
        yield return Wait.For(m_systemSet.LoadAssetAsync(this, CreateRig));
    }

    private void CreateRig(Template? template)
    {
        ArgumentNullException.ThrowIfNull(template);
        SystemSet = template.Instantiate(Node).Require<VRSet>();
        // Joined before the flag is set, so that the first fade-in and the later checks of the
        // faders include the rig's own.
        m_faders = [.. m_faders, SystemSet.fader];
        m_systemSetLoaded = true;
    }

    private void OnUpdateInit()
    {
        if (!m_systemSetLoaded)
            return;

        m_currentState = States.ConfigSetup;
        SetupConfig();
    }

    private void SetupConfig()
    {
        GameService.Instance.GameConfig?.SetupShaderFeatures();
        Log.Info("Warming up shader variants...");
        m_shaderVariantCollection.Begin();
        m_currentState = States.Warmup;
    }

    private void OnUpdateWarmup()
    {
        if (!m_shaderVariantCollection.IsWarmedUp)
            return;

        // FadeIn sets FadingIn at once, so the check in the next frame cannot pass on a state left
        // from before.
        foreach (var fader in m_faders)
            fader?.FadeIn();

        m_currentState = States.FadeIn;
    }

    private void OnUpdateFadeIn()
    {
        if (!AllFadersAre(Fader.State.FadedIn))
            return;

        int variation = PickVariation();
        Settings.SetInt(VariationKey, variation);
        Settings.Save();

        m_profileManagerInstance = m_profileManagerTemplate.Instantiate();
        // Needs at least one entry in m_sceneToLoad, since PickVariation falls back to index 0
        // whatever the length.
        m_sceneNameToLoad = m_sceneToLoad[variation].GetValue() ?? "";
        m_currentState = States.StartLoad;
        m_frameCounter = 0;
    }

    private int PickVariation()
    {
        int setting = Settings.GetInt(DaySettingKey, Alternate);
        if (setting is not (Day or Night or Alternate))
        {
            Log.Error($"DaySetting:{setting} is not recognized");
            return 0;
        }

        // Alternate steps through all the entries, not just day and night: with three of them, a
        // stored 1 gives 2, and a stored 2 gives 3, which is out of range and wraps to 0. With
        // nothing stored, -1 + 1 starts at 0. A fixed Night with a single entry also ends at 0.
        int index = setting == Alternate ? Settings.GetInt(VariationKey, -1) + 1 : setting;
        return index >= 0 && index < m_sceneToLoad.Length ? index : 0;
    }

    private void OnUpdateStartLoad()
    {
        // Compared before it is incremented: the calls that see 0, 1 and 2 return, and the fourth,
        // which sees 3, starts the load.
        if (m_frameCounter++ < FramesBeforeLoad)
            return;

        StartRoutine(LoadContent());
        m_currentState = States.WaitForLoad;
    }

    private IEnumerator<Wait> LoadContent()
    {
        var inventory = GameService.Instance.InventoryService;
        while (!inventory.IsReady)
            yield return Wait.Frame;

        // So that no change of blade in the game waits for a load.
        foreach (var config in inventory.BladeConfigs)
            yield return Wait.For(config.LoadAssetAsync(this, blade => LogPreload(config, blade)));

        // Requested only after the blades, and held back from activation so that the change of
        // scene waits for OnUpdateFadeOut.
        m_operation = Scenes.Load(m_sceneNameToLoad);
        m_operation.AllowActivation = false;
    }

    private static void LogPreload(BladeConfig config, Blade? blade)
    {
        if (blade is null)
            Log.Error($"Could not preload blade {config.Name}");
        else
            Log.Info($"Preloaded blade {blade.Node.Name}");
    }

    private void OnUpdateWaitForLoad()
    {
        if (m_operation is null)
            return;

        Log.Info(FormattableString.Invariant($"Loading {m_operation.Progress * 100}%..."));
        if (m_operation.Progress != SceneLoad.ReadyProgress)
            return;

        foreach (var fader in m_faders)
            fader?.FadeOut();

        m_currentState = States.Fadeout;
    }

    private void OnUpdateFadeOut()
    {
        // A missing profile manager or provider makes the right side null, which does not equal
        // false, so only a provider that exists and reports itself uninitialised holds the scene
        // back.
        if (!AllFadersAre(Fader.State.FadedOut) || m_profileManagerInstance?.GetMainProvider()?.IsInitialised() == false)
            return;

        m_operation?.AllowActivation = true;
        m_currentState = States.ActivateScene;
        // Set before the event is ended, so that the record begun in LoadRig carries the scene's
        // name.
        m_evtLoad.loaded_scene = m_sceneNameToLoad;
        AnalyticsService.EndTimedEvent(m_evtLoad);
    }

    /// <summary>
    /// Null entries are skipped, and an empty array counts as having reached the state.
    /// </summary>
    private bool AllFadersAre(Fader.State state)
    {
        foreach (var fader in m_faders)
        {
            if (fader is not null && fader.GetState() != state)
                return false;
        }

        return true;
    }
}
