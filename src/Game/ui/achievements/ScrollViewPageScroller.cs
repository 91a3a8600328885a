/// <summary>
/// Pages the achievement strip to the left and right with the thumbstick, one window's width at a time, with arrows that show
/// where there is more and flash when they are used.
/// </summary>
public sealed class ScrollViewPageScroller : Component
{
    public const string Disappear = "disappear", Appear = "appear";

    /// <summary>The strip, whose local x is 0 at the start; it carries a grid layout.</summary>
    public required UiRect m_contentRect;

    /// <summary>Each with an animator that has the booleans "appear" and "disappear".</summary>
    public required Picture m_rightArrow, m_leftArrow;

    public AudioSound? m_scrollingSound;
    public float m_highlightDuration = 0.5f;
    public float m_timeToScroll = 0.2f;
    public Curve m_scrollingLerpCurve = Curve.Eased((0, 0), (1, 1));
    public Colour m_highlightingColor = new(1, 0.92156863f, 0.015686275f, 1);

    public ScrollView? m_scrollRect;
    public float m_amountToScrollForReachingNextPage;
    public bool m_initialised;
    public float m_contentEndingPosition;
    public Animator? m_rightArrowAnimator, m_leftArrowAnimator;
    public bool m_canScroll = true;

    private Hand.InputCallback? m_listener;

    private static bool IsPaused => PauseManager.Instance is { m_isPaused: true };

    /// <summary>Measures the window and the strip; only the first call counts.</summary>
    public void Initialise()
    {
        if (m_initialised)
            return;

        m_scrollRect = Node.Require<ScrollView>();
        (m_rightArrowAnimator, m_leftArrowAnimator) = (m_rightArrow.Node.Get<Animator>(), m_leftArrow.Node.Get<Animator>());
        (m_initialised, m_canScroll) = (true, true);

        float width = m_scrollRect.Window.Size.X;
        float leftPadding = m_contentRect.Node.Get<Layout>()?.Padding.X ?? 0;
        m_contentEndingPosition = width - m_contentRect.Size.X;
        m_amountToScrollForReachingNextPage = width - leftPadding;
        UpdateArrowVisibility(0);
    }

    /// <summary>Starts a move of one page: +1 to the right, −1 to the left. Past either end the strip moves and springs back.</summary>
    public void Scroll(int direction)
    {
        if (!m_initialised || !m_canScroll)
            return;

        StartRoutine(Flash(direction > 0 ? m_rightArrow : m_leftArrow));
        var content = m_contentRect.Node.LocalPosition;
        float target = content.X - m_amountToScrollForReachingNextPage * direction;
        StartRoutine(Move(target));
        UpdateArrowVisibility(target);

        float share = ShareOf(target);
        if (share >= 0 && share <= 1)
            AudioManager.Instance?.PlaySound(Node, m_scrollingSound);
    }

    public void SetHorizontalScrollingValue(float value)
    {
        if (m_initialised && m_scrollRect is { } view)
            view.NormalisedPosition = view.NormalisedPosition with { X = value };
    }

    /// <summary>Shows the left arrow once the strip has left its start, and the right one until it nears its end.</summary>
    public void UpdateArrowVisibility(float xPosition)
    {
        float share = ShareOf(xPosition);
        Show(m_leftArrowAnimator, share > 0.1f);
        Show(m_rightArrowAnimator, share < 0.9f);
    }

    /// <summary>A sideways step pages the strip, unless the game is paused.</summary>
    public void PlayerInput(Hand hand, Hand.InputAction action, Vector2 delta)
    {
        if (action == Hand.InputAction.STEP && delta.X != 0 && !IsPaused)
            Scroll(delta.X >= 0 ? 1 : -1);
    }

    protected override void OnStart()
    {
        m_listener = PlayerInput;
        Hand.RegisterInputCallback(m_listener);
    }

    protected override void OnDestroy()
    {
        if (m_listener is not null)
            Hand.UnregisterInputCallback(m_listener);
    }

    private static void Show(Animator? arrow, bool shown)
    {
        arrow?.SetBool(Appear, shown);
        arrow?.SetBool(Disappear, !shown);
    }

    /// <summary>0 at the start and 1 at the end; a strip that fits its window is always at its start.</summary>
    private float ShareOf(float x) => m_contentEndingPosition == 0 ? 0 : x / m_contentEndingPosition;

    private IEnumerator<Wait> Move(float target)
    {
        m_canScroll = false;
        var start = m_contentRect.Node.LocalPosition;
        for (float elapsed = 0; elapsed < m_timeToScroll; elapsed += Time.Delta)
        {
            float share = m_scrollingLerpCurve.Evaluate(Maths.Clamp01(elapsed / m_timeToScroll));
            m_contentRect.Node.LocalPosition = start with { X = start.X + (target - start.X) * share };
            yield return Wait.Frame;
        }

        m_contentRect.Node.LocalPosition = start with { X = target };
        m_canScroll = true;
    }

    private IEnumerator<Wait> Flash(Picture arrow)
    {
        arrow.Colour = m_highlightingColor;
        for (float t = 0; t < m_highlightDuration; t += Time.Delta)
        {
            arrow.Colour = Colour.Mix(m_highlightingColor, Colour.White, Maths.Clamp01(t / m_highlightDuration));
            yield return Wait.Frame;
        }

        arrow.Colour = Colour.White;
    }
}
