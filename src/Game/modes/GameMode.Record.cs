// The counters of one game, and the analytics record that they end up in.
public partial class GameMode
{
    protected int m_bombsHit;
    protected int m_bananaFrenzySpawn, m_bananaFrenzySlice;
    protected int m_bananaDoubleSpawn, m_bananaDoubleSlice;
    protected int m_bananaFreezeSpawn, m_bananaFreezeSlice;

    private int m_fruitServed, m_fruitSliced, m_leftSliced, m_rightSliced, m_fruitSkewered;
    private int m_objectsJuggled;
    private int m_peachSpawn, m_peachSlice;
    private int m_bombsSpawned, m_bombsDeflected;
    private int m_enemiesKilled, m_enemiesHit;
    private GamePlay? _mAnalyticsGamePlay;

    /// <summary>The number of fruit thrown in this game.</summary>
    public int ServedCount => m_fruitServed;

    /// <summary>The number of fruit cut in this game.</summary>
    public int SlicedCount => m_fruitSliced;

    /// <summary>The number of bombs that a blade sent back in this game.</summary>
    public int DeflectedCount => m_bombsDeflected;

    /// <summary>The number of blows that enemies took in this game.</summary>
    public int EnemiesHitCount => m_enemiesHit;

    /// <summary>The number of enemies destroyed in this game.</summary>
    public int EnemiesKilledCount => m_enemiesKilled;

    public virtual void BombSpawned() => m_bombsSpawned++;

    public virtual void BombDeflected() => m_bombsDeflected++;

    public virtual void EnemyKilled() => m_enemiesKilled++;

    public virtual void EnemyHit() => m_enemiesHit++;

    public virtual void FruitSpawned() => m_fruitServed++;

    public virtual void ObjectsJuggled() => m_objectsJuggled++;

    /// <summary>Records that the player left the game, and by which button.</summary>
    public void QuitGame(string from) => SendGameEndEvent("abort_" + from);

    public void SendGameEndEvent(string result)
    {
        if (_mAnalyticsGamePlay is not { } record || m_scene is SceneManager.Scene.MAIN_MENU or SceneManager.Scene.BLADES_MENU)
            return;

        record.fruits_served = m_fruitServed;
        record.fruits_sliced = m_fruitSliced;
        record.fruits_sliced_left = m_leftSliced;
        record.fruits_sliced_right = m_rightSliced;
        record.fruits_skewered = m_fruitSkewered;
        record.bomb_hit = m_bombsHit;
        record.objects_juggled = m_objectsJuggled;
        record.banana_frenzy_spawned = m_bananaFrenzySpawn;
        record.banana_frenzy_sliced = m_bananaFrenzySlice;
        record.banana_freeze_spawned = m_bananaFreezeSpawn;
        record.banana_freeze_sliced = m_bananaFreezeSlice;
        record.banana_double_spawned = m_bananaDoubleSpawn;
        record.banana_double_sliced = m_bananaDoubleSlice;
        record.peach_spawned = m_peachSpawn;
        record.peach_sliced = m_peachSlice;
        record.bombs_spawned = m_bombsSpawned;
        record.bombs_deflected = m_bombsDeflected;
        record.enemies_killed = m_enemiesKilled;
        record.enemies_hit = m_enemiesHit;
        record.score = m_score;
        record.result = result;
        AnalyticsService.EndTimedEvent(record);
    }

    private void BeginGameRecord()
    {
        Settings.SetInt("total_games_played", Settings.GetInt("total_games_played") + 1);
        _mAnalyticsGamePlay = AnalyticsService.BeginTimedEvent<GamePlay>();
        _mAnalyticsGamePlay.Init();
        Settings.SetInt("first_game_start", 1);
    }
}
