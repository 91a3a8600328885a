namespace Orchavel.Engine;

/// <summary>Short ways to add a child with a rectangle and an element.</summary>
public static class UiNodes
{
    public static UiRect AddRect(this Node parent, string name, Vector2 size, Vector2 at = default) =>
        parent.AddChild(name, new Vector3(at, 0)).Add(new UiRect(size));

    public static Picture AddPicture(this Node parent, string name, Texture? texture, Vector2 size, Vector2 at = default) =>
        parent.AddRect(name, size, at).Node.Add(new Picture(texture));

    /// <summary>Adds a label of one line's height that shrinks to fit a box. The text is shown as it stands.</summary>
    public static Label AddLabel(this Node parent, string name, string text, TextStyle style, Vector2 box, Vector2 at = default) =>
        parent.AddRect(name, box, at).Node.Add(new Label { Text = text, Style = style, FontSize = box.Y / style.LineHeight });
}
