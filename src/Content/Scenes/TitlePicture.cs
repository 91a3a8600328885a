namespace Orchavel.Content;

/// <summary>What the player sees while the game loads.</summary>
public static class TitlePicture
{
    public static Node Build()
    {
        var root = new Node("Title");
        root.Add(new TrackedPose());
        root.AddChild("Canvas", Vector3.UnitZ).AddTitle("Orchavel", new Vector2(1.6f, 0.4f));
        return root;
    }
}
