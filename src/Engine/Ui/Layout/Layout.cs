namespace Orchavel.Engine;

/// <summary>Places the active children that have a <see cref="UiRect"/> within its own rectangle, at the end of every frame.</summary>
public abstract class Layout : Component
{
    private List<UiRect> items = [];

    public Vector2 Spacing { get; set; }

    /// <summary>Free space to the left and right (x), and above and below (y).</summary>
    public Vector2 Padding { get; set; }

    protected internal override int Order => HookOrder.Presentation;

    /// <summary>Lays the children out now.</summary>
    public void Arrange()
    {
        items.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { ActiveSelf: true } child && child.Get<UiRect>() is { } item)
                items.Add(item);
        }

        var rect = Node.Require<UiRect>();
        var needed = Measure(items);
        if (Node.Get<ContentFitter>() is { Enabled: true })
            rect.Size = needed + 2 * Padding;

        Place(items, new Area(rect.Area.Min + Padding, rect.Area.Max - Padding));
    }

    /// <summary>Gives the items their sizes, and returns the size of them all.</summary>
    protected abstract Vector2 Measure(List<UiRect> items);

    protected abstract void Place(List<UiRect> items, Area inside);

    protected static void PutTopLeft(UiRect item, Vector2 corner)
    {
        var position = new Vector3(corner - item.Area.At(Vector2.UnitY), item.Node.LocalPosition.Z);
        if (item.Node.LocalPosition != position)
            item.Node.LocalPosition = position;
    }

    protected override void OnLateFrame() => Arrange();

    protected override void OnCloned() => items = [];
}

/// <summary>Has the layout on its node size the node's rectangle to its content.</summary>
public sealed class ContentFitter : Component;

/// <summary>The size that a <see cref="StackLayout"/> gives this node's rectangle.</summary>
public sealed class LayoutElement : Component
{
    public Vector2 PreferredSize { get; set; }
}
