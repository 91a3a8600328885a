/// <summary>A component on the root of a scroll panel that wants to know when the scroll has finished opening.</summary>
public interface IScrollPanel
{
    void ScrollOpen();
}

/// <summary>
/// Shows one panel at a time on the scroll. A carrier brings the closed scroll into view, opens, closes and hides it;
/// the animations call back, and panels are swapped only while the scroll is closed.
/// </summary>
public class ScrollManager : SceneSingleton<ScrollManager>
{
    public required Node m_displayParent;

    /// <summary>The scroll itself, with the triggers "Open" and "Close".</summary>
    public required Animator m_animScroll;

    /// <summary>The carrier, with the triggers "Display", "Open", "Close" and "Hide".</summary>
    public required Animator m_animParent;

    public AudioSound? m_soundDisplay;
    public AudioSound? m_soundOpen;
    public AudioSound? m_soundClose;

    /// <summary>The panel on which a local leaderboard asks for a name.</summary>
    public Template? m_nameEntry;

    private PanelSwap Swap => field ??= new(Node, m_displayParent, m_animScroll, m_animParent, m_soundDisplay, m_soundOpen, m_soundClose);

    /// <summary>The panel on the scroll now, if any.</summary>
    public Node? ShownPanel => Swap.Active;

    /// <summary>Queues a panel and returns it, inactive until its turn. None is made while the scene is switching.</summary>
    public Node? ShowInformation(Template? template) => Swap.Show(template);

    public void CloseDisplay() => ShowInformation(null);

    public void Display() => Swap.Display();

    public void OpenScroll() => Swap.Open();

    public void CloseScroll() => Swap.Close();

    public void Hide() => Swap.Hide();

    public void CallbackOpenScroll() => Swap.OpenPaper();

    public void CallbackCloseScroll() => Swap.ClosePaper();

    public void CallbackOpenIdle() => Swap.OnOpenIdle();

    public void CallbackClosedIdle() => Swap.OnClosedIdle();
}
