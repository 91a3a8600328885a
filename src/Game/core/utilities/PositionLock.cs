/// <summary>Holds its node at a world position, or within a box, by moving the node or its parent in each physics step.</summary>
public sealed class PositionLock : Component
{
    /// <summary>For each axis, the share of the way to the lock position that one step goes: 1 pins it and 0 leaves it free.</summary>
    public Vector3 m_lockAxis = Vector3.One;

    public Vector3 m_lockPosition;
    public bool m_limitRange;
    public Vector3 m_limitRangeMin;
    public Vector3 m_limitRangeMax;
    public bool m_moveParent;

    /// <summary>Added when a parent is kept in range.</summary>
    public Vector3 m_steamOffset;

    /// <summary>Added in every other case.</summary>
    public Vector3 m_oculusOffset;

    protected override void OnPhysicsStep()
    {
        var target = m_moveParent ? Node.Parent : Node;
        var position = Node.Position;
        var correction = m_limitRange
            ? Vector3.Max(Vector3.Min(position, m_limitRangeMax), m_limitRangeMin) - position
            : m_lockAxis * (m_lockPosition - position);

        target?.Position += correction + (m_limitRange && m_moveParent ? m_steamOffset : m_oculusOffset);
    }
}
