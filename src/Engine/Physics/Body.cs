namespace Orchavel.Engine;

/// <summary>
/// Lets the physics move a node. Placing the node by hand puts the body there without a sweep, and deactivation brings it
/// to rest. Units are kilograms, metres, seconds and radians; vectors are in the world.
/// </summary>
public sealed partial class Body : Component
{
    private Pose pose = Pose.Identity;
    private Pose? shown;
    private Pose? target;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 force;
    private Vector3 torque;
    private bool isDisturbed;

    public float Mass
    {
        get;
        set => field = Math.Max(value, 1e-4f);
    } = 1;

    /// <summary>The share of its speed that the body loses per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>A body that is not kinematic spins no faster than this.</summary>
    public float MaxAngularVelocity { get; set; } = 9;

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body ignores forces, goes only where it is moved, and pushes others as if its mass were endless.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            isDisturbed |= field != value;
            field = value;
        }
    }

    /// <summary>While false, the body's colliders touch nothing.</summary>
    public bool DetectsCollisions { get; set; } = true;

    /// <summary>Looks for solid contacts along the whole way of each step, so that speed cannot carry it through things. Triggers always do.</summary>
    public bool IsSwept { get; set; }

    /// <summary>Where the last step left the node's origin. Setting it places the node too.</summary>
    public Vector3 Position
    {
        get => CurrentPose.Position;
        set => Node.Position = value;
    }

    public Quaternion Rotation
    {
        get => CurrentPose.Rotation;
        set => Node.Rotation = value;
    }

    /// <summary>Of the centre of mass. A kinematic body reports that of its last move.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => Change(ref velocity, value);
    }

    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => Change(ref angularVelocity, value);
    }

    /// <summary>Whether the body has come to rest and is left alone until something disturbs it.</summary>
    public bool IsSleeping => Rigid is { IsActive: false } && !isDisturbed;

    /// <summary>The middle of the first solid collider on the body's own node, or the node's origin.</summary>
    public Vector3 CentreOfMass => MassPose(CurrentPose).Position;

    private Pose CurrentPose
    {
        get
        {
            NoticePlacement();
            return pose;
        }
    }

    public void Wake() => isDisturbed = true;

    /// <summary>A kinematic body travels there in the next step and pushes what is in its way; any other is placed at once.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        if (IsKinematic && IsRunning)
            target = new Pose(position, Quaternion.Normalize(rotation));
        else
            Node.SetPose(position, rotation);
    }

    /// <inheritdoc cref="MoveTo"/>
    public void MovePosition(Vector3 position) => MoveTo(position, target?.Rotation ?? Rotation);

    /// <inheritdoc cref="MoveTo"/>
    public void MoveRotation(Quaternion rotation) => MoveTo(target?.Position ?? Position, rotation);

    /// <summary>Acts during the next step only.</summary>
    public void AddForce(Vector3 newtons) => Change(ref force, force + newtons);

    /// <inheritdoc cref="AddForce"/>
    public void AddTorque(Vector3 newtonMetres) => Change(ref torque, torque + newtonMetres);

    /// <inheritdoc cref="AddForce"/>
    public void AddForceAt(Vector3 newtons, Vector3 point)
    {
        AddForce(newtons);
        AddTorque(Vector3.Cross(point - CentreOfMass, newtons));
    }

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    public void AddAngularImpulse(Vector3 impulse) => AngularVelocity += impulse / Inertia;

    /// <summary>A force away from a centre that fades to nothing at a radius; a radius of 0 reaches everywhere in full.</summary>
    /// <param name="upwards">Pushes as if the centre lay this many metres lower.</param>
    public void AddExplosionForce(float newtons, Vector3 centre, float radius, float upwards = 0)
    {
        var away = CentreOfMass - centre;
        float share = 1 - Maths.Fraction(0, radius, away.Length());
        AddForce((away + Vector3.UnitY * upwards).Unit() * newtons * share);
    }

    /// <summary>Refuses what is not finite: one such number would spread to everything that the body touches.</summary>
    private void Change(ref Vector3 quantity, Vector3 value)
    {
        if (!value.IsFinite())
        {
            Log.Error($"The body of '{Node}' was given a value that is not finite.");
            return;
        }

        isDisturbed |= quantity != value;
        quantity = value;
    }
}
