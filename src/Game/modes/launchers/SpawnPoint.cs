/// <summary>
/// A launcher: throws pooled fruit and bombs upwards from an arc in front of it. A launch fraction, <c>delta</c>, runs
/// from 0 at the left end of the arc to 1 at its right end.
/// </summary>
public partial class SpawnPoint : Component
{
    /// <summary>A thrust is a force that acts for this many seconds.</summary>
    private const float ThrustSeconds = 0.02f;
    private const float ThrustJitter = 0.05f;
    private const float TorquePerThrust = 0.35f;

    /// <summary>Half the width of the arc, in degrees.</summary>
    public float arcRange = 90;
    public float arcDistance = 2;
    public float thurst = 750;

    /// <summary>The tilt of a fruit's path away from the launcher, in degrees.</summary>
    public float forwardAngle = 10;

    /// <summary>The least and the greatest tilt of a bomb's path.</summary>
    public Vector2 bombAngle = new(20, 50);

    /// <summary>The greatest tilt to either side.</summary>
    public float angleRange = 35;

    /// <summary>The share of the thrust for the shortest and for the tallest player.</summary>
    public float m_minThrustAdjust = 0.88f, m_maxThrustAdjust = 1;

    /// <summary>Keeps the level offset that the launcher was created with while it follows the player's place.</summary>
    public bool m_useInitialPositionAsOffset;

    /// <summary>Fires the location's cannons, unless the launcher has a tower or cannons of its own.</summary>
    public bool m_spawnFX;
    public CannonSpawnFX? m_spawnFXContainer;
    public TowerSpawnFX? m_spawnTowerFXContainer;

    private ObjectPooler? m_fruitPooler, m_bombPooler, m_specialPooler;
    private Node? anchor;
    private Vector3 m_positionOffset;

    /// <summary>A launcher that no wave director claims throws fruit by itself.</summary>
    public bool IsControlledByWaveManager { get; set; }

    /// <summary>Throws a fruit; of a random kind for an empty id or "random".</summary>
    public Node? SpawnFruit(float delta, string? fruitId, bool disableThurstRandom)
    {
        GameMode.CurrentGameMode.FruitSpawned();
        var (pooler, id) = IsEmptyOr(fruitId, "random") ? PickKind() : (m_fruitPooler, fruitId);
        PlayLaunchEffect(delta);
        return SpawnEntity(delta, id, pooler, disableThurstRandom);
    }

    public Node? SpawnPeach(float delta, string? peachId, bool disableThurstRandom)
    {
        GameMode.CurrentGameMode.FruitSpawned();
        return SpawnEntity(delta, IsEmptyOr(peachId, "peach") ? "Peach" : peachId, m_specialPooler, disableThurstRandom);
    }

    public Node? SpawnBomb(float delta, string? bombId, bool disableThurstRandom)
    {
        GameMode.CurrentGameMode.BombSpawned();
        if (string.IsNullOrEmpty(bombId))
            return null;

        PlayLaunchEffect(delta);
        return SpawnEntity(delta, bombId, m_bombPooler, disableThurstRandom);
    }

    /// <summary>The throw itself, uncounted and without a launch effect.</summary>
    public Node? SpawnEntity(float delta, string entityId, ObjectPooler? pooler, bool disableThurstRandom)
    {
        if (pooler is null)
            return null;

        if (pooler.GetObjectInstance(entityId) is not { } entity)
        {
            Log.Error("Entity not found: " + entityId);
            return null;
        }

        float bearing = arcRange * (2 * delta - 1);
        float roll = Dice.Between(-angleRange, angleRange);
        float tilt = pooler == m_bombPooler ? Dice.Between(bombAngle.X, bombAngle.Y) : forwardAngle;

        // Placed while it is off, so that its trail and its sounds start at the muzzle.
        entity.SetActive(false);
        entity.Position = Node.Position + arcDistance * Rotations.Around(Node.Up, bearing).Rotate(Node.Forward);
        entity.Euler = Node.Euler + new Vector3(tilt, bearing, roll);
        entity.LocalScale = Node.LocalScale;
        entity.SetActive(true);

        float thrust = ThrustForHeadHeight() * (disableThurstRandom ? 1 : Dice.Between(1 - ThrustJitter, 1 + ThrustJitter));
        var body = entity.Require<Body>();
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        body.AddImpulse(entity.Up * thrust * ThrustSeconds);
        body.AddTorque(Dice.InsideUnitSphere() * thrust * TorquePerThrust);
        return entity;
    }

    protected override void OnCreate() => m_positionOffset = Node.LocalPosition;

    protected override void OnEnable() => TakeScenePools();

    protected override void OnStart() => BeginSweep();

    protected override void OnFrame()
    {
        FollowAnchor();
        if (!IsControlledByWaveManager)
            Sweep();
    }

    private static bool IsEmptyOr([NotNullWhen(false)] string? id, string word) =>
        string.IsNullOrEmpty(id) || id.Equals(word, StringComparison.OrdinalIgnoreCase);

    private void TakeScenePools()
    {
        if (SceneManager.Instance is { } hub)
            (m_fruitPooler, m_bombPooler, m_specialPooler, anchor) = (hub.m_fruitPooler, hub.m_bombPooler, hub.m_specialPooler, hub.SpawnAnchor);
    }

    /// <summary>Draws evenly from the ordinary kinds and those of the seasonal event.</summary>
    private (ObjectPooler? Pooler, string Id) PickKind()
    {
        var festival = SceneManager.Instance?.m_event;
        var eventPooler = festival.Exists() ? festival.m_fruitPooler : null;
        var ordinary = m_fruitPooler?.m_pooledObjectsConfig ?? [];
        var seasonal = eventPooler?.m_pooledObjectsConfig ?? [];
        if (ordinary.Length + seasonal.Length == 0)
            return (null, "");

        int draw = Dice.Whole(0, ordinary.Length + seasonal.Length);
        return draw < ordinary.Length ? (m_fruitPooler, ordinary[draw].m_id) : (eventPooler, seasonal[draw - ordinary.Length].m_id);
    }

    private float ThrustForHeadHeight()
    {
        var hub = SceneManager.Required;
        return thurst * Maths.Mix(m_minThrustAdjust, m_maxThrustAdjust, Maths.Fraction(hub.m_minHeight, hub.m_maxHeight, hub.m_headHeight));
    }

    private void PlayLaunchEffect(float delta)
    {
        if (m_spawnTowerFXContainer is not null)
            m_spawnTowerFXContainer.SpawnFX(enableChild: false);
        else if (m_spawnFXContainer is not null)
            m_spawnFXContainer.SpawnFX(delta, enableChild: true);
        else if (m_spawnFX)
            SceneManager.Instance?.SpawnCannonFX(delta);
    }

    private void FollowAnchor()
    {
        if (!anchor.Exists())
            return;

        var place = anchor.Position + (m_useInitialPositionAsOffset ? m_positionOffset : Vector3.Zero);
        Node.Position = place with { Y = Node.Position.Y };
    }
}
