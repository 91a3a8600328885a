namespace Orchavel.Content;

/// <summary>Adds the parts of a sign in the game's look. They read along their parent's +z; see <see cref="Stage.Legible"/>.</summary>
public static class Look
{
    /// <summary>The markup for a key of the string table.</summary>
    public static string Trans(string key) => $"<trans>{key}</trans>";

    /// <summary>Adds a label that expands markup and follows the language.</summary>
    /// <param name="lines">How many lines of full size fill the box. A longer text shrinks.</param>
    public static Label AddText(
        this Node parent, string name, string markup, TextStyle style, Vector2 box, Vector2 at = default, float lines = 1)
    {
        var label = parent.AddLabel(name, markup, style, box, at);
        label.FontSize /= lines;
        label.Node.Add(new LabelTranslator());
        return label;
    }

    /// <summary>Adds a panel. What is put under its node is drawn on it.</summary>
    /// <param name="border">The width of its edge; by default in proportion to its shorter side.</param>
    public static Picture AddPanel(
        this Node parent, string name, PanelStyle style, Vector2 size, Vector2 at = default, float? border = null)
    {
        var panel = parent.AddPicture(name, style.Texture, size, at);
        panel.Border = new NineSlice(style.BorderPixels, border ?? Math.Min(size.X, size.Y) * style.BorderPixels / style.Texture.Height);
        return panel;
    }

    /// <summary>Adds a gilded title on a stroke of the brush, red by default. The label is a child of the stroke.</summary>
    public static Label AddTitle(this Node parent, string markup, Vector2 size, Vector2 at = default, Colour? stroke = null)
    {
        var paint = parent.AddPicture("Stroke", Ornaments.BrushStroke, size, at);
        paint.Colour = stroke ?? Palette.Lacquer;
        return paint.Node.AddText("Title", markup, Lettering.Title, size * new Vector2(0.74f, 0.66f));
    }

    /// <summary>Adds a timber plaque that turns to red lacquer while it is highlighted.</summary>
    public static Button AddButton(this Node parent, string name, string markup, Vector2 size, Action onClick, Vector2 at = default)
    {
        var plaque = parent.AddPanel(name, Panels.Timber, size, at);
        var room = size * new Vector2(0.84f, 0.64f);
        var label = plaque.Node.AddText("Text", markup, Lettering.Light, room, new Vector2(0, size.Y * 0.02f), lines: 1.3f);
        var button = plaque.Node.Add(new Button());
        button.Clicked += onClick;
        plaque.Node.Add(new ButtonLook(button, plaque, label));
        return button;
    }

    private sealed class ButtonLook(Button button, Picture plaque, Label label) : Component
    {
        private const float Swell = 1.14f;
        private const float SwellPerSecond = 1.6f;

        protected override void OnLateFrame()
        {
            plaque.Texture = (button.IsHighlighted ? Panels.Lacquer : Panels.Timber).Texture;
            float scale = Maths.MoveTowards(label.Node.LocalScale.X, button.IsHighlighted ? Swell : 1, SwellPerSecond * Time.RealDelta);
            label.Node.LocalScale = new Vector3(scale);
        }
    }
}
