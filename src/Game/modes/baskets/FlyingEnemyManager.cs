/// <summary>Owns Survival's baskets: how many fly, where they may go, and how often any of them may fire.</summary>
public sealed partial class FlyingEnemyManager : Component
{
    private const float LineUpSpeed = 7;
    private const float LineUpDepth = 7;
    private const float LineUpHeight = 5;
    private const float Forever = 1e12f;

    private static readonly Vector3 EntryPoint = new(0, 9, 10);
    private static readonly float[] LineUpAngles = [-20, 20, -40, 40, -60, 60];

    public readonly List<BasketEnemy> m_allEnemies = [];

    public Template? m_enemyTemplate;

    /// <summary>The tiers, by rising score. There must be at least one.</summary>
    public required List<EnemyCount> m_enemyCount;

    /// <summary>A destroyed basket returns once the score has risen by more than this.</summary>
    public int m_rebirthScoreAmount = 50;

    /// <summary>The least number of seconds between the starts of any two volleys.</summary>
    public float m_timeBetweenShots = 1.5f;

    private readonly Queue<int> m_destroyedEnemyScores = [];
    private int m_currentEnemyIndex;
    private float m_timeSinceLastShot;

    /// <summary>The last score that the mode reported.</summary>
    public int Score { get; private set; }

    private EnemyCount Tier => m_enemyCount[m_currentEnemyIndex];

    public bool CanShoot() => m_timeSinceLastShot >= m_timeBetweenShots;

    public void Shoot() => m_timeSinceLastShot = 0;

    public void AddEnemy()
    {
        if (m_enemyTemplate is null)
            return;

        var festival = SceneManager.Instance?.m_event;
        var template = (festival.Exists() ? festival.m_basketEnemyTemplate : null) ?? m_enemyTemplate;
        if (template.Instantiate(EntryPoint, Quaternion.Identity).GetInTree<BasketEnemy>() is not { } enemy)
            return;

        m_allEnemies.Add(enemy);
        SetEnemyCountData(Tier);
        enemy.Initialise(this);
    }

    public void DestroyEnemy(BasketEnemy enemy)
    {
        m_allEnemies.Remove(enemy);
        enemy.Node.Root.Destroy();
        m_destroyedEnemyScores.Enqueue(GameMode.CurrentGameMode.GetScore());
    }

    public void OnScoreChanged(int score)
    {
        Score = score;
        if (m_destroyedEnemyScores.TryPeek(out int oldest) && oldest + m_rebirthScoreAmount < score)
        {
            m_destroyedEnemyScores.Dequeue();
            AddEnemy();
        }

        for (int tier = m_currentEnemyIndex; tier < m_enemyCount.Count; tier++)
        {
            if (m_enemyCount[tier].startScore > score)
                continue;

            m_currentEnemyIndex = tier;
            SetEnemyCountData(Tier);
        }
    }

    /// <summary>Applies a tier. Adding a basket applies it again, which fills up to its count.</summary>
    public void SetEnemyCountData(EnemyCount en)
    {
        if (m_allEnemies.Count + m_destroyedEnemyScores.Count < en.enemyCount)
            AddEnemy();

        m_minMaxAngle = new Vector2(-en.enemyExtents, en.enemyExtents);
        m_maxEnemyArc = en.enemySpread;
        foreach (var enemy in m_allEnemies)
        {
            enemy.SetFruitWavesCount(en.m_minMaxFruitCount.X, en.m_minMaxFruitCount.Y);
            enemy.SetBombWavesDelay(en.m_minMaxBombCount.X, en.m_minMaxBombCount.Y);
            enemy.SetSafetyModeDelay(en.m_minMaxShotSafetyTime.X, en.m_minMaxShotSafetyTime.Y);
        }
    }

    /// <summary>Lines the baskets up in front of the player, for good.</summary>
    public void OnGameover()
    {
        for (int i = 0; i < m_allEnemies.Count; i++)
        {
            var enemy = m_allEnemies[i];
            enemy.m_anglePosition = new ADH(LineUpAngles.ElementAtOrDefault(i), LineUpDepth, LineUpHeight);
            enemy.StopShooting();
            enemy.SetIdleTime(Forever);
            enemy.SetMoveSpeed(LineUpSpeed);
        }
    }

    protected override void OnEnable()
    {
        m_allExclusionCols = m_exclusionColParent?.GetAllInTree<BoxCollider>() ?? [];
        m_currentEnemyIndex = 0;
        Score = 0;
        SetEnemyCountData(Tier);
    }

    protected override void OnFrame()
    {
        m_timeSinceLastShot += Time.Delta;
        SwingMedianAngle();

        m_allEnemies.RemoveAll(static enemy => !enemy.Exists());
        if (m_allEnemies.Count == 0)
        {
            AddEnemy();
            m_destroyedEnemyScores.TryDequeue(out _);
        }
    }

    protected override void OnDisable()
    {
        foreach (var enemy in m_allEnemies)
            enemy.Node.Root.Destroy();

        m_allEnemies.Clear();
    }

    /// <summary>One tier of difficulty. Each range is (least, most).</summary>
    public sealed class EnemyCount
    {
        public int startScore;
        public int enemyCount = 1;

        /// <summary>How many degrees to either side a basket may go.</summary>
        public int enemyExtents = 45;

        /// <summary>The arc, in degrees, that holds all the baskets at any one time.</summary>
        public int enemySpread = 45;

        /// <summary>The fruit in a volley, short of the range's end.</summary>
        public Vector2 m_minMaxFruitCount = new(1, 5);

        /// <summary>The volleys from one bomb to the next, short of the range's end.</summary>
        public Vector2 m_minMaxBombCount = new(5, 12);

        /// <summary>The seconds for which a basket holds its fire when it finds itself too near.</summary>
        public Vector2 m_minMaxShotSafetyTime = new(5, 12);

        /// <summary>The seconds for which a basket stays at a place.</summary>
        public Vector2 m_minMaxWaitTime = new(2, 4);
    }
}
