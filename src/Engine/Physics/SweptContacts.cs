namespace Orchavel.Engine;

/// <summary>
/// The blows that swept kinematic solids deal in one step. The solver would send a struck body a long way before the game
/// heard of it; here it has its new velocity but its old place during the notifications, and is carried along afterwards.
/// </summary>
internal sealed class SweptContacts
{
    /// <summary>The share of an overlap that is undone in one step.</summary>
    private const float Recovery = 0.4f;

    private readonly List<Blow> blows = [];

    public void Add(ColliderShape striker, ColliderShape struck, Impact impact) => blows.Add(new Blow(striker, struck, impact));

    public void Strike()
    {
        for (int i = 0; i < blows.Count; i++)
            blows[i] = blows[i] with { Shift = Strike(blows[i]) };
    }

    /// <summary>Moves the struck bodies out of the way, unless the game has meanwhile taken them or let them through.</summary>
    public void CarryAlong(PhysicsWorld world)
    {
        foreach (var blow in blows)
        {
            if (blow.Struck.Body is { IsRunning: true, IsKinematic: false } body && world.MayMeet(blow.Striker, blow.Struck))
                body.Position += blow.Shift;
        }

        blows.Clear();
    }

    /// <summary>Changes the struck body's velocities, and returns how far the rest of the step would have moved it for that.</summary>
    private static Vector3 Strike(in Blow blow)
    {
        var ((point, normal, separation), seconds) = blow.Impact;
        var body = blow.Struck.Body!;
        var (surfaceA, surfaceB) = (blow.Striker.Collider.Surface, blow.Struck.Collider.Surface);
        var way = blow.Striker.Motion;

        var lever = point - blow.Struck.Motion.PositionAfter(seconds);
        var strikerVelocity = way.Velocity + Vector3.Cross(way.AngularVelocity, point - way.PositionAfter(seconds));
        var approach = strikerVelocity - body.Velocity - Vector3.Cross(body.AngularVelocity, lever);
        float closing = Math.Max(Vector3.Dot(approach, normal), 0);

        float push = closing * (1 + Math.Max(surfaceA.Bounce, surfaceB.Bounce)) * MassAlong(body, lever, normal);
        var slip = approach.Without(normal);
        var grip = (slip * MassAlong(body, lever, slip.Unit())).Limited(push * Math.Max(surfaceA.Friction, surfaceB.Friction));
        body.AddImpulse(normal * push + grip);
        body.AddAngularImpulse(Vector3.Cross(lever, normal * push + grip));

        return normal * (closing * (Clock.PhysicsStepSeconds - seconds) - Math.Min(separation, 0) * Recovery);
    }

    /// <summary>The mass that a push in one direction feels at the end of a lever.</summary>
    private static float MassAlong(Body body, Vector3 lever, Vector3 direction) =>
        1 / (1 / body.Mass + Vector3.Cross(lever, direction).LengthSquared() / body.Inertia);

    private readonly record struct Blow(ColliderShape Striker, ColliderShape Struck, Impact Impact, Vector3 Shift = default);
}
