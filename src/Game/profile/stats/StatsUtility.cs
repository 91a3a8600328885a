/*
 * Turns a game mode into the statistic for its best score, and a statistic into the name it is
 * stored under, by two stateless switches that can be chained: CLASSIC_MODE gives BestModeClassic,
 * which gives "CLASSIC_MODE_BEST".
 */
namespace Corvanta.Tazmo.Stats;

/// <summary>
/// The stored names are spelled out apart from the enum's, so renaming a member that has its own
/// arm keeps its key, while editing a string leaves values saved under the old one unfound. A
/// member without an arm is stored under its own identifier; None thus yields "None", not an empty
/// string, so test for it before naming a menu's result.
/// </summary>
public static class StatsUtility
{
    /// <summary>The statistic that holds a mode's best score; <see cref="StatsId.None"/> for a menu.</summary>
    public static StatsId GetBestGameModeStatId(SceneManager.Scene gameMode) => gameMode switch
    {
        SceneManager.Scene.CLASSIC_MODE => StatsId.BestModeClassic,
        SceneManager.Scene.ZEN_MODE => StatsId.BestModeZen,
        SceneManager.Scene.ARCADE_MODE => StatsId.BestModeArcade,
        SceneManager.Scene.SURVIVAL_MODE => StatsId.BestModeSurvival,
        _ => StatsId.None,
    };

    /// <summary>The name in the settings store and on the store platform.</summary>
    public static string GetStatName(StatsId id) => id switch
    {
        StatsId.BestCombo => "BEST_COMBO",
        StatsId.BestModeClassic => "CLASSIC_MODE_BEST",
        StatsId.BestModeArcade => "ARCADE_MODE_BEST",
        StatsId.BestModeZen => "ZEN_MODE_BEST",
        StatsId.BestModeSurvival => "SURVIVAL_MODE_BEST",
        StatsId.SlicedBomb => "BOMBS_SLICED",
        StatsId.SlicedFruit => "FRUIT_SLICED",
        StatsId.SlicedFruitFreezeMode => "FRUIT_SLICED_FREEZE_MODE",
        StatsId.SlicedFruitPineapple => "PINEAPPLES_SLICED",
        StatsId.SlicedFruitWatermelonWithSongWord => "WATERMELONS_SLICED_SONG_SWORD",
        StatsId.SlicedFruitStrawberryWithButterFlyBlade => "STRAWBERRIES_SLICED_BUTTERFLY_BLADE",
        StatsId.SkewerdFruit => "FRUIT_SKEWERED",
        StatsId.DroppedFruit => "FRUIT_DROPPED",
        StatsId.DestroyedEnemeyBasket => "BASKET_ENEMIES_DESTROYED",
        StatsId.PlayedChristmas => "CHRISTMAS_PLAYED",
        StatsId.PlayedHalloween => "HALLOWEEN_PLAYED",
        _ => id.ToString(),
    };
}
