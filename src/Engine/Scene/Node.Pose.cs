namespace Orchavel.Engine;

public sealed partial class Node
{
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private bool isPoseStale = true;
    private int poseVersion;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Vector3.One;

    /// <summary>The local rotation as Euler degrees; see <see cref="Rotations.Euler(Vector3)"/>.</summary>
    public Vector3 LocalEuler
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return worldRotation;
        }
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales up the tree: exact unless an unevenly scaled ancestor has a turned child.</summary>
    public Vector3 WorldScale
    {
        get
        {
            RefreshPose();
            return worldScale;
        }
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshPose();
            return localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>, or all zeros while the node has no size.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>Changes whenever the world pose may have changed, so that followers can skip work.</summary>
    public int PoseVersion
    {
        get
        {
            RefreshPose();
            return poseVersion;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the forward axis towards a point, upright. Does nothing for the node's own position.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = (target - Position).Unit();
        if (direction != Vector3.Zero)
            Rotation = Rotations.Look(direction);
    }

    /// <summary>Turns the node about one of its own axes.</summary>
    public void Turn(Vector3 localAxis, float degrees) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.Around(localAxis, degrees));

    public Vector3 ToWorldPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 ToLocalPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    private static Vector3 DivideScale(Vector3 scale, Vector3 by) =>
        new(by.X == 0 ? 0 : scale.X / by.X, by.Y == 0 ? 0 : scale.Y / by.Y, by.Z == 0 ? 0 : scale.Z / by.Z);

    private void InvalidatePose()
    {
        // The descendants of a stale node are stale already.
        if (isPoseStale)
            return;

        isPoseStale = true;
        foreach (var child in children)
            child.InvalidatePose();
    }

    private void RefreshPose()
    {
        if (!isPoseStale)
            return;

        localToWorld = Matrices.Compose(LocalPosition, LocalRotation, LocalScale);
        (worldRotation, worldScale) = (LocalRotation, LocalScale);
        if (Parent is not null)
        {
            localToWorld *= Parent.LocalToWorld;
            worldRotation = Parent.worldRotation * worldRotation;
            worldScale *= Parent.worldScale;
        }

        isPoseStale = false;
        poseVersion++;
    }
}
