namespace Orchavel.Engine;

/// <summary>A touch between two solid colliders, as one of them sees it.</summary>
/// <param name="Other">The collider that was touched.</param>
/// <param name="Point">In the world.</param>
/// <param name="Normal">The unit direction in which the other collider pushes.</param>
/// <param name="Separation">The gap in metres when the step began; negative for an overlap.</param>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal, float Separation);

/// <summary>The first thing that a cast met, and how many metres it had travelled.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>What a collider is made of. Of two that touch, the higher friction and the higher bounce apply.</summary>
public sealed record Surface(string Name, float Friction = 0.6f, float Bounce = 0)
{
    public static Surface Default { get; } = new("Default");
}
