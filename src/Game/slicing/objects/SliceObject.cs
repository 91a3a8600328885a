/// <summary>Anything that a blade can cut. It keeps what the blades and the game modes ask of every kind.</summary>
public partial class SliceObject : Component
{
    private const float LowestHeight = -2;
    private const float FarthestDistance = 1000;

    private static readonly PerWorld<Action<SliceObject>?> s_activated = new(() => null);
    private static readonly PerWorld<Action<SliceObject>?> s_deactivated = new(() => null);

    /// <summary>Game seconds before that blade can cut the object again.</summary>
    public float delayBeforeRightCanSlice, delayBeforeLeftCanSlice;

    public Bomb? m_bomb;
    public Fruit? m_fruit;
    public MenuFruit? m_menu;
    public SliceableProp? m_prop;

    /// <summary>The upward force, in newtons, that lets the object float while it flies.</summary>
    public float upThrust = 5.2f;

    public float currentThrust;

    protected bool m_skewered, m_sliced, m_beenDropped, m_sliceQueued;

    /// <summary>The object is back in its pool.</summary>
    protected bool m_canBeUsed;

    private List<ParticleEmitter> m_particles = [];
    private bool isDelayedRight, isDelayedLeft;
    private BasketEnemy? m_enemyFired;
    private int m_waveID;

    /// <summary>An object came into play.</summary>
    public static event Action<SliceObject>? OnSliceObjectActivated
    {
        add => s_activated.Value += value;
        remove => s_activated.Value -= value;
    }

    /// <summary>An object left play. May be raised more than once for the same object.</summary>
    public static event Action<SliceObject>? OnSliceObjectDeactivated
    {
        add => s_deactivated.Value += value;
        remove => s_deactivated.Value -= value;
    }

    public bool IsActive() => Node.IsActive;

    public bool IsFruit() => m_fruit is not null;

    public bool IsBomb() => m_bomb is not null;

    public bool IsProp() => m_prop is not null;

    public bool IsMenu() => m_menu is not null;

    public bool CanBeUsed() => m_canBeUsed;

    public virtual bool CanBeSliced() => IsActive() && !m_canBeUsed && !HasBeenDroppedOrSliced();

    public virtual bool IsSkewered() => m_skewered;

    public virtual bool HasBeenDropped() => m_beenDropped;

    public virtual bool IsSliceQueued() => m_sliceQueued;

    public virtual bool HasBeenSliced() => m_sliced;

    public virtual bool HasBeenDroppedOrSliced() => HasBeenDropped() || HasBeenSliced();

    /// <summary>Cuts along the plane through the three points, and tells whether the object accepted the cut.</summary>
    /// <param name="pool">Where pieces or effects come from.</param>
    public virtual bool Slice(
        ObjectPooler? pool, Vector3 bladePos, Vector3 bladeTip, Vector3 previousTip, bool isRightBlade, BladeConfig? bladeConfig) =>
        CanBeSliced();

    public virtual void Dropped() { }

    /// <summary>Returns the object to its pool.</summary>
    public virtual void Recycle()
    {
        if (IsActive())
        {
            m_canBeUsed = true;
            Node.SetActive(false);
        }

        m_skewered = m_sliced = m_beenDropped = false;
    }

    public void SetSliceDelay(float delay, bool isRightBlade)
    {
        if (isRightBlade)
            delayBeforeRightCanSlice = delay;
        else
            delayBeforeLeftCanSlice = delay;
    }

    /// <summary>A new delay counts from the next frame hook on, so the blade's other colliders still get their turn in this step.</summary>
    public bool IsDelayed(bool isRightBlade)
    {
        isDelayedRight &= delayBeforeRightCanSlice > 0;
        isDelayedLeft &= delayBeforeLeftCanSlice > 0;
        return isRightBlade ? isDelayedRight : isDelayedLeft;
    }

    /// <summary>The plane through the three points; its normal is zero when they lie on one line.</summary>
    /// <param name="right">The direction from the tip to the blade's root.</param>
    public Plane GetBladeSlicePlane(Vector3 bladePos, Vector3 bladeTip, Vector3 previousTip, out Vector3 right)
    {
        right = (bladePos - bladeTip).Unit();
        return Vectors.PlaneThrough(bladePos, Vector3.Cross(bladeTip - bladePos, previousTip - bladePos).Unit());
    }

    /// <summary>Records the volley that the object was fired in.</summary>
    public void SetWaveID(int id, BasketEnemy? enemy) => (m_waveID, m_enemyFired) = (id, enemy);

    public int GetWaveID() => m_waveID;

    public BasketEnemy? GetFiredEnemy() => m_enemyFired;

    public void CallOnSliceObjectActivatedEvent() => s_activated.Value?.Invoke(this);

    public void CallOnSliceObjectDeactivatedEvent() => s_deactivated.Value?.Invoke(this);

    protected override void OnCreate()
    {
        m_enemyFired = null;
        (m_bomb, m_fruit, m_menu, m_prop) = (Node.Get<Bomb>(), Node.Get<Fruit>(), Node.Get<MenuFruit>(), Node.Get<SliceableProp>());
        m_particles = Node.GetAllInTree<ParticleEmitter>(includeInactive: true);
        FindPhysicsParts();
    }

    protected override void OnEnable()
    {
        TakeSnapshot();
        m_skewered = m_sliced = m_beenDropped = m_canBeUsed = false;
        IgnoreBothBlades(false);
    }

    protected override void OnDisable()
    {
        foreach (var particles in m_particles)
        {
            particles.Stop();
            particles.Clear();
        }
    }

    protected override void OnFrame()
    {
        CountDown(ref delayBeforeRightCanSlice, ref isDelayedRight);
        CountDown(ref delayBeforeLeftCanSlice, ref isDelayedLeft);
        TakeSnapshot();

        var position = Node.Position;
        if (position.Y < LowestHeight || Math.Abs(position.X) > FarthestDistance || Math.Abs(position.Z) > FarthestDistance)
        {
            Dropped();
            Recycle();
        }
    }

    private static void CountDown(ref float delay, ref bool isDelayed)
    {
        if (delay <= 0)
            return;

        delay -= Time.Delta;
        isDelayed = true;
    }
}
