namespace Orchavel.Engine;

/// <summary>The player's view. The camera enabled last is the one that is drawn.</summary>
public sealed class Camera : Component
{
    private const float Widescreen = 16f / 9;

    private Pose previousPose;
    private Pose? currentPose;

    /// <summary>From the bottom to the top of a 16:9 view, in degrees. A narrower view grows taller instead of losing its sides.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 600;

    /// <summary>Half the width and half the height of the view at a distance of one metre.</summary>
    public Vector2 HalfExtent => HalfExtentOf(FieldOfView, Host.Headset.EyeSize);

    /// <summary>The <see cref="HalfExtent"/> of a view of some size in pixels.</summary>
    public static Vector2 HalfExtentOf(float fieldOfView, Vector2 size)
    {
        float aspect = size.X / size.Y;
        return new Vector2(aspect, 1) * MathF.Tan(float.DegreesToRadians(fieldOfView / 2)) * Math.Max(1, Widescreen / aspect);
    }

    /// <summary>Where a point appears: x and y from 0 to 1 from the bottom left of the view, and z its depth in metres, negative behind.</summary>
    public Vector3 WorldToView(Vector3 point)
    {
        var local = Quaternion.Conjugate(Node.Rotation).Rotate(point - Node.Position);
        float depth = MathF.Abs(local.Z) < Vectors.Epsilon ? Vectors.Epsilon : local.Z;
        return new Vector3(new Vector2(0.5f) + local.AsVector2() / (2 * depth * HalfExtent), local.Z);
    }

    /// <summary>As <see cref="WorldToView"/>, with x and y in pixels.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToView(point) * new Vector3(Host.Headset.EyeSize, 1);

    /// <summary>The ray from the eye through a point of the view.</summary>
    public Ray RayThrough(Vector2 viewPoint) =>
        new(Node.Position, Node.Rotation.Rotate(new Vector3((viewPoint * 2 - Vector2.One) * HalfExtent, 1).Unit()));

    /// <summary>The pose between the last two frames.</summary>
    public Pose PoseAt(float blend) => currentPose is { } pose
        ? new Pose(Vector3.Lerp(previousPose.Position, pose.Position, blend), Quaternion.Slerp(previousPose.Rotation, pose.Rotation, blend))
        : new Pose(Node.Position, Node.Rotation);

    protected override void OnEnable()
    {
        currentPose = null;
        Graphics.Camera = this;
    }

    protected override void OnDisable()
    {
        if (Graphics.Camera == this)
            Graphics.Camera = null;
    }

    internal void CapturePose()
    {
        var pose = new Pose(Node.Position, Node.Rotation);
        previousPose = currentPose ?? pose;
        currentPose = pose;
    }
}
