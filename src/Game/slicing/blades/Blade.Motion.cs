public partial class Blade
{
    private const int MaxSamples = 10;
    private const float MinTrailSpeed = 10;

    /// <summary>The latest positions of the centre, one per frame and oldest first.</summary>
    public readonly List<Vector3> positions = new(MaxSamples + 1);

    /// <summary>The blade's speed: the centre's mean step over <see cref="positions"/>, in centimetres per frame.</summary>
    public float magnitude;

    /// <summary><see cref="Direction"/> times <see cref="magnitude"/>.</summary>
    public Vector3 velocity;

    /// <summary>The share of the way to the hand that the blade covers in each frame.</summary>
    public float m_dragFactor = 0.5f;

    private Vector3 m_previousTipPos, m_tipCache;
    private Vector3 m_lastPos;
    private Quaternion m_lastRot = Quaternion.Identity;

    /// <summary>Of the centre's latest step; zero when it stood still.</summary>
    public Vector3 Direction { get; private set; }

    /// <summary>The angle of <see cref="Direction"/> in the world's x-y plane, in degrees.</summary>
    public float DirectionAngle => float.RadiansToDegrees(MathF.Atan2(Direction.Y, Direction.X));

    private static bool IsPaused => PauseManager.Instance is { m_isPaused: true };

    public Vector3 GetPreviousTip() => m_previousTipPos;

    public void SetPreviousTip(Vector3 position) => m_previousTipPos = position;

    protected override void OnFrame()
    {
        if (m_hand.Exists())
            Follow(MountPose(m_hand), IsPaused ? 1 : Maths.Clamp01(m_dragFactor));

        (m_previousTipPos, m_tipCache) = (m_tipCache, GetTip());
        MeasureSpeed();
        bladeTrail?.IsEmitting = magnitude >= MinTrailSpeed;
        KeepSkeweredFruit();
    }

    /// <summary>Spreads the colliders over the way since the last step, so that a fast swing touches what lies in between.</summary>
    protected override void OnPhysicsStep()
    {
        var (position, rotation) = (Node.Position, Node.Rotation);
        for (int i = 0; i < m_colliders.Count; i++)
        {
            float t = 1 - (float)i / Math.Max(m_colliders.Count - 1, 1);
            m_colliders[i].m_rigidbody.MoveTo(Vector3.Lerp(m_lastPos, position, t), Quaternion.Slerp(m_lastRot, rotation, t));
        }

        (m_lastPos, m_lastRot) = (position, rotation);
    }

    private Pose MountPose(Hand hand)
    {
        var offset = hand.bladeLocalPosition - (m_grip?.LocalPosition ?? Vector3.Zero);
        var rotation = hand.Node.Rotation;
        return new Pose(hand.Node.Position + rotation.Rotate(offset), rotation * Rotations.Euler(hand.bladeLocalRotation));
    }

    private void Follow(Pose target, float share) =>
        Node.SetPose(Vector3.Lerp(Node.Position, target.Position, share), Quaternion.Lerp(Node.Rotation, target.Rotation, share));

    /// <summary>Arrives without a sweep, which would cut whatever lies between the place where the blade was made and the hand.</summary>
    private void JumpTo(Pose pose)
    {
        Node.SetPose(pose.Position, pose.Rotation);
        (m_lastPos, m_lastRot) = pose;
        positions.Clear();
        foreach (var collider in m_colliders)
            collider.Node.SetPose(pose.Position, pose.Rotation);
    }

    private void MeasureSpeed()
    {
        positions.Add(GetCenter().Position);
        if (positions.Count > MaxSamples)
            positions.RemoveAt(0);

        float way = 0;
        for (int i = 1; i < positions.Count; i++)
            way += Vector3.Distance(positions[i - 1], positions[i]);

        magnitude = way / Math.Max(positions.Count - 1, 1) * 100;
        if (positions.Count >= 2)
            Direction = (positions[^1] - positions[^2]).Unit();
        velocity = Direction * magnitude;
    }
}
