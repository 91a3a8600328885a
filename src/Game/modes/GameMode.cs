/// <summary>
/// The rules that every mode shares, and all the rules that the menus need. Blades, fruit, launchers and enemies report
/// to the one <see cref="CurrentGameMode"/>. A mode object plays a single game: a retry makes a new one.
/// </summary>
public partial class GameMode : Component
{
    private const int BasePeachChancePercent = 10;

    private static readonly PerWorld<GameMode?> m_currentGameMode = new(() => null);

    /// <summary>The plain mode made on demand outside a game, if there is one.</summary>
    private static readonly PerWorld<GameMode?> s_standIn = new(() => null);
    private static readonly PerWorld<GameOverListeners> s_listeners = new(() => new GameOverListeners());

    /// <summary>The chance that a wave's "randpeach" throws a peach. Each time that it does not, the chance grows.</summary>
    public int m_peachChancePercent;
    public int m_peachChanceIncAmount;

    /// <summary>Shown at game over.</summary>
    public Node? m_gameOverComponent;

    /// <summary>The scene's own pool unless content names another.</summary>
    public ObjectPooler? m_fruitHalvesPooler;

    /// <summary>Makes Survival harmless and shows where its enemies aim.</summary>
    public bool m_debug;

    protected ScoreboardManager? m_scoreBoardManager;
    protected bool m_isGameOver;

    private SpawnPoint[] m_fruitSpawners = [];
    private int m_waveID;

    /// <summary>
    /// The scene that this mode was made for. The hub names the next scene as soon as a switch is asked for, while this
    /// mode may still store or submit what its game earned.
    /// </summary>
    private SceneManager.Scene m_scene;

    public static event Action<GameMode>? OnGameOver
    {
        add => s_listeners.Value.Raised += value;
        remove => s_listeners.Value.Raised -= value;
    }

    /// <summary>The mode being played; outside a game, a plain one that is made on demand.</summary>
    public static GameMode CurrentGameMode
    {
        get
        {
            if (m_currentGameMode.Value is { } mode && mode.Exists())
                return mode;

            // One serves every time outside a game, or one would be left behind for each game.
            if (s_standIn.Value is { } standIn && standIn.Exists())
                return CurrentGameMode = standIn;

            return CurrentGameMode = s_standIn.Value = new Node("DefaultGameMode").Spawn().Add(new GameMode());
        }
        set => m_currentGameMode.Value = value;
    }

    /// <summary>The scene hub. Whatever plays a game does so inside it.</summary>
    protected static SceneManager Hub => SceneManager.Required;

    private static ProfileManager Profile => ProfileManager.Required;

    public bool IsGameOver() => m_isGameOver;

    public virtual bool IsFreeze() => false;

    /// <summary>A new volley id; the first of a game is 1.</summary>
    public int GetNextWaveID() => ++m_waveID;

    public virtual void StartGame()
    {
        m_waveID = 0;
        m_hasBestChanged = false;
        m_score = 0;
        ResetBoards();
        if (m_scene != SceneManager.Scene.MAIN_MENU)
            BeginGameRecord();

        var festival = Hub.m_event;
        PlaySound(Node, festival.Exists() && festival.m_startSound != AudioType.None ? festival.m_startSound : AudioType.Game_start);
    }

    public virtual void GameOver()
    {
        m_isGameOver = true;
        m_gameOverComponent?.SetActive(true);
        PlaySound(Node, AudioType.Game_over);
        s_listeners.Value.Raise(this);
        SendGameEndEvent("game_over");
    }

    /// <summary>The results are in: the modes show their end-of-game menu.</summary>
    public virtual void Finish() { }

    /// <summary>Called just before the mode's object is destroyed.</summary>
    public virtual void UnloadMode()
    {
        m_leaderboardRoutine?.Stop();
        ScrollManager.Instance?.CloseDisplay();
    }

    public virtual void OnTouchDown(Vector2 pos) { }

    public virtual void CancelBlitz() { }

    public void OnPeachSpawned()
    {
        m_peachChancePercent = BasePeachChancePercent;
        m_peachSpawn++;
    }

    public void SetSpawnersEnabled(bool enabled)
    {
        foreach (var spawner in m_fruitSpawners)
        {
            if (spawner.Exists())
                spawner.Enabled = enabled;
        }
    }

    /// <summary>Quits the application after that much game time.</summary>
    public void CloseGame(float seconds) => StartRoutine(CloseGameAfterSeconds(seconds));

    public IEnumerator<Wait> CloseGameAfterSeconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
        World.Current.Quit();
    }

    /// <summary>Plays a pooled effect, turned as the mode is. An empty or unknown id shows nothing.</summary>
    public void ShowEffect(string id, Vector3 position) => PooledEffects.Show(id, position, Node.Rotation);

    protected static void PlaySound(Node location, AudioType sound) =>
        AudioManager.Instance?.PlaySound(location, sound);

    protected override void OnEnable()
    {
        if (SceneManager.Instance is not { } hub)
            return;

        m_scoreBoardManager = ScoreboardManager.Instance;
        m_gameOverComponent?.SetActive(false);
        m_fruitSpawners = [.. Scenes.FindAll<SpawnPoint>()];
        m_fruitHalvesPooler ??= hub.m_fruitHalvesPooler;
        m_scene = hub.CurrentScene;
        m_bestScore = Profile.GetStatInt(StatsUtility.GetBestGameModeStatId(m_scene), 0);
        m_bestCombo = Profile.GetStatInt(StatsId.BestCombo, 0);
        ResetBoards();
    }

    /// <summary>
    /// Takes over as the current mode: the launchers at rest until the game starts, the end-of-game menu hidden, what the last
    /// game left lying about gone, and the boards that this mode plays with shown. Returns the boards' manager, or logs that
    /// there is none.
    /// </summary>
    protected ScoreboardManager? TakeOver(Node? endMenu, bool withTimer)
    {
        CurrentGameMode = this;
        SetSpawnersEnabled(false);
        endMenu?.SetActive(false);
        Hub.CleanupTheDead();
        if (m_scoreBoardManager is null)
            Log.Error("Could Not Find Scoreboard Manager");
        else if (withTimer)
            m_scoreBoardManager.ShowScoreAndTimer();
        else
            m_scoreBoardManager.ShowScoreOnly();

        return m_scoreBoardManager;
    }

    /// <summary>An instance event, for the sake of its atomic subscription.</summary>
    private sealed class GameOverListeners
    {
        public event Action<GameMode>? Raised;

        public void Raise(GameMode mode) => Raised?.Invoke(mode);
    }
}
