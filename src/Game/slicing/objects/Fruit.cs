/// <summary>A thrown fruit. It floats until it is cut, skewered or dropped; its node needs a <see cref="Body"/>.</summary>
public partial class Fruit : SliceObject, ISlicableFruit
{
    /// <summary>Lets the fruit clear its launcher before it can touch anything.</summary>
    private const float ColliderDelay = 0.2f;

    /// <summary>
    /// Counted from the drop, not from the launch, because the timer only runs once m_beenDropped
    /// is set.
    /// </summary>
    private const float SecondsBeforeShrinking = 2;
    /// <summary>
    /// Only the upper bound; the base frame hook deals with objects that fall too low or stray too
    /// far sideways.
    /// </summary>
    private const float LostHeight = 150;
    /// <summary>
    /// With the default upThrust of 5.2, a fruit pushed by a blade keeps 2.6 newtons of lift.
    /// </summary>
    private const float PushedThrustShare = 0.5f;

    private static readonly PerWorld<Action<SliceObject>?> s_skewered = new(() => null);

    /// <summary>The id of the trail in the effects pool.</summary>
    public string m_trailParticle = "";

    public bool HasSpawnedHalves;
    public HalvesParent? m_halvesParent;
    public AudioSound? m_soundSkewer = new(AudioType.fruitStab);
    public string FruitGutsReferenceName = "";
    public Node? FruitGutsReferenceObject;

    private Node? m_trail;
    private Node? m_trailHome;
    private float m_cleanupTimer;
    /// <summary>
    /// Only the colliders that were enabled at creation, so switching them back on never enables
    /// one that was meant to stay off.
    /// </summary>
    private List<Collider> m_activeColliders = [];
    private Node? originalParent;
    private float m_enableCollidersTimer;
    private bool m_enableColliders = true;

    /// <summary>Raised by every <see cref="SetSkewered"/>, also by a release and by a call that changes nothing.</summary>
    public static event Action<SliceObject>? OnFruitSkewered
    {
        add => s_skewered.Value += value;
        remove => s_skewered.Value -= value;
    }

    public virtual string GutsReferenceName => FruitGutsReferenceName;

    /// <summary>The rotation that looks along a matrix's forward axis, with its up axis up.</summary>
    public static Quaternion QuaternionFromMatrix(Matrix4x4 matrix) => Rotations.Look(matrix.Z.AsVector3(), matrix.Y.AsVector3());

    public virtual bool CanBeSkewered() => true;

    /// <summary>
    /// True as well when there is no pair, or it has been destroyed, so a caller never waits for
    /// halves that do not exist.
    /// </summary>
    public bool HalvesHaveDropped() => !m_halvesParent.Exists() || m_halvesParent.m_canBeUsed;

    /// <summary>Puts the fruit on a blade, which carries it from then on, or lets it fly again.</summary>
    public void SetSkewered(bool value, Node? blade)
    {
        if (value && !m_skewered)
        {
            SlicingSounds.Play(m_soundSkewer, Node);
            Count(StatsId.SkewerdFruit);
            // Has to be read before the blade becomes the parent, since a release puts the fruit
            // back here.
            originalParent = Node.Parent;
            Node.SetParent(blade);
            m_trail?.SetActive(false);
        }
        else if (!value && m_skewered)
        {
            // If the old parent was destroyed in the meantime, the fruit is released without a
            // parent.
            Node.SetParent(originalParent.Exists() ? originalParent : null);
            m_trail?.SetActive(true);
        }

        // A kinematic body follows the blade instead of gravity and forces. Both flags are set
        // before the event, so listeners see the new state.
        m_skewered = Body.IsKinematic = value;
        s_skewered.Value?.Invoke(this);
    }

    public override void Dropped()
    {
        if (m_beenDropped)
            return;

        // The mode is told first, so during this call HasBeenDropped still answers false.
        GameMode.CurrentGameMode.FruitDropped(this);
        m_beenDropped = true;
        CallOnSliceObjectDeactivatedEvent();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Needs the base call above, which fills m_colliders.
        m_activeColliders = m_colliders.FindAll(collider => collider.Enabled);
        FruitGutsReferenceObject ??= GutsReferences.Find(FruitGutsReferenceName);
        if (FruitGutsReferenceObject is null)
            Log.Info("Missing reference for " + Node.Name);
    }

    protected override void OnEnable()
    {
        // It was only switched on again together with the blade that holds it.
        if (m_skewered)
            return;

        // Clears m_skewered among other flags, which is why a skewered fruit must have left before
        // this.
        base.OnEnable();
        (HasSpawnedHalves, m_halvesParent, m_sliceQueued) = (false, null, false);
        (m_cleanupTimer, currentThrust) = (0, upThrust);
        (m_enableColliders, m_enableCollidersTimer) = (true, ColliderDelay);
        SwitchColliders(false);
        Body.IsKinematic = false;
        CreateTrail();
        CallOnSliceObjectActivatedEvent();
    }

    protected override void OnDisable()
    {
        CallOnSliceObjectDeactivatedEvent();
        base.OnDisable();
        RemoveTrail();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The base hook may just have recycled the fruit, and a pooled fruit must not go on to
        // drop or be cut.
        if (!IsActive())
            return;

        // The timer advances only after a drop. From two seconds on, each frame only shrinks the
        // fruit, until Shrink reports the end and it returns to the pool.
        if (m_beenDropped && (m_cleanupTimer += Time.Delta) >= SecondsBeforeShrinking)
        {
            if (Debris.Shrink(Node))
                Recycle();
            return;
        }

        if (Node.Position.Y > LostHeight)
            Dropped();

        // Counts down from 0.2 once per launch; at 0.05 seconds a frame the colliders return after
        // about four frames.
        if (m_enableColliders && (m_enableCollidersTimer -= Time.Delta) <= 0)
        {
            SwitchColliders(true);
            m_enableColliders = false;
        }

        ProcessQueuedSlice();
    }

    protected override void OnContactEnter(in Contact contact)
    {
        var other = contact.Other.Node;
        if (m_skewered || other.Tag == Tags.Bomb)
            return;

        if (other.Tag == Tags.MainCamera)
        {
            SlicingSounds.Play(AudioType.fruitBounce, Node);
        }
        else if (other.Tag == Tags.Blade)
        {
            FloatLess();
        }
        else if (other.Layer != Layers.FruitActive)
        {
            // Anything but a bomb, the camera, a blade or another active fruit counts as ground.
            // Without thrust the physics step stops lifting the fruit.
            currentThrust = 0;
            Body.Velocity *= Debris.LandingDamping;
            Land();
        }
    }

    protected override void OnContactStay(in Contact contact)
    {
        var other = contact.Other.Node;
        // Contacts may persist after a landing or recycling; Dropped ignores repeats, and a pooled
        // fruit is turned away here.
        if (m_skewered || m_canBeUsed || other.Tag == Tags.Bomb || other.Layer == Layers.FruitActive)
            return;

        if (other.Tag == Tags.Blade)
            FloatLess();
        else if (Debris.IsResting(Body))
            Land();
    }

    private static void Count(StatsId statistic) => ProfileManager.Instance?.IncrementStat(statistic, 1);

    private void FloatLess()
    {
        // Derived from upThrust, not from the current value, so repeated blade contacts do not
        // halve it again. A dropped fruit must not regain lift.
        if (!m_beenDropped)
            currentThrust = upThrust * PushedThrustShare;
    }

    private void Land()
    {
        RemoveTrail();
        Dropped();
    }

    private void SwitchColliders(bool enabled)
    {
        foreach (var collider in m_activeColliders)
            collider.Enabled = enabled;
    }

    private void CreateTrail()
    {
        // The null test comes first, so a fruit that has a trail takes none from the pool. A
        // previous wearer gives its trail back before the home is recorded; otherwise that fruit
        // would be stored as the home.
        if (m_trail is not null || TakeEffect(m_trailParticle) is not { } trail)
            return;

        // The pool may hand out a trail that another fruit still wears.
        trail.Parent?.Get<Fruit>()?.RemoveTrail();
        (m_trail, m_trailHome) = (trail, trail.Parent);
        trail.SetParent(Node, keepWorldPose: false);
        (trail.LocalPosition, trail.LocalScale) = (Vector3.Zero, Node.LocalScale);
        trail.Restart();
    }

    private void RemoveTrail()
    {
        if (m_trail.Exists())
        {
            m_trail.SetActive(false);
            if (m_trailHome.Exists())
                m_trail.SetParent(m_trailHome, keepWorldPose: false);
        }

        // Cleared even when the node was destroyed, because CreateTrail tests only for null and
        // would otherwise never fetch another.
        m_trail = null;
    }
}
