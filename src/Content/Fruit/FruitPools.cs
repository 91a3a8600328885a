namespace Orchavel.Content;

/// <summary>The entries of the scene's pools of things to cut.</summary>
public static class FruitPools
{
    /// <summary>A ring hands out its oldest instance even in flight, so it must outlast the densest wave of one kind.</summary>
    private const uint PerKind = 12;

    /// <summary>The two names that wave scripts know a bomb by, and the one that the baskets ask for.</summary>
    private static readonly string[] BombIds = ["bomb", "penaltybomb", "Bomb"];

    public static ObjectPooler.PooledObject[] Fruit => [.. FruitKinds.Ordinary.Select(kind => Entry(kind))];

    public static ObjectPooler.PooledObject[] Special => [Entry(FruitKinds.Peach, count: 4)];

    public static ObjectPooler.PooledObject[] PowerBananas => [.. FruitKinds.PowerBananas.Select(kind => Entry(kind, count: 2))];

    public static ObjectPooler.PooledObject[] Bombs =>
        [.. BombIds.Select(id => Pooled.Entry(id, PerKind, () => BombTemplates.Thrown().Node))];

    public static ObjectPooler.PooledObject[] Halves => [Pooled.Entry(BombTemplates.HalvesId, 2, () => BombTemplates.Halves().Node)];

    public static ObjectPooler.PooledObject Entry(FruitKind kind, uint count = PerKind) =>
        Pooled.Entry(kind.Id, count, () => FruitTemplates.Thrown(kind).Node);
}
