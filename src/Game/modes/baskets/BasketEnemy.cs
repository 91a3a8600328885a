/// <summary>
/// A flying basket of Survival. It flies to a place, sways there, winds up and fires a volley, and moves on. A blade knocks
/// it about and a bomb destroys it. It sits on the base body, under a root that holds the whole basket.
/// </summary>
public sealed partial class BasketEnemy : Component
{
    /// <summary>In metres a second. A flick of the wrist is fast enough to send a basket out of sight.</summary>
    public const float MaxKnockSpeed = 3;

    private const float BlowSeconds = 0.15f;
    private const float EntrySpeed = 12;
    private const float FirstVolleyDelay = 5;

    private static readonly PerWorld<Action<BasketEnemy>?> s_activated = new(() => null);
    private static readonly PerWorld<Action<BasketEnemy>?> s_deactivated = new(() => null);

    /// <summary>The place that it is at or flying to.</summary>
    public ADH m_anglePosition;

    /// <summary>The body that flies: kinematic, except while disoriented.</summary>
    public required Body m_baseBody;

    /// <summary>The body that trails the base's yaw and takes the recoil.</summary>
    public required Body m_followBody;

    public int m_explosionBonusPoints = 50;
    public string m_explosionPFX = "";
    public string m_bonusPFX = "";

    /// <summary>How many metres from an explosion, towards the player, its points are shown.</summary>
    public float m_bonusDistance = 2;

    public AudioSound m_flinchSound = new();
    public AudioSound m_collisionSound = new();
    public AudioSound m_enemySpawnSound = new();
    public AudioSound m_fruitDroppedSound = new();

    /// <summary>The least time between two collision sounds.</summary>
    public float m_collisionPlayDelay = 0.1f;

    /// <summary>For how many seconds a hit stops it from flying and firing.</summary>
    public float m_disruptTime = 2;

    // Set by Initialise, in the frame in which the manager makes the basket.
    private FlyingEnemyManager m_enemyManager = null!;
    private Node m_head = null!;

    private Animator? m_anim;
    private float m_collisionPlayDelayTimer;
    private float m_disrupt;

    public static event Action<BasketEnemy> OnBasketEnemyActivated
    {
        add => s_activated.Value += value;
        remove => s_activated.Value -= value;
    }

    public static event Action<BasketEnemy> OnBasketEnemyDeactivated
    {
        add => s_deactivated.Value += value;
        remove => s_deactivated.Value -= value;
    }

    public bool IsDisoriented => m_disrupt > 0;

    private static GameMode Mode => GameMode.CurrentGameMode;

    public void Initialise(FlyingEnemyManager man)
    {
        m_enemyManager = man;
        m_head = SceneManager.Required.Head!;
        m_anglePosition = new ADH(Dice.Between(-10, 10), Dice.Between(4, 5), Dice.Between(2, 3));
        SetMoveSpeed(EntrySpeed);
        m_timerSafetyMode = FirstVolleyDelay;
        SetNextBomsWave();
        m_anim = Node.Root.GetInTree<Animator>();
        m_allSteamFX = Node.Root.GetAllInTree<MultipleParticlePlays>();

        if (man.Score <= 0)
        {
            // Whoever retries has seen the entrance already.
            if (Settings.GetInt(SceneManager.RetryCountKey, 0) > 0)
                SnapToDestination();
            else
                m_actualVel = m_acceleration;
        }

        if (Mode.GetScore() > 0)
            Play(m_enemySpawnSound, m_baseBody.Node);

        s_activated.Value?.Invoke(this);
    }

    public bool IsDebug() => Mode.m_debug;

    /// <summary>A fruit that this basket fired has hit the ground.</summary>
    public void FruitDropped(Fruit fruit)
    {
        // A fruit can outlive the basket that fired it.
        if (this.Exists())
            Play(m_fruitDroppedSound, m_baseBody.Node);
    }

    /// <summary>Leaves the basket to the physics for a while.</summary>
    public void Disorientate()
    {
        Play(m_flinchSound, m_baseBody.Node);
        Mode.EnemyHit();
        m_baseBody.IsKinematic = false;
        m_actualVel = 0;
        m_isMoving = true;
        m_disrupt = m_disruptTime;
    }

    public void Explode(Vector3 position)
    {
        // Two bombs can arrive before the end of the frame removes the basket; it pays once.
        if (!m_enemyManager.m_allEnemies.Contains(this))
            return;

        PooledEffects.Show(m_explosionPFX, position, Quaternion.Identity);
        PooledEffects.Show(m_bonusPFX, position + (m_head.Position - position).Unit() * m_bonusDistance, Quaternion.Identity);
        ProfileManager.Instance?.IncrementStat(StatsId.DestroyedEnemeyBasket, 1);
        Mode.AddScore(m_explosionBonusPoints, ignoreGameOver: false);
        Mode.EnemyKilled();
        m_enemyManager.DestroyEnemy(this);
        s_deactivated.Value?.Invoke(this);
    }

    protected override void OnFrame()
    {
        if (IsDisoriented)
        {
            m_disrupt = Math.Max(m_disrupt - Time.Delta, 0);
            if (!IsDisoriented)
                m_baseBody.IsKinematic = true;
        }

        m_collisionPlayDelayTimer = Math.Max(m_collisionPlayDelayTimer - Time.Delta, 0);
    }

    protected override void OnPhysicsStep()
    {
        if (CanShoot())
            TrailYaw();

        bool wasMoving = m_isMoving;
        if (wasMoving)
            Move();
        else
            Idle();

        if (!Mode.IsGameOver())
            UpdateVolley();
        else if (!wasMoving)
            TurnTowards(m_head.Position);
    }

    protected override void OnContactEnter(in Contact contact)
    {
        if (contact.Other.Node.Tag == Tags.Blade)
        {
            TakeBlow(contact.Other);
            return;
        }

        if (m_collisionPlayDelayTimer <= 0)
            Play(m_collisionSound, m_baseBody.Node);

        m_collisionPlayDelayTimer = m_collisionPlayDelay;
    }

    // In flight the basket is kinematic, as blades are, so only a blade's triggers can meet it.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag == Tags.Blade)
            TakeBlow(other);
    }

    protected override void OnDisable() => Node.Root.SetActive(false);

    protected override void OnDestroy() => Node.Root.Destroy();

    private static void Play(AudioSound sound, Node at, float delay = 0) =>
        AudioManager.Instance?.PlaySound(at, sound, delay: delay);

    private void TakeBlow(Collider blade)
    {
        // One stroke arrives as several colliders, and is one hit.
        if (m_disrupt > m_disruptTime - BlowSeconds)
            return;

        Disorientate();
        m_baseBody.Velocity = blade.Body?.Velocity.Limited(MaxKnockSpeed) ?? Vector3.Zero;
    }
}
