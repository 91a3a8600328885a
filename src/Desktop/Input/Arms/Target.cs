using Orchavel.Content;

namespace Orchavel.Desktop;

/// <summary>Something that a blade can be brought to, as it is now and as the eye sees it: a disc, drawn out for a long fruit.</summary>
internal readonly struct Target
{
    /// <summary>How far beside a thing the pointer may pass and still count, in metres. A bomb has to be hit.</summary>
    private const float Generosity = 0.025f;

    /// <summary>The pointer's least speed for a stroke, in metres per frame. Anything slower only pushes.</summary>
    private const float StrokeSpeed = 0.0035f, BombStrokeSpeed = 0.03f;

    private readonly SliceObject? sliceable;

    /// <summary>The disc is drawn out by this much both ways.</summary>
    private readonly Vector3 spine;

    public Target(Collider collider, Vector3 eye)
    {
        (Collider, sliceable) = (collider, collider.Node.Get<SliceObject>());
        (Centre, Radius) = (collider.Bounds.Centre, collider.HalfLength);
        (Sight, Distance) = ((Centre - eye).Unit(), Vector3.Distance(Centre, eye));
        Step = (collider.Body?.Velocity ?? Vector3.Zero) * Clock.PhysicsStepSeconds;
        spine = IsBomb ? Vector3.Zero : Overhang(collider.Node, Radius).Without(Sight);
    }

    public Collider Collider { get; }

    public Vector3 Centre { get; }

    public float Radius { get; }

    /// <summary>The direction from the eye.</summary>
    public Vector3 Sight { get; }

    public float Distance { get; }

    /// <summary>How far it moves in one physics step.</summary>
    public Vector3 Step { get; }

    public bool IsBomb => sliceable is Bomb;

    public bool IsMenuFruit => sliceable is MenuFruit;

    private float HitRadius => IsBomb ? Radius : Radius + Generosity;

    /// <summary>Replaces the contents of a list by all targets within reach.</summary>
    public static void FindAll(Vector3 eye, List<Target> found)
    {
        found.Clear();
        var colliders = Physics.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (IsInPlay(colliders[i]) && new Target(colliders[i], eye) is var target && target.Distance - target.Radius <= Stage.Reach)
                found.Add(target);
        }
    }

    public static bool IsInPlay(Collider collider)
    {
        var node = collider.Node;
        if (!collider.IsRunning || node.Layer == Layers.Inactive)
            return false;
        if (node.Get<SliceObject>() is { } sliceable)
            return !sliceable.IsSkewered() && !sliceable.HasBeenDroppedOrSliced();

        return node.Layer == Layers.BasketEnemy || node.Get<Reachable>() is not null;
    }

    /// <summary>From the centre to where a ray passes through the disc's plane. Very long for a ray that points elsewhere.</summary>
    public Vector3 OffsetOf(Ray ray) => ray.At(Distance / Math.Max(Vector3.Dot(ray.Direction, Sight), 0.01f)) - Centre;

    public bool IsUnder(Ray ray) => Covers(OffsetOf(ray));

    public bool IsStruckBy(PointerPath path) => path.SpeedAt(Distance) >= (IsBomb ? BombStrokeSpeed : StrokeSpeed);

    /// <summary>Whether the pointer was over the disc at any time in the last frame, during which both may have moved.</summary>
    /// <param name="when">The share of the frame after which they were nearest.</param>
    /// <param name="offset">From the centre to the pointer at that time.</param>
    public bool IsCrossedBy(PointerPath path, out float when, out Vector3 offset)
    {
        var from = OffsetOf(path.Before) + Step.Without(Sight) * Time.Scale;
        var way = OffsetOf(path.Now) - from;
        when = ShareNearest(Vector3.Zero, from, way);
        when = ShareNearest(OnSpine(from + way * when), from, way);
        offset = from + way * when;
        return Covers(offset);
    }

    private static float ShareNearest(Vector3 point, Vector3 from, Vector3 way) =>
        Maths.Clamp01(Vector3.Dot(point - from, way) / Math.Max(way.LengthSquared(), float.Epsilon));

    /// <summary>How far a long model reaches beyond its round collider, along its own length.</summary>
    private static Vector3 Overhang(Node node, float radius)
    {
        var half = (node.Get<MeshHolder>()?.Mesh.Bounds.HalfSize ?? Vector3.Zero) * node.WorldScale;
        float length = half.LargestPart();
        return (length == half.Y ? node.Up : length == half.X ? node.Right : node.Forward) * Math.Max(length - radius, 0);
    }

    private Vector3 OnSpine(Vector3 offset) => spine * (2 * ShareNearest(offset, -spine, 2 * spine) - 1);

    private bool Covers(Vector3 offset) => Vector3.Distance(offset, OnSpine(offset)) <= HitRadius;
}
