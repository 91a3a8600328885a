namespace Orchavel.Desktop;

/// <summary>The space that a projection shows.</summary>
internal readonly struct Frustum(Matrix4x4 viewProjection)
{
    private readonly Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);

    /// <summary>False only when the box is certainly outside.</summary>
    public bool MayShow(in Bounds bounds)
    {
        var (centre, half) = (new Vector4(bounds.Centre, 1), new Vector4(bounds.HalfSize, 0));
        return Reaches(columns.W + columns.X) && Reaches(columns.W - columns.X)
            && Reaches(columns.W + columns.Y) && Reaches(columns.W - columns.Y)
            && Reaches(columns.W + columns.Z) && Reaches(columns.W - columns.Z);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), half) >= 0;
    }
}

/// <summary>From the world's left-handed space to OpenGL's clip space. No other code needs to know the difference.</summary>
internal static class Projections
{
    /// <summary>The framework's projections give depths from 0 to 1, and OpenGL wants them from −1.</summary>
    private static readonly Matrix4x4 ToGlDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public static Matrix4x4 Perspective(Camera camera, Pose eye)
    {
        var nearSize = 2 * camera.HalfExtent * camera.NearClip;
        return View(eye) * Matrix4x4.CreatePerspectiveLeftHanded(nearSize.X, nearSize.Y, camera.NearClip, camera.FarClip) * ToGlDepth;
    }

    /// <summary>A parallel view of a box that is centred on a pose.</summary>
    public static Matrix4x4 Parallel(Pose centre, float width, float depth) =>
        View(centre) * Matrix4x4.CreateOrthographicLeftHanded(width, width, -depth / 2, depth / 2) * ToGlDepth;

    private static Matrix4x4 View(Pose eye) =>
        Matrix4x4.CreateTranslation(-eye.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(eye.Rotation));
}
