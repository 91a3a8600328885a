/// <summary>Marks a button as the choice of one language.</summary>
public sealed class LanguageButton : Component
{
    public LanguageManager.Language m_language;

    public LanguageManager.Language Language => m_language;

    public void SetLanguage() => LanguageManager.Instance?.SetLanguage(m_language);
}
