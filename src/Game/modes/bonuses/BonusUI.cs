/// <summary>The bonus panel that the results scroll shows after an Arcade game.</summary>
public sealed class BonusUI : BonusPanel, IScrollPanel
{
    private Animator? m_anim;

    public void ScrollOpen() => m_anim?.SetTrigger("Run");

    /// <summary>Called by the panel's animation once it has shown everything.</summary>
    public void ApplyTotalToScore() => PayOut(GameMode.CurrentGameMode);

    protected override void OnCreate() => m_anim = Node.Get<Animator>();

    protected override void OnEnable() => ShowBonuses();
}
