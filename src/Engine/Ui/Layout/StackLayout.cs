/*
 * Measure settles the item sizes and their total before Place, called next by Arrange, stacks the
 * items by them.
 */
namespace Orchavel.Engine;

/// <summary>A column from the top down, with the items centred across it.</summary>
public sealed class StackLayout : Layout
{
    private static readonly Vector2 Along = Vector2.UnitY, Across = Vector2.UnitX;

    protected override Vector2 Measure(List<UiRect> items)
    {
        var size = Spacing * Along * Math.Max(items.Count - 1, 0);
        foreach (var item in items)
        {
            if (item.Node.Get<LayoutElement>() is { } element)
                item.Size = element.PreferredSize;

            // Heights add up while widths keep the maximum: 3 by 1 and 5 by 2, 0.5 apart, take 5
            // by 3.5.
            size = Vector2.Max(size + item.Size * Along, item.Size * Across);
        }

        return size;
    }

    protected override void Place(List<UiRect> items, Area inside)
    {
        var rightAndDown = new Vector2(1, -1);
        var corner = inside.At(Vector2.UnitY);
        foreach (var item in items)
        {
            // Centres by half the spare width; the corner itself only moves down.
            PutTopLeft(item, corner + (inside.Size - item.Size) / 2 * Across * rightAndDown);
            corner += (item.Size + Spacing) * Along * rightAndDown;
        }
    }
}
