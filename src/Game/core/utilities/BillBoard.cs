/// <summary>Keeps its node's forward axis pointing at the player's head.</summary>
public sealed class BillBoard : Component
{
    private Node? m_playerHead;

    protected override void OnFrame()
    {
        if (m_playerHead.Exists())
            Node.LookAt(m_playerHead.Position);
        else
            m_playerHead = SceneManager.Instance?.Head;
    }
}
