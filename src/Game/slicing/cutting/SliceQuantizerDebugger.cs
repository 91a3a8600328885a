/// <summary>A debug view with two markers: a plane, set by hand or by the last cut, and the cache plane that it snaps to.</summary>
public sealed class SliceQuantizerDebugger : Component
{
    private const float SMALLEST_CHANGE_SQUARED = 1e-10f;

    /// <summary>The plane that the first marker shows, relative to <see cref="debugSlicePlanePos"/>.</summary>
    public Plane debugSlicePlaneView = new(Vector3.UnitX, 0);

    /// <summary>In degrees.</summary>
    public float debugYaw;

    /// <summary>In degrees.</summary>
    public float debugPitch;

    public float debugDist;

    /// <summary>The slot of <see cref="debugSlicePlaneView"/> as of the last frame.</summary>
    public int quantizedValue;

    public Vector3 debugSlicePlanePos;
    public Visual? m_SlicePlaneDisplay;
    public Visual? m_SlicePlaneDisplay2;

    private readonly MeshSlicer.FruitSplitCache m_dummySplitCache = new("Dummy");
    private Vector3 debugSlicePlaneYawRollOldVal = Vector3.One;

    public Vector3 debugSlicePlaneYawRollDist
    {
        get => new(debugYaw, debugPitch, debugDist);
        set => (debugYaw, debugPitch, debugDist) = (value.X, value.Y, value.Z);
    }

    /// <summary>Lays a marker, facing along the normal, on a plane that is given relative to a position.</summary>
    public void SetPlaneDisplay(Visual? marker, Plane plane, Vector3 position)
    {
        if (marker.Exists())
            marker.Node.SetPose(position - plane.Normal * plane.D, Rotations.Look(plane.Normal));
    }

    public void SetPlaneDisplay(Visual? marker, Plane plane, Node centre) => SetPlaneDisplay(marker, plane, centre.Position);

    protected override void OnFrame()
    {
        if (Vector3.DistanceSquared(debugSlicePlaneYawRollDist, debugSlicePlaneYawRollOldVal) >= SMALLEST_CHANGE_SQUARED)
        {
            debugSlicePlaneYawRollOldVal = debugSlicePlaneYawRollDist;
            var yaw = MathF.SinCos(float.DegreesToRadians(debugYaw));
            var pitch = MathF.SinCos(float.DegreesToRadians(debugPitch));
            debugSlicePlaneView = new Plane(new Vector3(yaw.Cos * pitch.Cos, yaw.Sin * pitch.Cos, pitch.Sin).Unit(), debugDist);
        }

        quantizedValue = m_dummySplitCache.Quantize(debugSlicePlaneView);
        SetPlaneDisplay(m_SlicePlaneDisplay, debugSlicePlaneView, debugSlicePlanePos);
        SetPlaneDisplay(m_SlicePlaneDisplay2, m_dummySplitCache.DeQuantize(quantizedValue), debugSlicePlanePos);
    }
}
