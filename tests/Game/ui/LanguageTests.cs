/*
 * Tests how texts with markup become translated texts, and how the language is chosen, stored and
 * changed. Start adds a translation table as an asset and spawns a manager that reads it, so
 * anything the manager looks at on waking, such as a stored code or the system language, has to be
 * set up before. Errors go to the log of the test's world, where each expected one is named.
 */
using static LanguageManager;

namespace Orchavel.Tests;

public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// Each item covers a case: spaces and mixed case in a name, arguments used out of order,
    /// markup inside a translation, an item that refers to itself, and one without translations.
    /// The entry for "ar" stands last because the last one is the fallback for an unknown code.
    /// </summary>
    private const string Table = """
        <project><stringTable>
          <item name=" Title "><trans loc="en">Fruit</trans><trans loc="de">Obst</trans><trans loc="ar">last</trans></item>
          <item name="PAIR"><trans loc="en">{1} of {0}</trans></item>
          <item name="NESTED"><trans loc="en">a&lt;n&gt;&lt;trans&gt;title&lt;/trans&gt;</trans></item>
          <item name="SELF"><trans loc="en">&lt;trans&gt;SELF&lt;/trans&gt;</trans></item>
          <item name="EMPTY" />
        </stringTable></project>
        """;

    /// <summary>
    /// Not readonly, since one test replaces the world with another; Dispose then ends whichever is
    /// current.
    /// </summary>
    private TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Arguments count from 0, so &lt;trans=8,3&gt; turns "{1} of {0}" into "3 of 8", and with 8
    /// alone the missing one becomes "??". Unclosed tags and braces are left as they stand. In the
    /// last case the argument puts back the very text it replaces, so expansion has to be cut off.
    /// </summary>
    [Theory]
    [InlineData("plain<n>text {0}", "plain\ntext {0}")]
    [InlineData("[<trans> tiTLE </trans>]<trans>EMPTY</trans>", "[Fruit]")]
    [InlineData("<trans=8,3>PAIR</trans>", "3 of 8")]
    [InlineData("{x} <trans=8,3>TITLE</trans>", "3 Fruit")]
    [InlineData("<trans>NESTED</trans>", "a\nFruit")]
    [InlineData("<trans=8>TITLE</trans> {0", "Fruit {0")]
    [InlineData("<trans>TITLE</trans", "<trans>TITLE</trans")]
    [InlineData("<trans=8>PAIR</trans>", "?? of 8", "Index Not Found")]
    [InlineData("<trans> nothing </trans>", "nothing", "Could Not Translate: nothing")]
    [InlineData("<trans>SELF</trans>", "<trans>SELF</trans>", "Infinate Loop")]
    [InlineData("{0}<trans={0}>EMPTY</trans>", "{0}", "Infinate Loop")]
    public void Markup_is_expanded(string markup, string text, string? error = null)
    {
        Assert.Equal(text, Start(Table).ParseText(markup));
        if (error is not null)
            world.Log.ExpectError(error);
    }

    [Fact]
    public void Only_ten_segments_of_a_text_are_expanded()
    {
        // The limit also applies to harmless text: of eleven segments the last keeps its markup,
        // and the error is the one for endless nesting.
        const string segment = "<trans>TITLE</trans>";
        string text = Start(Table).ParseText(string.Concat(Enumerable.Repeat(segment, 11)));
        Assert.Equal(string.Concat(Enumerable.Repeat("Fruit", 10)) + segment, text);
        world.Log.ExpectError("Infinate Loop");
    }

    /// <summary>
    /// The region is dropped but the traditional script is kept. "ar" ends as English although the
    /// table has a translation for it, so the table does not decide what can be chosen.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "de")]
    [InlineData("zh-Hant-TW", "zh-Hant")]
    [InlineData("zh-Hans-HK", "zh")]
    [InlineData("es-419", "es")]
    [InlineData("ar", "en")]
    public void The_first_start_follows_the_system_language(string system, string stored)
    {
        // The system language is fixed when a world is made, so the first world has to go before
        // another takes its place.
        world.Dispose();
        world = new TestWorld(host => host with { Device = new DeviceFacts { SystemLanguage = system } });
        Start(Table);
        Assert.Equal(stored, Settings.GetText("CUR_LANGUAGE"));
    }

    [Fact]
    public void An_unknown_stored_code_shows_the_last_translation()
    {
        Settings.SetText("CUR_LANGUAGE", "xx");
        var languages = Start(Table);
        // The language reads as -1, which is no named member, while texts still resolve to the
        // last entry of their item.
        Assert.Equal(("last", (Language)(-1)), (languages.TranslateText("title"), languages.GetCurrentLanguage()));
    }

    /// <summary>
    /// Names must match in case. Enum parsing in .NET would also accept undefined numbers such as
    /// 14 and lists such as "ENGLISH,GERMAN", so these two have to be refused separately.
    /// </summary>
    [Theory]
    [InlineData("de", true)]
    [InlineData("GERMAN", true)]
    [InlineData("2", true)]
    [InlineData("german", false)]
    [InlineData("14", false)]
    [InlineData("ENGLISH,GERMAN", false)]
    public void A_language_is_set_by_code_name_or_number(string text, bool isKnown)
    {
        var languages = Start(Table);
        languages.SetLanguage(text);
        Assert.Equal(isKnown ? Language.GERMAN : Language.ENGLISH, languages.GetCurrentLanguage());
        if (!isKnown)
            world.Log.ExpectError("Unknown Language Code: " + text);
    }

    /// <summary>
    /// The third table is well-formed XML, but a document type is refused like a syntax error.
    /// </summary>
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("<project>", "is malformed")]
    [InlineData("<!DOCTYPE project []><project />", "is malformed")]
    public void Without_a_usable_table_the_keys_are_shown(string? table, string error)
    {
        Assert.Equal("TITLE", Start(table).ParseText("<trans>TITLE</trans>"));
        world.Log.ExpectError(error);
        world.Log.ExpectError("Could Not Translate");
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("az-Latn-AZ")]
    public void Keys_fold_case_the_same_way_in_every_culture(string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // The manager starts under the changed culture, so the names in the table are folded
            // under it as well.
            var languages = Start(Table);
            Assert.Equal(["Fruit", "Fruit"], [languages.TranslateText("TITLE"), languages.TranslateText("title")]);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void The_first_of_two_items_of_one_name_wins()
    {
        // The renamed item collides with " Title " once spaces and case are ignored, and it comes
        // second.
        Assert.Equal("Fruit", Start(Table.Replace("PAIR", "title")).TranslateText("TITLE"));
        world.Log.ExpectError("Duplicate Translation: title");
    }

    [Fact]
    public void A_label_follows_its_markup_and_the_language_even_while_hidden()
    {
        var languages = Start(Table);
        var label = new Node("Sign").Spawn().AddText("Text", "", TextStyle.Plain, Vector2.One);
        label.Text = "<trans>TITLE</trans>";
        world.RunFrames();
        Assert.Equal("Fruit", label.Text);

        // The label is hidden while the language changes, so it must keep its markup and catch up
        // when it is shown again.
        label.Node.SetActive(false);
        languages.SetLanguage(Language.GERMAN);
        label.Node.SetActive(true);
        world.RunFrames();
        Assert.Equal("Obst", label.Text);
    }

    [Fact]
    public void Rings_take_the_texture_of_the_language_or_else_the_english_one()
    {
        Texture english = new("Ring", 1, 1, _ => { }), german = new("Ring", 1, 1, _ => { });
        Assets.Add("en/Ring", () => english);
        Assets.Add("de/Ring", () => german);
        var ring = new Material("Ring");
        var languages = Start(Table);
        // The empty first entry must be skipped without stopping the ring after it.
        languages.m_menuRingMaterials = [null, new RingMaterial { m_material = ring, m_defaultTexture = new("Ring", 1, 1, _ => { }) }];

        languages.SetLanguage(Language.GERMAN);
        Assert.Same(german, ring.GetTexture(MaterialProperty.EmissionMap));
        // There is no Polish texture, so the English one has to replace the German one that is
        // still set.
        languages.SetLanguage(Language.POLISH);
        Assert.Same(english, ring.Texture);
    }

    [Fact]
    public void The_font_atlas_lists_the_characters_as_ranges()
    {
        var languages = Start("<project>вéаб</project>");
        // The basic range 20-7f is included in full, 96 characters; with e9 and the three from 430
        // to 432 that makes 100. The letters stand out of order in the table, so they must be
        // sorted before ranges are formed.
        Assert.Equal("20-7f,e9,430-432", languages.GenerateFontAtlas());
        Assert.Equal(100, languages.m_charCount);
    }

    /// <summary>
    /// The table is added before the manager is spawned, as it is read on waking. Null adds no
    /// asset and so stands for a missing table.
    /// </summary>
    private static LanguageManager Start(string? table)
    {
        if (table is not null)
            Assets.Add(DefaultTablePath, () => table);

        return TestWorld.Spawn(new LanguageManager());
    }
}
