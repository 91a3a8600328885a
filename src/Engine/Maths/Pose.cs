namespace Orchavel.Engine;

/// <summary>Where a thing is and how it is turned, in the world or within its parent.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity);
}
