namespace Corvanta.Tazmo.Stats;

/// <summary>The tracked statistics. They are stored under the names that <see cref="StatsUtility.GetStatName"/> gives.</summary>
public enum StatsId
{
    None,
    BestCombo,
    BestModeClassic,
    BestModeArcade,
    BestModeZen,
    BestModeSurvival,
    SlicedBomb,
    SlicedFruit,
    SlicedFruitFreezeMode,
    SlicedFruitPineapple,
    SlicedFruitWatermelonWithSongWord,
    SlicedFruitStrawberryWithButterFlyBlade,
    SkewerdFruit,
    DroppedFruit,
    DestroyedEnemeyBasket,
    PlayedChristmas,
    PlayedHalloween,
}
