using Corvanta.Analytics;

namespace Analytics.Events;

/// <summary>A record whose duration the facade measures, in seconds of game time.</summary>
public interface ITimedEvent
{
    void Start(float time);

    void End(float time);
}

/// <summary>
/// What every record carries. A record goes out under its class's name, with its public fields as parameters in the order of
/// their declaration: renaming or moving one changes what the server receives.
/// </summary>
public class BaseData
{
    [AnalyticLength(30), AnalyticRequired]
    public string? sku;

    [AnalyticRequired]
    public string? quality;

    [AnalyticRequired]
    public string theme = "Default";

    [AnalyticRequired]
    public int total_games_played;

    /// <summary>Fills the common fields from the game's present state.</summary>
    public virtual void Init()
    {
        sku = GameService.Instance.GameConfig?.SKU;
        quality = Graphics.Quality.ToString();
        total_games_played = Settings.GetInt("total_games_played");
    }
}

/// <summary>A record about the application.</summary>
public class GenericBase : BaseData
{
    [AnalyticLength(30), AnalyticRequired]
    public string? game_scene;

    public override void Init()
    {
        base.Init();
        game_scene = SceneManager.Instance?.CurrentScene.ToString();
    }
}

public class GenericTimed : GenericBase, ITimedEvent
{
    public float duration;

    private float m_startTime;

    public void Start(float time) => m_startTime = time;

    public void End(float time) => duration = time - m_startTime;
}

/// <summary>A record about play.</summary>
public class GamePlayBase : BaseData
{
    [AnalyticLength(30), AnalyticRequired]
    public string? scene;

    [AnalyticLength(50)]
    public string? blade_name_left, blade_name_right;

    /// <summary>Whether no game was started before.</summary>
    public bool is_first;

    public override void Init()
    {
        base.Init();
        scene = SceneManager.Instance?.CurrentScene.ToString();
        blade_name_left = BladeManager.Instance?.Left?.Config?.AssetName;
        blade_name_right = BladeManager.Instance?.Right?.Config?.AssetName;
        is_first = Settings.GetInt("first_game_start") == 0;
    }
}

public class GamePlayBaseTimed : GamePlayBase, ITimedEvent
{
    public float duration;

    private float m_startTime;

    public void Start(float time) => m_startTime = time;

    public void End(float time) => duration = time - m_startTime;
}
