/// <summary>Makes a visible part follow this node, which physics moves, keeping the turn that lay between them at enabling.</summary>
public sealed class JointFollow : Component
{
    public Node? m_meshBone;
    public bool m_setPosition = true;
    public bool m_setRotation = true;

    // A locked axis is held at 0 degrees.
    public bool m_lockX;
    public bool m_lockY;
    public bool m_lockZ;

    private Vector3 m_offsetRotation;

    protected override void OnEnable()
    {
        if (m_meshBone.Exists())
            m_offsetRotation = m_meshBone.Euler - Node.Euler;
    }

    protected override void OnPhysicsStep()
    {
        if (!m_meshBone.Exists())
            return;

        if (m_setPosition)
            m_meshBone.Position = Node.Position;
        if (m_setRotation)
            m_meshBone.Euler = (Node.Euler + m_offsetRotation) * new Vector3(m_lockX ? 0 : 1, m_lockY ? 0 : 1, m_lockZ ? 0 : 1);
    }
}
