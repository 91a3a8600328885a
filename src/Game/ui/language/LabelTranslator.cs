/// <summary>Expands the markup in the label on its node in the frame that it is set, and again when the language changes.</summary>
public sealed class LabelTranslator : Component
{
    private Label? m_textMeshObj;
    private string? m_originalText;
    private string? m_translatedText;
    private bool m_shouldTranslate;

    protected override int Order => HookOrder.Presentation;

    public void ForceTranslate() => m_shouldTranslate = true;

    // Also for a label that waits in a pool, so that what it will show can be painted ahead.
    protected override void OnCreate()
    {
        if (Node.Get<Label>() is { } label)
            Translate(label);
    }

    protected override void OnEnable()
    {
        m_textMeshObj = Node.Get<Label>();

        // A label that appears during the late pass misses that pass, and would be drawn once as markup.
        if (m_textMeshObj is not null && LanguageManager.exists)
            Translate(m_textMeshObj);
    }

    protected override void OnStart()
    {
        m_textMeshObj = Node.Get<Label>();
        Enabled = m_textMeshObj is not null;
    }

    protected override void OnLateFrame()
    {
        if (m_textMeshObj is not null)
            Translate(m_textMeshObj);
    }

    private void Translate(Label label)
    {
        bool hasMarkup = label.Text.Contains(MarkupExpansion.OpeningTag, StringComparison.Ordinal);
        if ((!hasMarkup && !m_shouldTranslate) || LanguageManager.Instance is not { } languages)
            return;

        if (hasMarkup && label.Text != m_originalText)
            (m_originalText, m_shouldTranslate) = (label.Text, true);
        if (m_originalText is null)
            return;

        // The banner's markup is set anew in every frame, and is expanded only once.
        if (m_shouldTranslate || m_translatedText is null)
            m_translatedText = languages.ParseText(m_originalText);

        (label.Text, label.Language, m_shouldTranslate) = (m_translatedText, languages.CurrentCode, false);
    }
}
