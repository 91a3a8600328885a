/// <summary>One half of a pooled, pre-made pair. It springs away from the other whenever it is switched on.</summary>
public class FruitHalf : Component
{
    private const float ColliderDelay = 0.1f;

    public required HalvesParent halvesParent;

    /// <summary>The least and the greatest push, in newtons.</summary>
    public Vector2 explosiveForce = new(100, 200);

    /// <summary>The half has come to rest.</summary>
    public bool m_canBeUsed = true;

    private Pose? m_initialPose;
    private float m_enableCollider;

    private Body Body => Node.Require<Body>();

    protected override void OnStart() => m_initialPose = new Pose(Node.LocalPosition, Node.LocalRotation);

    protected override void OnEnable()
    {
        if (Node.Get<Collider>() is { } collider)
            (collider.Enabled, m_enableCollider) = (false, ColliderDelay);

        m_canBeUsed = false;
        if (m_initialPose is { } pose)
            (Node.LocalPosition, Node.LocalRotation, Node.Layer) = (pose.Position, pose.Rotation, Layers.FruitHalves);

        Body.Velocity = Vector3.Zero;
        Body.AddForceAt(Node.LocalPosition.Unit() * Dice.Between(explosiveForce.X, explosiveForce.Y), (Node.Parent ?? Node).Position);
    }

    protected override void OnFrame() => Debris.EnableAfter(ref m_enableCollider, Node.Get<Collider>());

    protected override void OnContactStay(in Contact contact)
    {
        if (m_canBeUsed || contact.Other.Node.Get<BladeCollider>() is not null || !Debris.IsResting(Body))
            return;

        Node.Layer = Layers.Inactive;
        m_canBeUsed = true;
        halvesParent.KillChild();
    }
}
