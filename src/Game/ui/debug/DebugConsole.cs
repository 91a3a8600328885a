namespace Corvanta.Tazmo.Debugging.Console;

/// <summary>
/// The debug console on a pause page of debug builds: it shows one menu of actions at a time, as buttons under its node,
/// and starts again at the first menu whenever the page is shown.
/// </summary>
public sealed class DebugConsole : Component
{
    public required Template<DebugConsoleItem> m_debugItemTemplate;

    private PauseScreen? m_pauseScreen;
    private DebugConsoleContext? m_currentContext;
    private DebugConsoleContext.ActionItem[] m_currentActions = [];

    /// <summary>The menu on show; null before the page is first shown.</summary>
    public DebugConsoleContext? CurrentContext => m_currentContext;

    public void SetContext(DebugConsoleContext context)
    {
        // Off at once, so that the page finds only the new buttons when it gathers them this frame.
        foreach (var child in Node.Children)
        {
            child.SetActive(false);
            child.Destroy();
        }

        if (context is DebugContextEnd)
        {
            if (m_pauseScreen?.PreviousScreen is { } previous)
                m_pauseScreen.ChangeScreen(previous);
            return;
        }

        m_currentContext = context;
        m_currentActions = context.GetActions() ?? [];
        foreach (var action in m_currentActions)
        {
            var item = m_debugItemTemplate.Instantiate(Node);
            item.m_text.Text = action.Title;
            item.m_button.Clicked += () =>
            {
                if (action.Callback() is { } next)
                    SetContext(next);
            };
        }

        // The page would notice at the next move of the highlight; until then nothing would be highlighted.
        if (PauseManager.Instance is { } pause && pause.CurrentScreen == m_pauseScreen && m_pauseScreen.Exists())
            m_pauseScreen.LoadScreen(pause);
    }

    protected override void OnEnable()
    {
        m_pauseScreen = Node.GetInParents<PauseScreen>();
        SetContext(new DebugContextMainMenu());
    }
}

/// <summary>One button of the debug console.</summary>
public sealed class DebugConsoleItem : Component
{
    public required Label m_text;
    public required Button m_button;
}
