/// <summary>One of the kinematic colliders that a blade sweeps. It judges each touch: a skewer, a cut or a bounce, in that order.</summary>
public class BladeCollider : Component
{
    private const float SecondsBetweenPulses = 0.1f;

    /// <summary>The cosine of the widest angle at which a fruit still lies ahead of the tip.</summary>
    private const float AheadOfTip = 0.1f;

    /// <summary>What a thrust gains from each metre per second that the fruit comes nearer, and loses to each radian per second of turn.</summary>
    private const float ApproachWeight = 0.25f, TwistWeight = 0.45f;

    public Blade? m_blade;
    public required Collider m_collider;
    public required Body m_rigidbody;

    private Vector3 m_lastPos, m_lastForward;
    private float m_collisionEnableTimer;
    private float m_nextPulseTime;

    private float BladeLength => m_blade?.m_length ?? 0;

    public bool IsPhysical() => m_collider.Exists() && !m_collider.IsTrigger;

    /// <summary>The tip as it was at the end of the last frame.</summary>
    public Vector3 GetLastTip() => m_lastPos + m_lastForward * BladeLength;

    public Vector3 GetTip() => Node.Position + Node.Forward * BladeLength;

    /// <summary>The point on a plane that is nearest to a given one.</summary>
    public Vector3 Project(Vector3 point, Vector3 planeOrigin, Vector3 planeNormal) =>
        planeOrigin + (point - planeOrigin).Without(planeNormal.Unit());

    public void TurnOffCollision(float seconds) => (m_collisionEnableTimer, m_rigidbody.DetectsCollisions) = (seconds, false);

    /// <param name="collision">Given for a touch between solids only.</param>
    public void EvalCollision(Collider col, bool stay, Contact? collision)
    {
        if (!m_blade.Exists() || !m_rigidbody.DetectsCollisions || col.Node.Parent == m_blade.Node)
            return;
        if (col.Node.Get<SliceObject>() is not { } obj || obj.HasBeenDroppedOrSliced())
            return;

        if (EvalSkewer(obj))
        {
            m_blade.Skewer(obj);
            return;
        }

        if (!obj.IsDelayed(m_blade.IsRightBlade) && EvalSlice(obj))
        {
            if (obj.m_bomb is { } bomb && collision is { } contact && CutConfidence(m_blade, bomb, contact) < 1)
            {
                bomb.Deflect();
                return;
            }

            if (m_blade.Slice(obj))
                return;
        }

        if (!stay && !col.IsTrigger && IsPhysical())
            m_blade.Bounce(obj);
        m_blade.SetSliceDelay(obj);
    }

    /// <summary>Whether this is a thrust along the blade into a fruit ahead of the tip.</summary>
    public bool EvalSkewer(SliceObject obj)
    {
        var forward = Node.Forward;
        if (m_blade is null || obj.IsSkewered() || !obj.IsFruit() || Vector3.Dot(FromLastTip(obj), forward) < AheadOfTip)
            return false;

        float poke = Vector3.Dot(m_rigidbody.Velocity, forward) - ApproachWeight * Vector3.Dot(obj.m_lastVelocity, forward)
            - TwistWeight * m_rigidbody.AngularVelocity.Length();
        return poke >= m_blade.minPokeSpeed;
    }

    /// <summary>Whether the blade is fast enough to cut: the edge needs least, and its back and its flat need more.</summary>
    public bool EvalSlice(SliceObject obj)
    {
        if (m_blade is not { } blade)
            return false;

        float floor = obj.IsBomb() ? blade.minBombSliceSpeed : 0;
        float threshold = Vector3.Dot(FromLastTip(obj), Node.Up) < 0 ? blade.minEdgeSliceSpeed : blade.minTopSliceSpeed;
        return Math.Abs(Vector3.Dot(blade.velocity, Node.Up)) >= Math.Max(floor, threshold)
            || Math.Abs(Vector3.Dot(blade.velocity, Node.Right)) >= Math.Max(floor, blade.minSideSliceSpeed);
    }

    protected override void OnCreate() => m_rigidbody.IsSwept = IsPhysical();

    protected override void OnLateFrame()
    {
        (m_lastPos, m_lastForward) = (Node.Position, Node.Forward);
        if (m_rigidbody.DetectsCollisions)
            return;

        m_collisionEnableTimer = Math.Max(m_collisionEnableTimer - Time.Delta, 0);
        m_rigidbody.DetectsCollisions = m_collisionEnableTimer == 0;
    }

    protected override void OnContactEnter(in Contact contact) => EvalCollision(contact.Other, false, contact);

    protected override void OnTriggerEnter(Collider other)
    {
        EvalCollision(other, false, null);
        if (Time.Now < m_nextPulseTime || other.Node.Get<SliceObject>() is not null)
            return;

        m_blade?.Vibrate(null, other);
        m_nextPulseTime = Time.Now + SecondsBetweenPulses;
    }

    protected override void OnTriggerStay(Collider other) => EvalCollision(other, true, null);

    private Vector3 FromLastTip(SliceObject obj) => ((obj.m_rigidBody?.Position ?? obj.Node.Position) - GetLastTip()).Unit();

    private float CutConfidence(Blade blade, Bomb bomb, in Contact contact)
    {
        var heading = m_rigidbody.Velocity.Unit();
        var planeNormal = Vector3.Cross(heading, Node.Forward).Unit();
        float planeDistance = Math.Abs(Vector3.Dot(bomb.Body.Position - m_rigidbody.Position, planeNormal));

        return bomb.m_collinearConfidenceCurve.Evaluate(Math.Abs(Vector3.Dot(heading, contact.Normal.Unit())))
            + bomb.m_slicePlaneDistanceConfidenceCurve.Evaluate(planeDistance)
            + bomb.m_contactSeparationConfidenceCurve.Evaluate(Math.Abs(contact.Separation))
            + bomb.m_bladeVelocityConfidenceCurve.Evaluate(blade.magnitude)
            + bomb.m_bladeAngularVelocityConfidenceCurve.Evaluate(m_rigidbody.AngularVelocity.Length());
    }
}
