public partial class SliceObject
{
    /// <summary>Fruit and bombs always have one.</summary>
    public Body? m_rigidBody;

    /// <summary>The velocity at the last frame hook, before any push by the contact that is being judged.</summary>
    public Vector3 m_lastVelocity;

    protected List<Collider> m_colliders = [];

    private Collider? m_collider;
    private Vector3 m_lastPosition;
    private Quaternion m_lastRotation = Quaternion.Identity;

    /// <summary>The rigid body of a fruit or a bomb, whose templates always carry one.</summary>
    public Body Body => m_rigidBody ??= Node.Require<Body>();

    public Vector3 GetLastVelocity() => m_lastVelocity;

    public void SetLastVelocity(Vector3 velocity) => m_lastVelocity = velocity;

    public float GetCurThrust() => currentThrust;

    /// <summary>Switches the first solid collider.</summary>
    public void SetCollisions(bool enabled) => m_collider?.Enabled = enabled;

    /// <summary>Lets the object pass through a blade's solid collider, or meet it again.</summary>
    public virtual void IgnoreCollisions(Blade? blade, bool ignore)
    {
        if (blade.Exists() && blade.m_physicalCollider.Exists())
            IgnoreCollisions(blade.m_physicalCollider.m_collider, ignore);
    }

    public virtual void IgnoreCollisions(Collider? other, bool ignore)
    {
        if (!other.Exists() || !other.Node.IsActive)
            return;

        foreach (var collider in m_colliders)
        {
            if (collider.Exists() && collider.Node.IsActive)
                Physics.IgnorePair(other, collider, ignore);
        }
    }

    public void IgnoreBothBlades(bool ignore)
    {
        var blades = BladeManager.Instance;
        IgnoreCollisions(blades?.Left, ignore);
        IgnoreCollisions(blades?.Right, ignore);
    }

    /// <summary>Undoes a contact's push: the pose and the velocity, but not the spin, become those of the last frame.</summary>
    public void MoveBack()
    {
        Node.SetPose(m_lastPosition, m_lastRotation);
        m_rigidBody?.Velocity = m_lastVelocity;
    }

    protected override void OnPhysicsStep()
    {
        if (currentThrust != 0)
            m_rigidBody?.AddForce(new Vector3(0, currentThrust, 0));
    }

    private void FindPhysicsParts()
    {
        m_rigidBody = Node.Get<Body>();
        m_colliders = Node.GetAll<Collider>();
        m_collider = m_colliders.Find(collider => !collider.IsTrigger);
    }

    private void TakeSnapshot()
    {
        if (m_rigidBody is { } body)
            (m_lastPosition, m_lastRotation, m_lastVelocity) = (body.Position, body.Rotation, body.Velocity);
    }
}
