namespace Orchavel.Engine;

public static class Vectors
{
    /// <summary>A vector no longer than this has no direction.</summary>
    public const float Epsilon = 1e-5f;

    /// <summary>The direction of a vector, or zero when it has none. Never NaN for a finite vector.</summary>
    public static Vector3 Unit(this Vector3 vector)
    {
        float length = vector.Length();
        return length > Epsilon ? vector / length : Vector3.Zero;
    }

    public static Vector3 Limited(this Vector3 vector, float maxLength) => vector.Length() > maxLength ? vector.Unit() * maxLength : vector;

    /// <summary>The vector without its part along a unit direction.</summary>
    public static Vector3 Without(this Vector3 vector, Vector3 direction) => vector - direction * Vector3.Dot(vector, direction);

    public static Vector3 MoveTowards(this Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Unit() * maxStep;

    /// <summary>The size of the largest of the three parts.</summary>
    public static float LargestPart(this Vector3 vector) => Math.Max(Math.Abs(vector.X), Math.Max(Math.Abs(vector.Y), Math.Abs(vector.Z)));

    public static bool IsFinite(this Vector3 vector) => float.IsFinite(vector.X + vector.Y + vector.Z);

    /// <summary>A point between the middle two of four, on a smooth curve through them all.</summary>
    public static Vector3 Spline(Vector3 before, Vector3 from, Vector3 to, Vector3 after, float t) =>
        from + t * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before))) / 2;

    /// <summary>The plane with a unit normal through a point.</summary>
    public static Plane PlaneThrough(Vector3 point, Vector3 normal) => new(normal, -Vector3.Dot(normal, point));
}
