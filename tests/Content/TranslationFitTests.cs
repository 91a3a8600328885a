/*
 * Lays out the achievement and blade texts in the labels that show them and lists those that have
 * to shrink too far. Each place pairs a label with the keys that belong in it, and the query tries
 * each matching text in each language.
 */
using System.Xml.Linq;
using Orchavel.Content;

namespace Orchavel.Tests;

public sealed class TranslationFitTests
{
    // A text may shrink to fit its label, but below this share of its size it can no longer be read at 720p.
    private const float SmallestReadableScale = 0.55f;

    private static readonly List<XElement> Items = [.. XDocument.Parse(StringTable.Xml).Descendants("item")];

    [Fact]
    public void The_names_and_descriptions_of_achievements_and_blades_stay_readable_in_every_language()
    {
        using var world = new TestWorld();
        var tile = AchievementTile.Template.Instantiate().Require<AchievementPanelSetUp>();
        var scroll = DetailsScroll.Build(new Node("Blade room"));
        // The unlock text in the blade room takes achievement descriptions, which is why a blade
        // label has that prefix.
        var places = new (Label Label, string Prefix, bool IsDescription)[]
        {
            (tile.m_nameText, "ACHIEVEMENT_", false),
            (tile.m_descriptionText, "ACHIEVEMENT_", true),
            (scroll.m_bladeUnlockText, "ACHIEVEMENT_", true),
            (scroll.m_bladeTitleText, "BLADE_", false),
            (scroll.m_bladeDescText, "BLADE_", true),
        };

        // A key such as BLADE_X_DESC goes only to description labels and BLADE_X only to name
        // labels. The label's own block is copied with the new text and language, so its other
        // settings decide the scale. A scale of exactly 0.55 passes.
        var squeezed =
            from place in places
            from item in Items
            let key = item.Attribute("name")!.Value
            where key.StartsWith(place.Prefix, StringComparison.Ordinal) && key != "ACHIEVEMENT_EARNED"
                && key.EndsWith("_DESC", StringComparison.Ordinal) == place.IsDescription
            from trans in item.Elements("trans")
            let block = place.Label.Block with { Text = trans.Value, Language = trans.Attribute("loc")!.Value }
            let scale = new TextLayout(block).Scale
            where scale < SmallestReadableScale
            select $"{block.Language} {key} at {scale:0.00}: {trans.Value}";
        Assert.Empty(squeezed);
    }
}
