/// <summary>The ring around a menu fruit. It keeps its back to the player's line of sight and turns slowly about its axis.</summary>
public sealed class MenuRingRotator : Component
{
    /// <summary>Degrees per second.</summary>
    public float spinSpeed = 1;

    public Vector3 m_rotateAxis;

    /// <summary>The degrees turned so far.</summary>
    public float m_rotation;

    protected override void OnFrame()
    {
        if (SceneManager.Instance?.Head is { } head && Node.Parent is not null)
            Node.Rotation = Rotations.Look(Node.Position - head.Position);
        else
            Node.LocalRotation = Quaternion.Identity;

        m_rotation += spinSpeed * Time.Delta;
        Node.LocalEuler -= m_rotateAxis.Unit() * m_rotation;
    }
}
