/*
 * Keeps one language code and a lookup from keys to texts, which GenerateStringTable replaces
 * together. At creation the code comes from the settings, or else from the device; later changes
 * go through SetLanguage, which saves the code, rebuilds the lookup and flags the labels'
 * translators. Those call ParseText, whose MarkupExpansion comes back to TranslateText for each
 * key. A rebuild also changes the textures of the menu rings. If the table cannot be loaded, the
 * lookup stays empty and keys are shown in place of texts.
 */
using System.Xml;
using System.Xml.Linq;

/// <summary>Holds the current language and its texts, and expands the translation markup.</summary>
public sealed partial class LanguageManager : SceneSingleton<LanguageManager>
{
    /// <summary>The values index the list of codes.</summary>
    public enum Language
    {
        ENGLISH,
        FRENCH,
        GERMAN,
        ITALIAN,
        SPANISH,
        SPANISH_TRAD,
        JAPANESE,
        CHINESE,
        CHINESE_TRAD,
        KOREAN,
        POLISH,
        PORTUGUESE_EU,
        RUSSIAN,
        ARABIC,
    }

    public const string DefaultTablePath = "StringTable/OrchavelVR";

    private const string LanguageKey = "CUR_LANGUAGE";

    /// <summary>
    /// Parallel to Language: SPANISH_TRAD has the value 5, and "es-419" is at index 5. A new
    /// language goes in at the same position in both.
    /// </summary>
    private static readonly string[] m_allLanguages =
        ["en", "fr", "de", "it", "es", "es-419", "ja", "zh", "zh-Hant", "ko", "pl", "pt", "ru", "ar"];

    /// <summary>The address of the table's XML text in the asset catalogue.</summary>
    public string m_xmlStringTableFilePath = DefaultTablePath;

    public RingMaterial?[] m_menuRingMaterials = [];

    private XDocument? m_xmlStringTable;
    /// <summary>
    /// Keys are trimmed and in invariant upper case. An empty lookup counts as not built yet, which
    /// makes TranslateText build it.
    /// </summary>
    private Dictionary<string, string> m_stringLookup = [];
    private string m_currentLanguage = "en";

    /// <summary>The current language's code. A stored one is taken unchecked, so it need not be in the list.</summary>
    public string CurrentCode => m_currentLanguage;

    public static IReadOnlyList<string> GetLanguages() => m_allLanguages;

    /// <summary>Reads a member's name, or its number.</summary>
    public static bool TryParse(string text, out Language language) =>
        Enum.TryParse(text, out language) && Enum.IsDefined(language) && !text.Contains(',');

    /// <summary>The current language, or −1 for an unknown code.</summary>
    public Language GetCurrentLanguage() => (Language)Array.IndexOf(m_allLanguages, m_currentLanguage);

    public bool IsXmlNull() => m_xmlStringTable is null;

    /// <summary>
    /// The order matters: the table is built for the code just put in the field, and the labels are
    /// flagged last, so that they expand again from the new table.
    /// </summary>
    public void SetLanguage(Language lang)
    {
        Log.Info($"SetLang: {lang}");
        m_currentLanguage = m_allLanguages[(int)lang];
        Settings.SetText(LanguageKey, m_currentLanguage);
        GenerateStringTable();
        foreach (var translator in Scenes.FindAll<LabelTranslator>(includeInactive: true))
            translator.ForceTranslate();
    }

    /// <summary>Sets the language by its code or by its member name.</summary>
    public void SetLanguage(string lang)
    {
        // "fr", "FRENCH" and "1" all choose French. A text that fits neither way is logged and
        // changes nothing.
        if (Array.IndexOf(m_allLanguages, lang) is >= 0 and int index)
            SetLanguage((Language)index);
        else if (TryParse(lang, out var language))
            SetLanguage(language);
        else
            Log.Error("Unknown Language Code: " + lang);
    }

    /// <summary>The text of one key, or the key itself if the table lacks it.</summary>
    public string TranslateText(string text)
    {
        text = text.Trim();
        if (m_stringLookup.Count == 0)
            GenerateStringTable();
        if (m_stringLookup.TryGetValue(text.ToUpperInvariant(), out string? translation))
            return translation;

        Log.Error("Could Not Translate: " + text);
        return text;
    }

    /// <summary>Expands all the markup of a text.</summary>
    public string ParseText(string text) => new MarkupExpansion(text, TranslateText).Run();

    public void GenerateStringTable() => GenerateStringTable(m_currentLanguage);

    /// <summary>
    /// Changes the current language but neither saves it nor flags the labels; SetLanguage does
    /// both.
    /// </summary>
    public void GenerateStringTable(string langCode)
    {
        m_xmlStringTable = LoadXml();
        SetMenuRingsTextures();
        m_currentLanguage = langCode;
        m_stringLookup = [];

        foreach (var item in m_xmlStringTable?.Elements("project").Elements("stringTable").Elements("item") ?? [])
        {
            string name = item.Attribute("name")?.Value.Trim() ?? "";
            var translations = item.Elements("trans");
            // Without a match, the item's last translation is used: if an item has en and then fr,
            // German gets the French text. An item with no translation gives an empty text.
            var chosen = translations.FirstOrDefault(trans => trans.Attribute("loc")?.Value == langCode) ?? translations.LastOrDefault();
            // Names that differ only in case are duplicates, and the first one is kept.
            if (!m_stringLookup.TryAdd(name.ToUpperInvariant(), chosen?.Value ?? ""))
                Log.Error("Duplicate Translation: " + name);
        }
    }

    protected override void OnCreate()
    {
        // The field is set within the argument because GenerateStringTable picks the ring textures
        // by it before it takes over langCode. Without a stored code, the device's language is
        // chosen and saved.
        if (Settings.Has(LanguageKey))
            GenerateStringTable(m_currentLanguage = Settings.GetText(LanguageKey));
        else
            SetLanguage(FromSystemTag(Host.Device.SystemLanguage));
    }

    /// <summary>
    /// Only the first two parts of the tag count: zh-TW gives CHINESE_TRAD, zh-Hans-CN gives
    /// CHINESE and es-MX gives SPANISH. The narrower zh case has to come first.
    /// </summary>
    private static Language FromSystemTag(string tag) => tag.ToLowerInvariant().Split('-', '_') switch
    {
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => Language.CHINESE_TRAD,
        ["zh", ..] => Language.CHINESE,
        ["fr", ..] => Language.FRENCH,
        ["de", ..] => Language.GERMAN,
        ["it", ..] => Language.ITALIAN,
        ["ja", ..] => Language.JAPANESE,
        ["ko", ..] => Language.KOREAN,
        ["pl", ..] => Language.POLISH,
        ["pt", ..] => Language.PORTUGUESE_EU,
        ["ru", ..] => Language.RUSSIAN,
        ["es", ..] => Language.SPANISH,
        _ => Language.ENGLISH,
    };

    private XDocument? LoadXml()
    {
        if (Assets.Get<string>(m_xmlStringTableFilePath) is not { } xml)
        {
            Log.Error($"The string table '{m_xmlStringTableFilePath}' is missing.");
            return null;
        }

        try
        {
            // This reader refuses a DTD.
            using var reader = XmlReader.Create(new StringReader(xml));
            return XDocument.Load(reader);
        }
        catch (XmlException exception)
        {
            Log.Error($"The string table '{m_xmlStringTableFilePath}' is malformed: {exception.Message}");
            return null;
        }
    }

    private void SetMenuRingsTextures()
    {
        // A language without textures of its own takes the English ones; if those are missing too,
        // the rings keep what they show.
        var textures = Assets.GetAllIn<Texture>(m_currentLanguage);
        if (textures.Count == 0)
            textures = Assets.GetAllIn<Texture>("en");
        if (textures.Count == 0)
            return;

        foreach (var ring in m_menuRingMaterials)
            ring?.Apply(textures);
    }
}
