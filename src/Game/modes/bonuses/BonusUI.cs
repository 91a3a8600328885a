/// <summary>The bonus panel that the results scroll shows after an Arcade game.</summary>
public sealed class BonusUI : BonusPanel, IScrollPanel
{
    private Animator? m_anim;

    /// <summary>The game whose bonuses these are: the one being played when the scroll opened the panel.</summary>
    private GameMode? m_gameMode;

    public void ScrollOpen() => m_anim?.SetTrigger("Run");

    /// <summary>Called by the panel's animation once it has shown everything.</summary>
    public void ApplyTotalToScore() => PayOut(m_gameMode);

    protected override void OnCreate() => m_anim = Node.Get<Animator>();

    protected override void OnEnable()
    {
        m_gameMode = GameMode.CurrentGameMode;
        ShowBonuses();
    }
}
