namespace Orchavel.Engine;

/// <summary>
/// A convex shape that follows its node, scale included. It belongs to the nearest <see cref="Engine.Body"/> on or above
/// that node, and is scenery when there is none.
/// </summary>
public abstract class Collider : Component
{
    // Made with the collider, so that switching it on later, as cut pieces do, allocates nothing.
    private ColliderShape shape;

    protected Collider() => shape = new ColliderShape(this);

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger { get; set; }

    public Surface Surface { get; set; } = Surface.Default;

    public Body? Body => Node.GetInParents<Body>();

    /// <summary>The box around the shape, in the world.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Node.LocalToWorld);

    /// <summary>Half the shape's length along the longest of its own axes, in metres, however it is turned.</summary>
    public float HalfLength => (LocalBounds.HalfSize * Node.WorldScale).LargestPart();

    /// <summary>The box around the shape, in the node's own space.</summary>
    internal abstract Bounds LocalBounds { get; }

    internal ColliderShape Shape => shape;

    /// <summary>The point of the shape that is nearest to a point in the world; the point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => ShapeQueries.ClosestPoint(this, point);

    /// <summary>The shape's farthest point in a direction, from the middle of <see cref="LocalBounds"/>, along the node's axes.</summary>
    internal abstract Vector3 Farthest(Vector3 direction, Vector3 scale);

    protected override void OnEnable() => Physics.Add(this);

    protected override void OnDisable() => Physics.Remove(this);

    protected override void OnCloned() => shape = new ColliderShape(this);
}

/// <summary>Stays round under an uneven scale, of which it takes the largest part.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 0.5f;

    internal override Bounds LocalBounds => new(Centre - new Vector3(Radius), Centre + new Vector3(Radius));

    internal override Vector3 Farthest(Vector3 direction, Vector3 scale)
    {
        float length = direction.Length();
        return length > 0 ? direction * (Radius * scale.LargestPart() / length) : Vector3.Zero;
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 Centre { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    internal override Bounds LocalBounds => new(Centre - Size / 2, Centre + Size / 2);

    internal override Vector3 Farthest(Vector3 direction, Vector3 scale) => Vector3.CopySign(Size * scale / 2, direction);
}

/// <summary>The convex hull of a mesh. Every vertex costs time in every contact, so the mesh should be a simple one.</summary>
public sealed class HullCollider : Collider
{
    /// <summary>Without a mesh the collider touches nothing.</summary>
    public Mesh? Mesh { get; set; }

    internal override Bounds LocalBounds => Mesh?.Bounds ?? default;

    internal override Vector3 Farthest(Vector3 direction, Vector3 scale)
    {
        var unscaled = direction * scale;
        var (farthest, reach) = (Vector3.Zero, float.NegativeInfinity);
        foreach (var position in Mesh?.Positions ?? [])
        {
            float along = Vector3.Dot(position, unscaled);
            if (along > reach)
                (farthest, reach) = (position, along);
        }

        return (farthest - LocalBounds.Centre) * scale;
    }
}
