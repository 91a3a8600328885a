namespace Orchavel.Content;

/// <summary>The way into the blade room, with a tag on its ring while a blade that may be used has never been taken.</summary>
public static class BladeNotice
{
    private static readonly Vector2 TagSize = new(0.25f, 0.09f);

    public static void AddTo(Node choice)
    {
        // At the fruit's depth, in front of the ring's lower edge.
        var tag = choice.AddChild("New blade notice", new Vector3(0, -MenuChoice.UsualRadius, 0));
        tag.Rotation = Stage.Legible(choice.LocalPosition);
        var stroke = tag.AddPicture("Stroke", Ornaments.BrushStroke, TagSize);
        stroke.Colour = Palette.Vermilion;
        stroke.Node.AddText("Word", Look.Trans("BLADES_NEW"), Lettering.Title, TagSize * new Vector2(0.78f, 0.7f));
        tag.SetActive(false);
        choice.Add(new BladeMenu { m_newInventoryNotification = tag });
    }
}
