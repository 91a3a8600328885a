namespace Orchavel.Content;

/// <summary>A fruit that hangs in a lettered, turning ring and does something when it is cut.</summary>
public static class MenuChoice
{
    /// <summary>Of the ring as it appears beside the fruit, in metres.</summary>
    public const float UsualRadius = 0.23f;

    /// <summary>The radius of the fruit as a share of the ring's.</summary>
    private const float FruitShare = 0.56f;

    /// <summary>The ring hangs this much farther from the eye than the fruit, so that halves and juice fly in front of it.</summary>
    private const float RingDepth = 1.12f;

    private const float FruitDegreesPerSecond = 40;

    /// <summary>Leans the top of the fruit to one side and towards the player, which shows its leaves.</summary>
    private static readonly Vector3 Lean = new(14, 0, 22);

    /// <summary>A dormant node with the ring and the fruit as its children.</summary>
    /// <param name="key">The ring's word, as a key of the string table. It is also the name of the node.</param>
    /// <param name="colour">Of the ring.</param>
    /// <param name="onCut">Given the menu fruit, whose own actions are usually what is wanted.</param>
    public static Node Build(
        FruitKind kind, string key, Colour colour, Vector3 position, Action<MenuFruit> onCut, float radius = UsualRadius)
    {
        var fruit = FruitTemplates.Hanging(kind);
        var size = kind.Shape.Mesh.Bounds.HalfSize;
        fruit.Node.LocalScale = new Vector3(radius * FruitShare / float.Lerp(kind.Shape.Radius, size.LargestPart(), 0.5f));
        return InRing(fruit, key, colour, position, onCut, radius);
    }

    /// <summary>As <see cref="Build"/>, with a bomb that falls open in place of a fruit.</summary>
    public static Node BuildBomb(string key, Colour colour, Vector3 position, Action<MenuFruit> onCut, float radius = UsualRadius)
    {
        var bomb = BombTemplates.Hanging();
        bomb.Node.LocalScale = new Vector3(radius * FruitShare / BombModel.FuseEnd.Y * 1.3f);
        return InRing(bomb, key, colour, position, onCut, radius);
    }

    private static Node InRing(MenuFruit fruit, string key, Colour colour, Vector3 position, Action<MenuFruit> onCut, float radius)
    {
        var choice = new Node(key) { LocalPosition = position };
        choice.AddChild(MenuRing.Build(key, colour, radius * RingDepth)).LocalPosition = (position - Stage.Eye) * (RingDepth - 1);
        choice.AddChild(fruit.Node).LocalEuler = Lean;

        // A crown or a stalk must not make the fruit sit high in its ring.
        fruit.Node.LocalPosition = -fruit.Node.Up * fruit.Node.Require<MeshHolder>().Mesh.Bounds.Centre.Y * fruit.Node.LocalScale.Y;
        (fruit.m_rotateAxis, fruit.spinSpeed) = (Vector3.UnitY, FruitDegreesPerSecond);
        fruit.m_OnSliceEvent.Add(() => onCut(fruit));
        return choice;
    }
}
