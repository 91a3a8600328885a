namespace Orchavel.Content;

/// <summary>The entries of the scene's pools of things to cut.</summary>
public static class FruitPools
{
    /// <summary>The bomb that the waves throw. It ends a game of lives.</summary>
    public const string WaveBomb = "bomb";

    /// <summary>The same bomb, as the baskets fire it.</summary>
    public const string BasketBomb = "Bomb";

    /// <summary>The bomb of the timed modes.</summary>
    public const string PenaltyBomb = "penaltybomb";

    private const int PenaltySeconds = -10;

    /// <summary>A ring hands out its oldest instance even in flight, so it must outlast the densest wave of one kind.</summary>
    private const uint PerKind = 12;

    public static ObjectPooler.PooledObject[] Fruit => [.. FruitKinds.Ordinary.Select(kind => Entry(kind))];

    public static ObjectPooler.PooledObject[] Special => [Entry(FruitKinds.Peach, count: 4)];

    public static ObjectPooler.PooledObject[] PowerBananas => [.. FruitKinds.PowerBananas.Select(kind => Entry(kind, count: 2))];

    public static ObjectPooler.PooledObject[] Bombs =>
    [
        Pooled.Entry(WaveBomb, PerKind, () => BombTemplates.Thrown(penaltySeconds: 0).Node),
        Pooled.Entry(BasketBomb, PerKind, () => BombTemplates.Thrown(penaltySeconds: 0).Node),
        Pooled.Entry(PenaltyBomb, PerKind, () => BombTemplates.Thrown(PenaltySeconds).Node),
    ];

    public static ObjectPooler.PooledObject[] Halves => [Pooled.Entry(BombTemplates.HalvesId, 2, () => BombTemplates.Halves().Node)];

    public static ObjectPooler.PooledObject Entry(FruitKind kind, uint count = PerKind) =>
        Pooled.Entry(kind.Id, count, () => FruitTemplates.Thrown(kind).Node);
}
