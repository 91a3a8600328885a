namespace Orchavel.Content;

/// <summary>The scroll that comes down ahead of the player after a game and unrolls to show a panel.</summary>
public static class ResultsScroll
{
    public const float Height = 1.8f;

    private const float PaperWidth = 1.86f, PaperHeight = 1.8f;

    /// <summary>The room for a panel, around its origin.</summary>
    public static Vector2 PanelSize => new(1.6f);

    public static Node Build()
    {
        var scroll = new HangingScroll("Results scroll", Stage.At(0, Stage.ScrollDistance, Height), new Vector2(PaperWidth, PaperHeight));
        var manager = scroll.Root.Add(new ScrollManager
        {
            m_displayParent = scroll.Display,
            m_animParent = scroll.Carrier,
            m_animScroll = scroll.Roll,
            m_soundDisplay = new AudioSound(AudioType.uiResultsWhoosh),
            m_soundOpen = new AudioSound(AudioType.uiResultsScrollOpen),
            m_soundClose = new AudioSound(AudioType.uiResultsScrollClose),
            m_nameEntry = NameEntryPanel.Template,
        });

        scroll.Animate(manager.CallbackOpenScroll, manager.CallbackCloseScroll, manager.CallbackOpenIdle, manager.CallbackClosedIdle);
        return scroll.Root;
    }
}
