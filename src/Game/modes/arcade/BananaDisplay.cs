/// <summary>The sign that announces one power banana while its effect runs.</summary>
public sealed class BananaDisplay : Component
{
    private Animator? m_anim;
    private bool m_isShown;

    public void ShowBananaBoard()
    {
        if (!m_isShown)
            m_anim?.SetTrigger("In");

        m_isShown = true;
    }

    public void HideBananaBoard()
    {
        if (m_isShown)
            m_anim?.SetTrigger("Out");

        m_isShown = false;
    }

    protected override void OnCreate() => m_anim = Node.Get<Animator>();
}
