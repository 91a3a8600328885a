namespace Crenfold;

/// <summary>Flat coordinates in the cutting plane: the x and z of a frame whose up axis is the normal and whose x axis is −right.</summary>
internal readonly struct CapFrame
{
    private readonly Vector3 origin;
    private readonly Vector3 xAxis;
    private readonly Vector3 zAxis;

    public CapFrame(Vector3 origin, Vector3 normal, Vector3 right)
    {
        this.origin = origin;
        Normal = normal;

        // A right vector that is missing or stands on the plane must not collapse the cap.
        zAxis = Vector3.Cross(normal, right).Unit();
        if (zAxis == Vector3.Zero)
            zAxis = Rotations.Look(normal).Rotate(Vector3.UnitY);

        xAxis = Vector3.Cross(normal, zAxis);
    }

    public Vector3 Normal { get; }

    /// <summary>A triangle that runs clockwise in these coordinates faces along <see cref="Normal"/>.</summary>
    public Vector2 Flatten(Vector3 point) => new(Vector3.Dot(point - origin, xAxis), Vector3.Dot(point - origin, zAxis));
}
