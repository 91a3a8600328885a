/// <summary>A piece of a cut. It passes through its sibling at first, tumbles for a while, and then shrinks away.</summary>
public class FruitGutsRef : Component
{
    private const float ColliderDelay = 0.2f;
    private const float SecondsBeforeShrinking = 1.5f;

    public Node? fruitReference;
    public Vector3 Position;
    public Body? m_rigidBody;

    private HullCollider? m_col;
    private float m_enableCollider;
    private float m_cleanUpTimer;

    /// <summary>Remembers where another node lies in this piece's space, and takes over its fruit reference.</summary>
    public void CaptureDifference(Node obj)
    {
        Position = Node.ToLocalPoint(obj.Position);
        if (obj.Get<FruitGutsRef>() is { } other)
            fruitReference = other.fruitReference;
    }

    protected override void OnStart()
    {
        (m_col, m_rigidBody) = (Node.Get<HullCollider>(), Node.Get<Body>());
        m_col?.Enabled = false;
        Node.Layer = Layers.FruitHalves;
        (m_enableCollider, m_cleanUpTimer) = (ColliderDelay, SecondsBeforeShrinking);
        FruitHalvesManager.Instance?.AddFruitHalf(this);
    }

    protected override void OnFrame()
    {
        m_cleanUpTimer -= Time.Delta;
        if (m_cleanUpTimer <= 0)
        {
            m_col?.Enabled = false;
            if (Debris.Shrink(Node))
            {
                FruitHalvesManager.Instance?.RemoveFruitHalf(this);
                Node.Destroy();
            }
        }

        Debris.EnableAfter(ref m_enableCollider, m_col);
    }
}
