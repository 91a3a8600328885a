using System.Diagnostics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Orchavel.Engine;

/// <summary>
/// Bodies, colliders and what happens between them. Jitter2 finds and solves the solid contacts; triggers and swept
/// kinematic solids, which it lacks, are looked for after its step. Notifications come last, never from inside the step.
/// Jitter2 keeps its pairs of touching shapes in a hash set whose order changes from one process to the next, so it solves
/// in its deterministic mode, and the touches are told in an order of our own.
/// </summary>
public sealed partial class PhysicsWorld : IBroadPhaseFilter, INarrowPhaseFilter, IDisposable
{
    private readonly Jitter2.World solver = new();
    private readonly List<Body> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly uint[] separatedLayers = new uint[Layer.Count];
    private readonly HashSet<(Collider, Collider)> ignoredPairs = [];
    private readonly TouchLedger touches = new();
    private readonly SweptContacts sweptContacts = new();
    private readonly SpareBodies spareBodies;
    private uint lastId;

    internal PhysicsWorld()
    {
        (solver.BroadPhaseFilter, solver.NarrowPhaseFilter, solver.SolveMode) = (this, this, Jitter2.SolveMode.Deterministic);
        spareBodies = new SpareBodies(solver);
    }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The running colliders. Index it in per-frame code: enumerating allocates.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    public int BodyCount => bodies.Count;

    /// <summary>The real time that all steps so far have taken, with their notifications.</summary>
    public TimeSpan SteppingTime { get; private set; }

    /// <summary>Colliders on these two layers pass through each other unnoticed.</summary>
    public void Separate(Layer a, Layer b)
    {
        separatedLayers[a.Index] |= 1u << b.Index;
        separatedLayers[b.Index] |= 1u << a.Index;
    }

    /// <summary>Lets two colliders pass through each other unnoticed, until further notice or until the node of either is deactivated.</summary>
    public void IgnorePair(Collider a, Collider b, bool ignore = true)
    {
        ignoredPairs.Remove((a, b));
        ignoredPairs.Remove((b, a));
        if (ignore && a.Node.IsActive && b.Node.IsActive)
            ignoredPairs.Add((a, b));
    }

    public void Dispose() => solver.Dispose();

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => MayMeet((ColliderShape)proxyA, (ColliderShape)proxyB);

    bool INarrowPhaseFilter.Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        touches.Note((ColliderShape)shapeA, (ColliderShape)shapeB, new Meeting(pointB, normal, -penetration));
        return true;
    }

    internal void Add(Body body) => bodies.Add(body);

    internal void Remove(Body body)
    {
        bodies.Remove(body);
        body.Leave(spareBodies);
    }

    internal void Add(Collider collider)
    {
        collider.Shape.Id = ++lastId;
        colliders.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        colliders.Remove(collider);
        collider.Shape.Leave(solver);
        ForgetInactivePairs();
    }

    internal void Step()
    {
        long start = Stopwatch.GetTimestamp();
        ForgetInactivePairs();
        foreach (var body in bodies)
            body.BeginStep(spareBodies, Gravity);
        foreach (var collider in colliders)
            collider.Shape.Prepare(solver);

        solver.Step(Clock.PhysicsStepSeconds, multiThread: false);

        foreach (var body in bodies)
            body.EndStep();
        foreach (var collider in colliders)
            collider.Shape.MeasureSweep();

        FindUnsolvedTouches();
        sweptContacts.Strike();
        touches.Deliver();
        sweptContacts.CarryAlong(this);
        SteppingTime += Stopwatch.GetElapsedTime(start);
    }

    internal void ShowBodiesAhead(float seconds)
    {
        if (seconds == 0)
            return;

        foreach (var body in bodies)
            body.ShowAhead(seconds);
    }

    internal bool MayMeet(ColliderShape a, ColliderShape b) =>
        (separatedLayers[a.Layer.Index] & (1u << b.Layer.Index)) == 0
        && a.TakesPart && b.TakesPart && a.Body != b.Body
        && !ignoredPairs.Contains((a.Collider, b.Collider)) && !ignoredPairs.Contains((b.Collider, a.Collider));

    private void ForgetInactivePairs() => ignoredPairs.RemoveWhere(static pair => !pair.Item1.Node.IsActive || !pair.Item2.Node.IsActive);

    private void FindUnsolvedTouches()
    {
        foreach (var collider in colliders)
        {
            var shape = collider.Shape;
            if (!shape.TakesPart || !(collider.IsTrigger || shape.IsSweptSolid))
                continue;

            foreach (var other in colliders)
            {
                if (shape.Swept.Overlaps(other.Shape.Swept) && MayMeet(shape, other.Shape))
                    Examine(shape, other.Shape);
            }
        }
    }

    private void Examine(ColliderShape shape, ColliderShape other)
    {
        if (shape.Collider.IsTrigger)
        {
            // Of two triggers, the older one looks.
            if (other.Collider.IsTrigger && other.Id < shape.Id)
                return;

            if (ShapeQueries.OverlapAtEnd(shape, other) || (!touches.Has(shape, other) && ShapeQueries.FirstImpact(shape, other) is not null))
                touches.Note(shape, other, default);
        }
        else if (!other.Collider.IsTrigger && other.Body is { IsKinematic: false } && ShapeQueries.FirstImpact(shape, other) is { } impact)
        {
            touches.Note(shape, other, impact.Meeting);
            sweptContacts.Add(shape, other, impact);
        }
    }
}
