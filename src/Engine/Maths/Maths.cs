namespace Orchavel.Engine;

/// <summary>The operations on single numbers that the framework lacks.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The blend from one value to another, with <paramref name="t"/> clamped to 0..1.</summary>
    public static float Mix(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where a value lies between two others, clamped to 0..1; 0 when they are equal.</summary>
    public static float Fraction(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>As <see cref="Fraction"/>, eased at both ends.</summary>
    public static float SmoothStep(float from, float to, float value)
    {
        float t = Fraction(from, to, value);
        return t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float from, float to, float maxStep) => from + Math.Clamp(to - from, -maxStep, maxStep);

    /// <summary>The remainder in 0..length, also for negative values.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shorter turn from one angle to another, in degrees from −180 to 180.</summary>
    public static float AngleBetween(float fromDegrees, float toDegrees) => Wrap(toDegrees - fromDegrees + 180, 360) - 180;
}
