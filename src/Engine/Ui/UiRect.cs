namespace Orchavel.Engine;

/// <summary>
/// A rectangle in its node's x-y plane, in the node's units (metres unless it is scaled). Like a camera's picture it is read
/// looking along +z: x runs to the reader's right, y up, and −z comes towards the reader.
/// </summary>
public sealed class UiRect(Vector2 size) : Component
{
    public UiRect(float width, float height) : this(new Vector2(width, height)) { }

    public Vector2 Size { get; set; } = size;

    /// <summary>Where the node lies in the rectangle, from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Area Area => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>Whether a ray passes through the rectangle.</summary>
    public bool IsHitBy(Ray ray)
    {
        var toLocal = Node.WorldToLocal;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        return origin.Z * direction.Z < 0 && Area.Contains((origin - direction * (origin.Z / direction.Z)).AsVector2());
    }
}

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public static Area Everywhere => new(new Vector2(float.MinValue), new Vector2(float.MaxValue));

    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    /// <summary>The point at a fraction of the width and of the height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public bool Contains(Vector2 point) => Vector2.Clamp(point, Min, Max) == point;

    public Area Within(Area other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}
