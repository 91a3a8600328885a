using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Orchavel.Engine;

/// <summary>A collider as a physics step sees it: placed in the frame of its body, or of its own node when it is scenery.</summary>
internal sealed class ColliderShape(Collider collider) : RigidBodyShape
{
    /// <summary>A shape no thicker than this, in metres, has no inside for the contact search to start from.</summary>
    private const float MinThickness = 1e-4f;

    private Vector3 offset;
    private Quaternion turn = Quaternion.Identity;
    private Vector3 scale = Vector3.One;
    private Motion rest;
    private int placedVersion = -1;
    private RigidBody? scenery;

    public Collider Collider { get; } = collider;

    /// <summary>Tells the shape from the others in the world; a collider gets a new one each time that it is enabled.</summary>
    public uint Id { get; set; }

    public Body? Body { get; private set; }

    public Layer Layer { get; private set; }

    /// <summary>Whether the shape touches anything in this step.</summary>
    public bool TakesPart { get; private set; }

    /// <summary>A solid that <see cref="SweptContacts"/> handles in place of the solver.</summary>
    public bool IsSweptSolid => !Collider.IsTrigger && Body is { IsKinematic: true, IsSwept: true };

    /// <summary>How far the shape reaches from the origin of its frame.</summary>
    public float Reach { get; private set; }

    /// <summary>How its frame moved in this step.</summary>
    public ref readonly Motion Motion => ref Body is null ? ref rest : ref Body.LastMotion;

    /// <summary>A box around everywhere that the shape has been in this step.</summary>
    public Bounds Swept { get; private set; }

    public override void SupportMap(in JVector direction, out JVector result) =>
        result = offset + turn.Rotate(Collider.Farthest(Quaternion.Conjugate(turn).Rotate(direction), scale));

    public override void GetCenter(out JVector point) => point = offset;

    /// <summary>Takes over what the game has changed since the last step.</summary>
    public void Prepare(Jitter2.World solver)
    {
        var node = Collider.Node;
        var bounds = Collider.LocalBounds;
        Body = Collider.Body is { IsRunning: true } body ? body : null;
        (Layer, scale) = (node.Layer, node.WorldScale);

        var size = Vector3.Abs(bounds.Size * scale);
        TakesPart = Math.Min(size.X, Math.Min(size.Y, size.Z)) > MinThickness && node.Position.IsFinite() && (Body?.DetectsCollisions ?? true);
        if (TakesPart)
        {
            Place(node.ToWorldPoint(bounds.Centre), node.Rotation);
            Reach = offset.Length() + (bounds.HalfSize * scale.LargestPart()).Length();
        }

        bool isSolved = TakesPart && !Collider.IsTrigger && !IsSweptSolid;
        Attach(isSolved ? Body?.Rigid ?? Scenery(solver) : null);
    }

    public void MeasureSweep()
    {
        ref readonly var motion = ref Motion;
        if (Body is null)
        {
            CalculateBoundingBox(motion.To.Rotation, motion.To.Position, out var box);
            Swept = new Bounds(box.Min, box.Max);
            return;
        }

        var (from, to) = (motion.From.Position, motion.To.Position);
        Swept = new Bounds(Vector3.Min(from, to) - new Vector3(Reach), Vector3.Max(from, to) + new Vector3(Reach));
    }

    public void Leave(Jitter2.World solver)
    {
        Attach(null);
        if (scenery is not null)
            solver.Remove(scenery);

        (scenery, TakesPart) = (null, false);
    }

    private void Place(Vector3 centre, Quaternion rotation)
    {
        if (Body is null)
        {
            (offset, turn) = (Vector3.Zero, Quaternion.Identity);
            rest = Motion.Still(new Pose(centre, rotation));
            return;
        }

        var toBody = Quaternion.Conjugate(Body.Node.Rotation);
        offset = toBody.Rotate(centre - Body.Node.Position) - Body.MassOffset;
        turn = toBody * rotation;
    }

    private RigidBody Scenery(Jitter2.World solver)
    {
        if (scenery is null)
        {
            scenery = solver.CreateRigidBody();
            scenery.MotionType = MotionType.Static;
            placedVersion = -1;
        }

        // Placing a static body wakes whatever lies on it.
        if (placedVersion != Collider.Node.PoseVersion)
            (scenery.Position, scenery.Orientation, placedVersion) = (rest.To.Position, rest.To.Rotation, Collider.Node.PoseVersion);

        return scenery;
    }

    private void Attach(RigidBody? host)
    {
        if (RigidBody != host)
        {
            RigidBody?.RemoveShape(this, MassInertiaUpdateMode.Preserve);
            host?.AddShape(this, MassInertiaUpdateMode.Preserve);
        }

        if (host is not null)
            (host.Friction, host.Restitution) = (Collider.Surface.Friction, Collider.Surface.Bounce);
    }
}
