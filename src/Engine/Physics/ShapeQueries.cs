using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Orchavel.Engine;

/// <summary>Where two shapes meet. The normal points from the first to the second, and the separation is negative for an overlap.</summary>
internal readonly record struct Meeting(Vector3 Point, Vector3 Normal, float Separation);

/// <summary>A meeting so many seconds into a step.</summary>
internal readonly record struct Impact(Meeting Meeting, float Seconds);

/// <summary>Jitter2's tests between convex shapes, in the engine's terms.</summary>
internal static class ShapeQueries
{
    public static bool OverlapAtEnd(ColliderShape a, ColliderShape b)
    {
        var (poseA, poseB) = (a.Motion.To, b.Motion.To);
        return NarrowPhase.Overlap(a, b, poseA.Rotation, poseB.Rotation, poseA.Position, poseB.Position);
    }

    /// <summary>The first moment of the last step at which two shapes touched, with the gap that they began it with.</summary>
    public static Impact? FirstImpact(ColliderShape a, ColliderShape b)
    {
        var (wayA, wayB) = (a.Motion, b.Motion);
        var (fromA, fromB) = (wayA.From, wayB.From);
        var status = NarrowPhase.Sweep(
            a, b, fromA.Rotation, fromB.Rotation, fromA.Position, fromB.Position, wayA.Velocity, wayB.Velocity, wayA.AngularVelocity, wayB.AngularVelocity,
            a.Reach, b.Reach, Clock.PhysicsStepSeconds, out _, out var point, out var normal, out float seconds);

        if (status == NarrowPhase.SweepStatus.Miss || Closest(a, fromA, b, fromB) is not { } atStart)
            return null;
        if (status == NarrowPhase.SweepStatus.Hit)
            return seconds > 0 && normal != JVector.Zero ? new Impact(new Meeting(point, normal, atStart.Separation), seconds) : new Impact(atStart, 0);

        // The search gives up on shapes that glide along each other very closely; then the end of the step decides.
        return Closest(a, wayA.To, b, wayB.To) is { Separation: <= 0 } atEnd ? new Impact(atEnd, Clock.PhysicsStepSeconds) : null;
    }

    public static CastHit? Cast(Collider collider, Ray ray, float radius)
    {
        var placed = new Placed(collider);
        if ((placed.Centre - ray.Origin).Without(ray.Direction).Length() > placed.Reach + radius)
            return null;

        var ball = SupportPrimitives.CreateSphere(Math.Max(radius, Vectors.Epsilon));
        bool met = NarrowPhase.Sweep(
            placed, ball, placed.Rotation, JQuaternion.Identity, placed.Centre, ray.Origin, JVector.Zero, ray.Direction,
            out var point, out _, out var normal, out float distance);

        return met && distance > 0 ? new CastHit(collider, point, normal, distance) : null;
    }

    public static bool Overlaps(Collider collider, SupportPrimitives.Box box, Pose pose)
    {
        var placed = new Placed(collider);
        return NarrowPhase.Overlap(placed, box, placed.Rotation, pose.Rotation, placed.Centre, pose.Position);
    }

    public static Vector3 ClosestPoint(Collider collider, Vector3 point)
    {
        var placed = new Placed(collider);
        bool isOutside = NarrowPhase.Distance(
            placed, SupportPrimitives.CreatePoint(), placed.Rotation, JQuaternion.Identity, placed.Centre, point, out var closest, out _, out _, out _);

        return isOutside ? closest : point;
    }

    private static Meeting? Closest(ColliderShape a, Pose poseA, ColliderShape b, Pose poseB) =>
        NarrowPhase.Collision(a, b, poseA.Rotation, poseB.Rotation, poseA.Position, poseB.Position, out _, out var point, out var normal, out float depth)
            ? new Meeting(point, normal, -depth)
            : null;

    /// <summary>A collider at its node's present pose.</summary>
    private readonly struct Placed(Collider collider) : ISupportMappable
    {
        private readonly Vector3 scale = collider.Node.WorldScale;

        public Vector3 Centre { get; } = collider.Node.ToWorldPoint(collider.LocalBounds.Centre);

        public Quaternion Rotation { get; } = collider.Node.Rotation;

        public float Reach => collider.LocalBounds.HalfSize.Length() * scale.LargestPart();

        public void SupportMap(in JVector direction, out JVector result) => result = collider.Farthest(direction, scale);

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
