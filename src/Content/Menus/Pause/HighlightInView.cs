namespace Orchavel.Content;

/// <summary>
/// Scrolls a list of buttons in the window of its <see cref="ScrollView"/> so that the highlighted one stays in view, with part
/// of the next one showing beyond it while there is a next one. A page opens with its list already in place.
/// </summary>
internal sealed class HighlightInView : Component
{
    /// <summary>How much of the neighbours beyond the highlight stays in view, in the buttons' units.</summary>
    private const float Lead = 150;

    /// <summary>The share of the way to the highlight that the list makes up in a second, in real time, since the game is paused.</summary>
    private const float Rate = 14;

    private bool isOpening;

    /// <summary>After the layouts, which have placed the buttons in the list.</summary>
    protected override int Order => HookOrder.Presentation + 1;

    protected override void OnEnable() => isOpening = true;

    protected override void OnLateFrame()
    {
        var view = Node.Require<ScrollView>();
        var (window, list) = (view.Window.Area, view.Content);
        if (Highlighted(list.Node) is not { } button)
            return;

        var area = button.Require<UiRect>().Area;
        var (top, bottom) = (button.LocalPosition.Y + area.Max.Y + Lead, button.LocalPosition.Y + area.Min.Y - Lead);
        float y = list.Node.LocalPosition.Y;
        float wanted = Math.Min(Math.Max(y, window.Min.Y - bottom), window.Max.Y - top);

        // Within the ends that the view springs back to: the top of the list at the top of the window, and its bottom at the bottom.
        float first = window.Max.Y - list.Area.Max.Y;
        wanted = Math.Clamp(wanted, first, first + Math.Max(list.Size.Y - window.Size.Y, 0));
        y = isOpening ? wanted : y + (wanted - y) * Math.Min(Rate * Time.RealDelta, 1);
        list.Node.LocalPosition = list.Node.LocalPosition with { Y = y };
        isOpening = false;
    }

    private static Node? Highlighted(Node list)
    {
        foreach (var child in list.Children)
        {
            if (child.ActiveSelf && child.Get<Button>() is { IsHighlighted: true })
                return child;
        }

        return null;
    }
}
