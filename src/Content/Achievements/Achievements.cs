/*
 * Builds the table of achievements, with the goal, texts and two pictures of each. Row turns one
 * line of the table into an AchievementData and has a Badge supply the earned and the faded
 * picture. The ids in BladeUnlocks tie achievements to blades: the table gives them goals, Row
 * pins a sword on their badges, and Armoury names the same constants as the Unlock of its blades.
 */
using static Corvanta.Tazmo.Stats.StatsId;
using static Orchavel.Content.Badge;

namespace Orchavel.Content;

/// <summary>The achievements that each unlock the blade of their name.</summary>
public static class BladeUnlocks
{
    /// <summary>
    /// Row also makes the title key, the description key and both picture names from this text.
    /// Changing it here keeps table and blade in step, but those keys and names change with it.
    /// </summary>
    public const string Ice = "ACHIEVEMENT_ICE";
    public const string Flame = "ACHIEVEMENT_FLAME";
    public const string Butterfly = "ACHIEVEMENT_BUTTERFLY";
    public const string Disco = "ACHIEVEMENT_DISCO";
    public const string Rock = "ACHIEVEMENT_ROCK";
    public const string Shadow = "ACHIEVEMENT_SHADOW";
    public const string Song = "ACHIEVEMENT_SONG";
    public const string Wind = "ACHIEVEMENT_WIND";
    public const string Halloween = "ACHIEVEMENT_HALLOWEEN";
    public const string Christmas = "ACHIEVEMENT_CHRISTMAS";

    /// <summary>
    /// Row looks ids up here to decide on the sword pin, so a new constant has to join this list
    /// too, or its badge goes without one.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = [Ice, Flame, Butterfly, Disco, Rock, Shadow, Song, Wind, Halloween, Christmas];
}

/// <summary>Every achievement, from the first game to the long haul. An id is also the string key of its title.</summary>
public static class Achievements
{
    /// <summary>Given by name, for a game played to its end during the Halloween event.</summary>
    public const string HalloweenEvent = "ACHIEVEMENT_HALLOWEEN_EVENT";

    /// <summary>
    /// Has to stay above Table, as does Sky: static initialisers run from top to bottom, and the
    /// rows would otherwise read a colour that is not set yet.
    /// </summary>
    private static readonly Colour Dusk = Colour.Hex(0x6A3F8F);
    private static readonly Colour Sky = Colour.Hex(0x4A9BD4);

    /// <summary>
    /// One statistic may feed several rows: SlicedFruit has goals of 15, 150 and 5000.
    /// </summary>
    public static AchievementsData Table { get; } = new()
    {
        m_achievements =
        [
            Row("ACHIEVEMENT_FIRST_HARVEST", SlicedFruit, 15, Bronze, Palette.Leaf, FruitMotifs.CutApple),
            Row("ACHIEVEMENT_COMBO", BestCombo, 3, Bronze, Palette.Indigo, Emblems.Sweep),
            Row("ACHIEVEMENT_APPRENTICE", BestModeClassic, 50, Bronze, Palette.Amber, Motifs.CrossedSwords),
            Row("ACHIEVEMENT_BANANAS", BestModeArcade, 200, Bronze, Sky, Emblems.Bunch),
            Row(BladeUnlocks.Butterfly, SlicedFruit, 150, Bronze, Palette.Jade, Motifs.Butterfly),
            Row(BladeUnlocks.Song, BestModeZen, 100, Bronze, Dusk, Motifs.Notes),
            Row("ACHIEVEMENT_SURVIVOR", BestModeSurvival, 50, Bronze, Palette.Slate, Motifs.Shield),
            Row("ACHIEVEMENT_SKEWER", SkewerdFruit, 15, Bronze, Palette.Lacquer, FruitMotifs.Skewer),

            Row(BladeUnlocks.Rock, SlicedBomb, 20, Silver, Palette.Vermilion, Emblems.Bomb),
            Row(BladeUnlocks.Ice, SlicedFruitFreezeMode, 75, Silver, Sky, Emblems.Snowflake),
            Row(BladeUnlocks.Wind, DestroyedEnemeyBasket, 25, Silver, Palette.Jade, Motifs.FlyingBasket),
            Row(BladeUnlocks.Disco, BestCombo, 6, Silver, Colour.Hex(0xB8368C), Motifs.MirrorBall),
            Row("ACHIEVEMENT_PINEAPPLES", SlicedFruitPineapple, 100, Silver, Palette.Indigo, FruitMotifs.Pineapple),
            Row("ACHIEVEMENT_MELON_SONG", SlicedFruitWatermelonWithSongWord, 50, Silver, Dusk, FruitMotifs.SingingMelon),
            Row("ACHIEVEMENT_BERRY_WINGS", SlicedFruitStrawberryWithButterFlyBlade, 50, Silver, Palette.Straw,
                FruitMotifs.VisitedStrawberry),
            Row("ACHIEVEMENT_WINDFALL", DroppedFruit, 250, Silver, Palette.Leaf, FruitMotifs.Windfall),

            Row(BladeUnlocks.Shadow, BestModeClassic, 200, Gold, Palette.Indigo, Motifs.CloudedMoon),
            Row(BladeUnlocks.Flame, BestModeArcade, 500, Gold, Palette.Lacquer, Emblems.Flame),
            Row("ACHIEVEMENT_STILL_WATER", BestModeZen, 200, Gold, Palette.Jade, Motifs.Lotus),
            Row("ACHIEVEMENT_ORCHARD", SlicedFruit, 5000, Gold, Sky, FruitMotifs.Tree),
            Row("ACHIEVEMENT_KIDDING_ME", None, 1, Gold, Palette.Slate, Motifs.Scales),
            Row(BladeUnlocks.Halloween, PlayedHalloween, 1, Gold, Palette.Amber, Motifs.Bat),
            Row(HalloweenEvent, None, 1, Gold, Dusk, FruitMotifs.CarvedPumpkin),
            Row(BladeUnlocks.Christmas, PlayedChristmas, 1, Gold, Palette.Vermilion, Motifs.FirTree),
        ],
    };

    /// <summary>
    /// The id ACHIEVEMENT_ROCK, for instance, gives the description key ACHIEVEMENT_ROCK_DESC, and
    /// its faded picture is named after the id with " locked" added, which keeps the two picture
    /// names apart.
    /// </summary>
    private static AchievementData Row(string id, StatsId stat, int goal, Colour metal, Colour ground, Action<SKCanvas> motif)
    {
        // BladeUnlocks.Halloween gets a sword this way, while HalloweenEvent, which is not in the
        // list, does not.
        var badge = new Badge(metal, ground, motif, HasBlade: BladeUnlocks.All.Contains(id));
        return new AchievementData
        {
            m_achievementId = id,
            m_titleId = id,
            m_DescriptionId = id + "_DESC",
            m_statId = stat,
            m_statMaxValue = goal,
            m_unlockedImgae = badge.Earned(id),
            m_lockedImgae = badge.Faded(id + " locked"),
        };
    }
}
