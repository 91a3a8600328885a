/// <summary>
/// The scroll beside the blade stand that tells of the blade last taken: its title and description and, while it is locked,
/// what unlocks it and how far the player has come. New details wait until the scroll has rolled up.
/// </summary>
public sealed class BladeMenuScroll : Component
{
    public const string OpenTrigger = "Open", CloseTrigger = "Close";
    public const string IdleState = "Idle", ClosedIdleState = "Close Idle";

    /// <summary>Of the transition's length, when details arrive while the scroll is still opening.</summary>
    private const float InterruptedFade = 0.1f;

    /// <summary>With the states <see cref="IdleState"/> and <see cref="ClosedIdleState"/>, and the triggers "Open" and "Close".</summary>
    public required Animator m_scrollAnimator;

    public required Label m_bladeTitleText, m_bladeDescText, m_bladeUnlockText, m_unlockTitleText;
    public required Node m_progressBar;
    public required Picture m_progressFillImage;
    public required Node m_lockIcon;

    public State m_state = State.Closed;
    public BladeDetails? m_currentBladeDetails;
    public BladeDetails? m_nextBladeDetails;

    /// <summary>How long the scroll takes to roll up, for the cross-fade that cuts an opening short.</summary>
    public float ClosingSeconds { get; init; } = 0.4f;

    public enum State
    {
        Closed = 0,
        Opening = 1,
        Closing = 2,
        Open = 3,
    }

    /// <summary>Queues the details; they replace any that are still waiting.</summary>
    public void ShowBladeDetails(BladeDetails details) => m_nextBladeDetails = details;

    protected override void OnFrame()
    {
        switch (m_state)
        {
            case State.Closed when m_nextBladeDetails is { } details:
                Show(details);
                break;

            case State.Opening when m_nextBladeDetails is not null:
                m_state = State.Closing;
                m_lockIcon.SetActive(false);
                m_scrollAnimator.CrossFade(ClosedIdleState, InterruptedFade * ClosingSeconds);
                break;

            case State.Opening when !m_scrollAnimator.IsInTransition && m_scrollAnimator.IsIn(IdleState):
                m_state = State.Open;
                break;

            case State.Open when m_nextBladeDetails is not null:
                m_state = State.Closing;
                m_lockIcon.SetActive(false);
                m_scrollAnimator.SetTrigger(CloseTrigger);
                break;

            case State.Closing when !m_scrollAnimator.IsInTransition && m_scrollAnimator.IsIn(ClosedIdleState):
                m_state = State.Closed;
                break;
        }
    }

    private void Show(BladeDetails details)
    {
        (m_currentBladeDetails, m_nextBladeDetails) = (details, null);
        m_bladeTitleText.Text = Trans(details.m_titleId);
        m_bladeDescText.Text = Trans(details.m_descId);

        bool showsUnlock = details.m_unlockDescId.Length > 0 && details.m_unlockProgress < 1;
        m_unlockTitleText.Node.SetActive(showsUnlock);
        m_bladeUnlockText.Node.SetActive(showsUnlock);
        m_progressBar.SetActive(showsUnlock);
        m_lockIcon.SetActive(showsUnlock);
        m_bladeUnlockText.Text = Trans(details.m_unlockDescId);
        m_progressFillImage.Fill = details.m_unlockProgress;

        m_state = State.Opening;
        m_scrollAnimator.SetTrigger(OpenTrigger);
    }

    private static string Trans(string id) => "<trans>" + id + "</trans>";

    /// <summary>What the scroll shows of one blade.</summary>
    public sealed class BladeDetails
    {
        /// <summary>Keys in the string table.</summary>
        public string m_titleId = "", m_descId = "", m_unlockDescId = "";

        /// <summary>Towards the unlocking achievement, from 0 to 1.</summary>
        public float m_unlockProgress;
    }
}
