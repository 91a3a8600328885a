/// <summary>One lives icon. Its material is its own, with a texture whose right half shows the life as lost.</summary>
public class Life : Component
{
    private const float LostOffset = 0.5f;

    public void SetIsLifeLost(bool lost)
    {
        var material = Node.Require<MeshRenderer>().Material;
        material.TextureOffset = material.TextureOffset with { X = lost ? LostOffset : 0 };
    }
}
