using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Orchavel.Engine;

public sealed partial class Body
{
    private const float Step = Clock.PhysicsStepSeconds;

    /// <summary>Keeps the inertia of a sliver, or of a body without a shape, in a range that the solver can work with.</summary>
    private const float MinRadius = 0.02f;

    private Motion lastMotion;
    private Collider? ballast;
    private bool isPlaced;
    private (float Mass, float Inertia) solverMass;

    internal RigidBody? Rigid { get; private set; }

    /// <summary>How the centre of mass moved in the last step.</summary>
    internal ref readonly Motion LastMotion => ref lastMotion;

    /// <summary>From the node's origin to the centre of mass, in metres along the node's axes.</summary>
    internal Vector3 MassOffset => Ballast is { } collider ? collider.LocalBounds.Centre * Node.WorldScale : Vector3.Zero;

    /// <summary>That of a solid ball of about the body's size, whatever its shape.</summary>
    internal float Inertia
    {
        get
        {
            var halfSize = Vector3.Abs((Ballast?.LocalBounds.HalfSize ?? new Vector3(0.5f)) * Node.WorldScale);
            float radius = Math.Max(Vector3.Sum(halfSize) / 3, MinRadius);
            return 0.4f * Mass * radius * radius;
        }
    }

    private Collider? Ballast => ballast ??= FindBallast();

    protected override void OnEnable()
    {
        shown = null;
        Physics.Add(this);
    }

    protected override void OnDisable()
    {
        Physics.Remove(this);
        (velocity, angularVelocity, force, torque, target) = (default, default, default, default, null);
    }

    protected override void OnCloned() => (Rigid, ballast, shown, target) = (null, null, null, null);

    /// <summary>Applies this step's forces or kinematic move, and hands the result to the solver.</summary>
    internal void BeginStep(SpareBodies spares, Vector3 gravity)
    {
        var rigid = Rigid ??= Enter(spares);
        var from = MassPose(CurrentPose);
        lastMotion = IsKinematic && target is { } goal ? new Motion(from, MassPose(goal)) : Motion.Still(from);

        if (IsKinematic)
            (Velocity, AngularVelocity) = (lastMotion.Velocity, lastMotion.AngularVelocity);
        else if (!IsSleeping)
            Accelerate(gravity);

        Configure(rigid);
        if (isPlaced && from.Position.IsFinite())
            (rigid.Position, rigid.Orientation) = (from.Position, from.Rotation);
        if (isDisturbed || isPlaced || target is not null)
            rigid.SetActivationState(true);

        // Past the properties, which would keep a resting body awake for ever.
        (rigid.Data.Velocity, rigid.Data.AngularVelocity) = (velocity, angularVelocity);
        (force, torque, isDisturbed, isPlaced) = (default, default, false, false);
    }

    internal void EndStep()
    {
        if (IsKinematic && target is { } goal)
        {
            Show(pose = goal);
            isPlaced = true;
        }
        else if (!IsKinematic && Rigid is { IsActive: true } rigid)
        {
            (velocity, angularVelocity) = (rigid.Velocity, rigid.AngularVelocity);
            lastMotion = lastMotion with { To = new Pose(rigid.Position, rigid.Orientation) };
            Show(pose = OriginPose(lastMotion.To));
        }
        else if (!IsKinematic)
        {
            (velocity, angularVelocity) = (default, default);
        }

        target = null;
    }

    /// <summary>Shows the node where the body will be a little after the last step, which keeps slow motion smooth.</summary>
    internal void ShowAhead(float seconds)
    {
        if (IsKinematic || IsSleeping)
            return;

        var centre = MassPose(CurrentPose);
        Show(OriginPose(new Pose(centre.Position + velocity * seconds, centre.Rotation.TurnedBy(angularVelocity * seconds))));
    }

    internal void Leave(SpareBodies spares)
    {
        if (Rigid is null)
            return;

        spares.Return(Rigid);
        Rigid = null;
    }

    private RigidBody Enter(SpareBodies spares)
    {
        var rigid = spares.Take();
        (rigid.AffectedByGravity, rigid.Damping) = (false, (0, 0));
        (isPlaced, solverMass) = (true, default);
        return rigid;
    }

    private void Accelerate(Vector3 gravity)
    {
        velocity += (force / Mass + (UseGravity ? gravity : Vector3.Zero)) * Step;
        velocity *= Math.Max(1 - Drag * Step, 0);
        angularVelocity += torque / Inertia * Step;
        angularVelocity = (angularVelocity * Math.Max(1 - AngularDrag * Step, 0)).Limited(MaxAngularVelocity);
    }

    private void Configure(RigidBody rigid)
    {
        var motionType = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (rigid.MotionType != motionType)
            rigid.MotionType = motionType;

        rigid.EnableCcd = IsSwept && !IsKinematic;
        float inertia = Inertia;
        if (solverMass == (Mass, inertia))
            return;

        solverMass = (Mass, inertia);
        rigid.SetMassInertia(JSymmetricMatrix.Identity * (1 / inertia), 1 / Mass, true);
    }

    private Collider? FindBallast()
    {
        for (int i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is Collider { IsTrigger: false } collider)
                return collider;
        }

        return null;
    }

    /// <summary>Takes over whichever of position and rotation the game has changed since the node was last shown.</summary>
    private void NoticePlacement()
    {
        var now = new Pose(Node.Position, Node.Rotation);
        if (now == shown)
            return;

        pose = new Pose(now.Position == shown?.Position ? pose.Position : now.Position, now.Rotation == shown?.Rotation ? pose.Rotation : now.Rotation);
        (shown, isPlaced, isDisturbed) = (now, true, true);
    }

    private void Show(Pose origin)
    {
        Node.SetPose(origin.Position, origin.Rotation);
        shown = new Pose(Node.Position, Node.Rotation);
    }

    private Pose MassPose(Pose origin) => origin with { Position = origin.Position + origin.Rotation.Rotate(MassOffset) };

    private Pose OriginPose(Pose centre) => centre with { Position = centre.Position - centre.Rotation.Rotate(MassOffset) };
}
