namespace Orchavel.Engine;

/// <summary>Cells of one size from the top left, filled column by column, so that the grid grows to the right.</summary>
public sealed class GridLayout : Layout
{
    public required Vector2 CellSize { get; set; }

    public int Rows { get; set; } = 1;

    protected override Vector2 Measure(List<UiRect> items)
    {
        foreach (var item in items)
            item.Size = CellSize;

        var cells = new Vector2((items.Count + Rows - 1) / Rows, Math.Min(items.Count, Rows));
        return Vector2.Max(cells * (CellSize + Spacing) - Spacing, Vector2.Zero);
    }

    protected override void Place(List<UiRect> items, Area inside)
    {
        for (int i = 0; i < items.Count; i++)
            PutTopLeft(items[i], inside.At(Vector2.UnitY) + new Vector2(i / Rows, -(i % Rows)) * (CellSize + Spacing));
    }
}
