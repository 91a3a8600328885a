public sealed partial class MeshSlicer
{
    /// <summary>Above this upward share, a normal is too near the y axis to take its bearings from it.</summary>
    private const float STEEP_NORMAL = 0.7f;

    /// <summary>Carries a plane through a matrix that scales evenly. A plane without a normal stays without one.</summary>
    public static Plane TransformPlane(Matrix4x4 matrix, Plane plane) =>
        Vectors.PlaneThrough(Vector3.Transform(-plane.Normal * plane.D, matrix), Vector3.TransformNormal(plane.Normal, matrix).Unit());

    /// <summary>A matrix whose first two rows are unit axes in the plane and whose third is its normal.</summary>
    public static Matrix4x4 MatrixFromPlane(Plane plane)
    {
        var normal = plane.Normal.Unit();
        var rotation = Rotations.Look(normal, normal.Y > STEEP_NORMAL ? Vector3.UnitX : Vector3.UnitY);
        return Matrix4x4.CreateFromQuaternion(rotation);
    }

    public static Vector3 ProjectPointOnPlane(Vector3 normal, Vector3 planePoint, Vector3 point) =>
        point - SetVectorLength(normal, SignedDistancePlanePoint(normal, planePoint, point));

    public static float SignedDistancePlanePoint(Vector3 normal, Vector3 planePoint, Vector3 point) =>
        Vector3.Dot(normal, point - planePoint);

    /// <summary>Zero for a vector without a direction.</summary>
    public static Vector3 SetVectorLength(Vector3 vector, float size) => vector.Unit() * size;
}
