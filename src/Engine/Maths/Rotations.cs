namespace Orchavel.Engine;

/// <summary>Rotations in degrees, in a left-handed space with y up and +z forward. In <c>a * b</c>, <c>b</c> applies first.</summary>
public static class Rotations
{
    /// <summary>Turns about z, then x, then y.</summary>
    public static Quaternion Euler(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <inheritdoc cref="Euler(Vector3)"/>
    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    /// <summary>A turn about an axis of any length; no turn for a zero axis.</summary>
    public static Quaternion Around(Vector3 axis, float degrees) =>
        axis.Unit() == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis.Unit(), float.DegreesToRadians(degrees));

    /// <summary>The upright rotation whose forward axis points along a direction; no turn for a zero direction.</summary>
    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <summary>The rotation whose forward axis points along a direction, with its up axis as near to a hint as can be.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 upHint)
    {
        var z = forward.Unit();
        if (z == Vector3.Zero)
            return Quaternion.Identity;

        var x = Vector3.Cross(upHint, z).Unit();
        if (x == Vector3.Zero)
            x = (MathF.Abs(z.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ).Without(z).Unit();

        var y = Vector3.Cross(z, x);
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The inverse of <see cref="Euler(Vector3)"/>, each angle in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        float pitch = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, yaw and roll are one turn, and it is given as yaw.
        var radians = level > 1e-4f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);

        var degrees = Vector3.RadiansToDegrees(radians);
        return new Vector3(Positive(degrees.X), Positive(degrees.Y), Positive(degrees.Z));

        static float Positive(float angle) => angle < -1e-4f ? angle + 360 : Math.Max(angle, 0);
    }

    /// <summary>The shorter turn from one rotation to another, as a world axis whose length is the angle in radians.</summary>
    public static Vector3 TurnBetween(Quaternion from, Quaternion to)
    {
        var turn = to * Quaternion.Conjugate(from);
        var axis = new Vector3(turn.X, turn.Y, turn.Z) * (turn.W < 0 ? -1 : 1);
        return axis.Unit() * 2 * MathF.Atan2(axis.Length(), MathF.Abs(turn.W));
    }

    /// <summary>Applies a turn of the form that <see cref="TurnBetween"/> gives.</summary>
    public static Quaternion TurnedBy(this Quaternion rotation, Vector3 turn) =>
        Quaternion.Normalize(Around(turn, float.RadiansToDegrees(turn.Length())) * rotation);
}
