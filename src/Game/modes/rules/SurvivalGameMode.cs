/// <summary>Flying baskets shoot at the player. A volley costs one life at most, and a bomb to the head goes off.</summary>
public class SurvivalGameMode : LivesGameMode
{
    /// <summary>An explosion disorients the baskets within this many times its radius.</summary>
    private const float ShockReach = 1.5f;

    public WaveManager? m_waveManager;

    /// <summary>The volleys that have already cost a life.</summary>
    private readonly List<int> m_droppedFruitWaves = [];
    private FlyingEnemyManager m_enemyManager = null!;

    public override void StartGame()
    {
        base.StartGame();
        // A volley id left from the previous game would make a drop with the same id cost nothing.
        m_droppedFruitWaves.Clear();
        SetSpawnersEnabled(true);
        m_waveManager?.StartFruitWaves(0);
    }

    public override void GameOver()
    {
        if (m_isGameOver)
            return;

        m_enemyManager.OnGameover();
        base.GameOver();
        Log.Info("GAME OVER");
        OnResultsEnd();
    }

    public override void AddScore(int value, bool ignoreGameOver)
    {
        // The base call comes first, so that the enemies are given the new total and not the
        // points just added.
        base.AddScore(value, ignoreGameOver);
        m_enemyManager.OnScoreChanged(m_score);
    }

    public override bool BombSliced(Blade? blade, Bomb? bomb)
    {
        if (m_debug || bomb is null || !bomb.CanExplode())
            return false;

        // Without a blade the base call is skipped, so the hit is counted and the explosion
        // started here.
        if (blade is null)
        {
            m_bombsHit++;
            bomb.Explode(Hub.m_effectsPooler);
        }
        else if (!base.BombSliced(blade, bomb))
        {
            return false;
        }

        SufferBomb(bomb);
        return true;
    }

    public override void BombExploded(Bomb bomb)
    {
        var centre = bomb.Node.Position;
        foreach (var enemy in m_enemyManager.m_allEnemies)
        {
            // With a radius of 4, baskets up to 6 away are disorientated, though the force below
            // is still given the plain radius of 4.
            if (Vector3.Distance(enemy.Node.Position, centre) > ShockReach * bomb.explosionRadius)
                continue;

            enemy.Disorientate();
            enemy.m_baseBody?.AddExplosionForce(bomb.explosionForce, centre, bomb.explosionRadius, 0);
        }
    }

    public override void FruitDropped(Fruit fruit)
    {
        // The first drop of a volley records its id and goes on to the base, which takes the life;
        // later drops with that id stop here. Three fruit of one volley cost one life.
        if (m_debug || m_droppedFruitWaves.Contains(fruit.GetWaveID()))
            return;

        m_droppedFruitWaves.Add(fruit.GetWaveID());
        // The basket that fired is told before the base call, which may take the last life and end
        // the game.
        var enemy = fruit.GetFiredEnemy();
        if (enemy.Exists())
            enemy.FruitDropped(fruit);

        base.FruitDropped(fruit);
    }

    protected override void OnEnable()
    {
        // Fetched before the rest of the set-up because AddScore, GameOver and BombExploded use it
        // without a null check.
        m_enemyManager = Node.Require<FlyingEnemyManager>();
        base.OnEnable();
    }
}
