using Jitter2.Collision;

namespace Orchavel.Engine;

// Queries see each collider where its node is now, also between steps.
public sealed partial class PhysicsWorld
{
    /// <summary>Finds the first collider along a ray. One that the ray starts in is passed over.</summary>
    public bool Raycast(Ray ray, float maxDistance, LayerMask mask, out CastHit hit, bool includeTriggers = true) =>
        SphereCast(ray, 0, maxDistance, mask, out hit, includeTriggers);

    /// <summary>Finds the first collider that a ball meets along a ray. One that the ball starts in is passed over.</summary>
    public bool SphereCast(Ray ray, float radius, float maxDistance, LayerMask mask, out CastHit hit, bool includeTriggers = true)
    {
        hit = default;
        foreach (var collider in colliders)
        {
            if (IsSought(collider, mask, includeTriggers) && ShapeQueries.Cast(collider, ray, radius) is { } found && found.Distance <= maxDistance)
                (hit, maxDistance) = (found, found.Distance);
        }

        return hit.Collider is not null;
    }

    /// <summary>Replaces the contents of a list by the colliders that overlap a box.</summary>
    public void OverlapBox(Vector3 centre, Vector3 halfSize, Quaternion rotation, LayerMask mask, List<Collider> found, bool includeTriggers = true)
    {
        found.Clear();
        var box = SupportPrimitives.CreateBox(Vector3.Max(Vector3.Abs(halfSize), new Vector3(Vectors.Epsilon)));
        foreach (var collider in colliders)
        {
            if (IsSought(collider, mask, includeTriggers) && ShapeQueries.Overlaps(collider, box, new Pose(centre, rotation)))
                found.Add(collider);
        }
    }

    private static bool IsSought(Collider collider, LayerMask mask, bool includeTriggers) =>
        mask.Contains(collider.Node.Layer) && (includeTriggers || !collider.IsTrigger) && (collider.Body?.DetectsCollisions ?? true);
}
