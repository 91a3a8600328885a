namespace Orchavel.Content;

/// <summary>The scene that the whole game is played in, by day and by night.</summary>
public static class GameScene
{
    public static SceneDefinition Day { get; } = new("OrchavelGoodQualityDaytime", () => Build(isNight: false));

    public static SceneDefinition Night { get; } = new("OrchavelGoodQualityNight", () => Build(isNight: true));

    /// <summary>The roots, in the order in which they come to life.</summary>
    private static IEnumerable<Node> Build(bool isNight) =>
    [
        .. Overlays.Build(),
        Hub(),
        BladeCatalogue.BuildManager(),
        SlicingRoot.Build(),
        Floor.Build(),
        Locations(),
        ResultsScroll.Build(),
        Soundscapes.Music(),
        Soundscapes.Courtyard(isNight),
        .. Host.IsDebugBuild ? [new Node("ShaderVariants").Add(new ShaderVariantsListGenerator()).Node] : Array.Empty<Node>(),
    ];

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
            m_bladesMenu = Empty("Blade room"),
            m_achievementMenu = Empty("Achievement room"),

            m_fruitGuts = hub.AddChild(FruitGuts.Build()),
            m_fruitPooler = hub.AddPooler("Fruit", FruitPools.Fruit),
            m_bombPooler = hub.AddPooler("Bombs", FruitPools.Bombs),
            m_specialPooler = hub.AddPooler("SpecialFruit", FruitPools.Special),
            m_fruitHalvesPooler = hub.AddPooler("FruitHalvesPooler", FruitPools.Halves),
            m_powerupBananaPooler = hub.AddPooler("PowerBananas", FruitPools.PowerBananas),
            m_effectsPooler = hub.AddPooler("Effects", [.. ModeEffects.Pool, .. SliceEffects.All]),
        });

        return hub;
    }

    private static Node Locations()
    {
        var courtyard = new Template(() =>
        {
            var location = new Node("Courtyard");
            location.AddChild(Courtyard.Scenery());
            location.Add(new Location { m_scoreboardTemplate = Scoreboards.Template, m_cannonFX = CannonRow.AddTo(location) });
            return location;
        });

        return new Node("LocationManager").Add(new LocationManager { m_courtyard = courtyard, m_dojo = courtyard }).Node;
    }

    private static ObjectPooler AddPooler(this Node hub, string name, ObjectPooler.PooledObject[] pools) =>
        hub.AddChild(name).Add(new ObjectPooler { m_pooledObjectsConfig = pools });

    /// <summary>The same template for every edition and quality level.</summary>
    private static AssetVariationTemplate Always(Template template) => new() { m_defaultAsset = template };

    private static Template Empty(string name) => new(() => new Node(name));
}
