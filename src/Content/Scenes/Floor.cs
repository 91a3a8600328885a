namespace Orchavel.Content;

/// <summary>What things land on, and the volume below it that catches whatever gets past its edge.</summary>
public static class Floor
{
    private const float Width = 120;

    /// <summary>More than anything falls in one physics step.</summary>
    private const float Depth = 4;

    public static Node Build(float height = 0)
    {
        var floor = new Node("Ground") { Layer = Layers.Ground };
        floor.Add(new BoxCollider { Centre = new Vector3(0, height - Depth / 2, 0), Size = new Vector3(Width, Depth, Width) });

        var catcher = floor.AddChild(new Node("Catch volume") { Tag = Tags.Finish, LocalPosition = new Vector3(0, -2 * Depth, 0) });
        catcher.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(4 * Width, Depth, 4 * Width) });
        return floor;
    }
}
