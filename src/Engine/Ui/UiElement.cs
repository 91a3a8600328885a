namespace Orchavel.Engine;

/// <summary>
/// A flat thing to draw. The outermost running element of a tree draws all the others, parents first and children in order, so
/// parts of one panel need no depth between them, and its <see cref="Visual.IsOverlay"/> and sort order hold for them all.
/// </summary>
public abstract class UiElement : Visual
{
    public sealed override void Draw(IDrawList list)
    {
        if (FindOutermost() == this)
            DrawTree(Node, new UiPass(list, Alpha: 1, Window: null));
    }

    private protected abstract void DrawOwn(in UiPass pass);

    private static void DrawTree(Node node, UiPass pass)
    {
        if (node.Get<UiGroup>() is { IsRunning: true } group)
            pass = pass with { Alpha = pass.Alpha * group.Alpha };
        if (pass.Alpha <= 0)
            return;

        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is UiElement { IsRunning: true } element)
                element.DrawOwn(pass);
        }

        if (node.Get<ScrollView>() is { IsRunning: true } view)
            pass = pass with { Window = view.Window };

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsActive)
                DrawTree(node.Children[i], pass);
        }
    }

    private UiElement FindOutermost()
    {
        var outermost = this;
        for (var node = Node; node is not null; node = node.Parent)
        {
            for (int i = node.Components.Count - 1; i >= 0; i--)
            {
                if (node.Components[i] is UiElement { IsRunning: true } element)
                    outermost = element;
            }
        }

        return outermost;
    }
}

/// <summary>Binds the elements of its tree into one panel, and fades them together.</summary>
public sealed class UiGroup : UiElement
{
    public float Alpha { get; set; } = 1;

    private protected override void DrawOwn(in UiPass pass) { }
}

/// <summary>What an element inherits from those above it.</summary>
/// <param name="List">The picture being made.</param>
/// <param name="Alpha">The product of the groups' alphas.</param>
/// <param name="Window">The rectangle outside of which nothing shows.</param>
internal readonly record struct UiPass(IDrawList List, float Alpha, UiRect? Window);
