/*
 * Defines the day and night scenes, which share one Build and differ only in the flag that it
 * passes on to the locations. Hub gathers the menus, modes and object pools that SceneManager
 * works with, and Locations hands LocationManager a way to build each place. The order of the
 * roots in Build matters, so a new root has to be placed with care.
 */
namespace Orchavel.Content;

/// <summary>The scene that the whole game is played in, by day and by night.</summary>
public static class GameScene
{
    /// <summary>
    /// BootScene reads the name from here for its loader, so the two stay in step if it changes.
    /// </summary>
    public static SceneDefinition Day { get; } = new("OrchavelGoodQualityDaytime", () => Build(isNight: false));

    public static SceneDefinition Night { get; } = new("OrchavelGoodQualityNight", () => Build(isNight: true));

    /// <summary>The roots, in the order in which they come to life.</summary>
    private static IEnumerable<Node> Build(bool isNight) =>
    [
        .. Overlays.Build(),
        Hub(),
        BladeCatalogue.BuildManager(),
        SlicingRoot.Build(),
        Locations(isNight),
        ResultsScroll.Build(),
        Soundscapes.Music(),
        .. Host.IsDebugBuild ? DebugTools() : [],
    ];

    /// <summary>The shader recorder, and the test input that cuts whatever is under the pointer, props too.</summary>
    private static Node[] DebugTools() =>
        [new Node("ShaderVariants").Add(new ShaderVariantsListGenerator()).Node, new Node("MouseInput").Add(new MouseInput()).Node];

    /// <summary>
    /// The pools and the fruit guts are made as children of the hub while the initialiser runs, so
    /// they are in place before SceneManager joins the node.
    /// </summary>
    private static Node Hub()
    {
        var hub = new Node("SceneManager");
        hub.Add(new SceneManager
        {
            m_systemSet = Rig.Variation(),
            m_profileManagerTemplate = Profile.Template,

            m_mainMenu = Always(MainMenu.Template),
            m_settingSign = Always(MenuSigns.Template),
            m_classicMode = ClassicMode.Template,
            m_zenMode = ZenMode.Template,
            m_arcadeMode = Always(ArcadeMode.Template),
            m_survivalMode = SurvivalMode.Template,
            m_bladesMenu = BladeRoom.Template,
            m_achievementMenu = AchievementRoom.Template,
            m_eventTemplate = HalloweenEvent.Template,

            m_fruitGuts = hub.AddChild(FruitGuts.Build()),
            m_fruitPooler = hub.AddPooler("Fruit", FruitPools.Fruit),
            m_bombPooler = hub.AddPooler("Bombs", FruitPools.Bombs),
            m_specialPooler = hub.AddPooler("SpecialFruit", FruitPools.Special),
            m_fruitHalvesPooler = hub.AddPooler("FruitHalvesPooler", FruitPools.Halves),
            m_powerupBananaPooler = hub.AddPooler("PowerBananas", FruitPools.PowerBananas),
            m_effectsPooler = hub.AddPooler("Effects", [Pond.Splashes, .. ModeEffects.Pool, .. SliceEffects.All]),
        });

        return hub;
    }

    private static Node Locations(bool isNight)
    {
        // Both places are given as callbacks that carry the night flag, and each goes through
        // Equipped, so a new place needs the same wrapping to get its scoreboard and cannons.
        var manager = new LocationManager { m_courtyard = new(() => Equipped(Courtyard.Build(isNight))), m_dojo = new(() => Equipped(Dojo.Build(isNight))) };
        return new Node("LocationManager").Add(manager).Node;

        // The cannon row is added to the place first, because Location is given the result.
        static Node Equipped(Node place) => place.Add(new Location { m_scoreboardTemplate = Scoreboards.Template, m_cannonFX = CannonRow.AddTo(place) }).Node;
    }

    /// <summary>
    /// Gives each pool group its own named child node, so the hub can hold several ObjectPoolers.
    /// The effects group joins the pond's, the modes' and the slices' pools into one.
    /// </summary>
    private static ObjectPooler AddPooler(this Node hub, string name, ObjectPooler.PooledObject[] pools) =>
        hub.AddChild(name).Add(new ObjectPooler { m_pooledObjectsConfig = pools });

    /// <summary>The same template for every edition and quality level.</summary>
    private static AssetVariationTemplate Always(Template template) => new() { m_defaultAsset = template };
}
