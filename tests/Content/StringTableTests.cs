/*
 * Parses the string table once and checks keys, languages, placeholders and glyphs for each item
 * in it.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Orchavel.Tests;

public sealed partial class StringTableTests
{
    private static readonly List<XElement> Items = [.. XDocument.Parse(StringTable.Xml).Descendants("item")];

    [Fact]
    public void Every_key_is_unique_and_in_every_language_with_the_same_placeholders()
    {
        Assert.NotEmpty(Items);
        // Keys that differ only in case count as duplicates.
        Assert.Distinct(Items.Select(item => item.Attribute("name")!.Value.ToUpperInvariant()));
        Assert.All(Items, item =>
        {
            // Both lists are sorted first, so a missing, extra or repeated language fails whatever
            // the order in the table.
            Assert.Equal(LanguageManager.GetLanguages().Order(), item.Elements("trans").Select(CodeOf).Order());
            Assert.DoesNotContain(item.Elements("trans"), trans => string.IsNullOrWhiteSpace(trans.Value));
            Assert.Single(item.Elements("trans").Select(PlaceholdersOf).Distinct());
        });
    }

    [Fact]
    public void Every_character_has_a_glyph()
    {
        var missing =
            from trans in Items.Elements("trans")
            from rune in trans.Value.EnumerateRunes()
            from style in new[] { Lettering.Title, Lettering.Body }
            where !Fonts.CanShow(style.Face, CodeOf(trans), rune.Value)
            select $"U+{rune.Value:X4} in '{trans.Value}'";
        Assert.Empty(missing);
    }

    private static string CodeOf(XElement trans) => trans.Attribute("loc")!.Value;

    /// <summary>
    /// Sorted, so a translation may put its placeholders in another order but may not drop or
    /// repeat one.
    /// </summary>
    private static string PlaceholdersOf(XElement trans) =>
        string.Concat(Placeholder().Matches(trans.Value).Select(match => match.Value).Order());

    /// <summary>
    /// Takes the brace and up to two characters after it: "{0}" is matched whole, "{0:N1}" only as
    /// "{0:", so formats are not compared.
    /// </summary>
    [GeneratedRegex(@"\{.?.?")]
    private static partial Regex Placeholder();
}
