/*
 * Checks how variations choose an asset or value by edition, theme and quality, and how blades get
 * their id, availability and template. The constructor installs the configuration and the blades
 * before it first asks for GameService.Instance, then runs four frames so that the inventory is
 * ready. Loads run as routines on that service and deliver through a callback, some at once and
 * some only after a frame.
 */
namespace Orchavel.Tests;

public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// Lies outside the override indices, so a fallback to the default cannot be mistaken for
    /// override 0.
    /// </summary>
    private const int Default = -1;

    /// <summary>
    /// The quality is fixed because the override rows count on High matching and Low not matching.
    /// </summary>
    private readonly TestWorld world = new(host => host with { Quality = QualityLevel.High });
    private readonly BladeConfig locked = new() { m_itemId = new BladeId { m_value = 40 }, m_unlockAchievement = "GOAL" };
    private readonly GameService host;

    public CatalogueTests()
    {
        Configuration.Install();
        BladeCatalogue.Install();
        // The factory returns the same object each time, so tests can compare it by reference and
        // change it after it has been installed.
        Assets.Add("Locked", () => locked, InventoryService.BladeLabel);
        // Shares id 40 with the locked blade, to show that a later duplicate does not displace the
        // first.
        Assets.Add("Twin", () => new BladeConfig { m_itemId = locked.m_itemId }, InventoryService.BladeLabel);
        host = GameService.Instance;
        world.RunFrames(4);
    }

    public void Dispose() => world.Dispose();

    // Each override is "edition theme quality".
    [Theory]
    [InlineData(1, 0, "Any Any Any", "Desktop Any Any")]
    [InlineData(0, 0, "Desktop Any Any", "Desktop Any Any")]
    [InlineData(1, 0, "Any Any High", "Desktop Any Any")]
    [InlineData(1, 0, "Any Any Any", "Any Any High")]
    [InlineData(2, 2, "Other Any Any", "Any Any Low", "Any Any Any")]
    [InlineData(Default, Default, "Desktop Winter High", "desktop Any Any")]
    public void An_asset_goes_by_the_best_match_and_a_value_by_the_first(int asset, int value, params string[] overrides)
    {
        // Each override is named after its index, which is what the rows expect. With "Any Any
        // Any" before "Desktop Any Any" the asset takes 1, the closer match, while the value takes
        // 0, the first that fits. Edition outweighs quality, and tags are case-sensitive:
        // "desktop" matches nothing.
        var tags = overrides.Select(text => text.Split(' ')).Index().ToList();
        var assets = new AssetVariationTemplate
        {
            m_defaultAsset = Named(Default),
            m_overrides = [.. tags.Select(tag => Tagged(new OverrideTemplate { m_assetVariant = Named(tag.Index) }, tag.Item))],
        };
        var values = new ValueVariation
        {
            m_value = $"{Default}",
            m_overrides = [.. tags.Select(tag => Tagged(new ValueVariation.Override { m_value = $"{tag.Index}" }, tag.Item))],
        };

        // No frame runs after Load, so an asset that is referenced directly must arrive within the
        // call itself.
        Assert.Equal($"{asset}", Assert.Single(Load(assets))?.Prototype.Name);
        Assert.Equal($"{value}", values.GetValue());
    }

    [Fact]
    public void A_catalogued_variation_tries_again_after_a_failure_and_keeps_what_it_has_loaded()
    {
        Assert.Equal([null], Load(new AssetVariationCatalogued()));

        var variation = new AssetVariationCatalogued { m_defaultAsset = new CatalogueReference("Late") };
        var failed = Load(variation);
        world.RunFrames();
        Assert.Equal([null], failed);

        // The same variation is asked again once the entry exists, so a failed load must not be
        // remembered.
        Assets.Add("Late", () => Named(1));
        var loaded = Load(variation);
        Assert.Empty(loaded);
        world.RunFrames();

        Assert.NotNull(Assert.Single(loaded));
        // This second load gets no frame, so it can only match if the template was kept.
        Assert.Equal(loaded, Load(variation));
    }

    /// <summary>
    /// Order decides: "Any" in first place gives 7 although "Desktop" follows. With no match the
    /// blade keeps its own value, 3.
    /// </summary>
    [Theory]
    [InlineData(7, "Any", "Desktop")]
    [InlineData(9, "Other", "Desktop")]
    [InlineData(3, "Other", "Other")]
    public void A_blade_takes_the_id_of_the_first_override_for_this_edition(ulong id, string first, string second)
    {
        var bladeId = new BladeId { m_value = 3 };
        bladeId.m_overrides = [new() { m_sku = first, m_value = 7 }, new() { m_sku = second, m_value = 9 }];

        Assert.Equal(id, bladeId.ResolveId(host.GameConfig));
    }

    [Fact]
    public void A_blade_is_available_with_its_achievement_and_new_until_it_has_been_seen()
    {
        var inventory = host.InventoryService;
        var plain = inventory.FindBladeConfig(BladeConfig.DEFAULT_BLADE_ID)!;
        var profile = new FakeProvider().Start(world);
        Assert.Same(locked, inventory.FindBladeConfig(40));
        Assert.True(inventory.IsBladeAvailable(plain) && inventory.HasBladeBeenSeen(plain));
        // Both parts must be false here, whereas the plain blade is available and seen from the
        // start.
        Assert.False(inventory.IsBladeAvailable(locked) || inventory.HasBladeBeenSeen(locked));

        profile.UnlockAchievement("GOAL");
        inventory.SetBladeAsSeen(locked);

        Assert.True(inventory.IsBladeAvailable(locked) && inventory.HasBladeBeenSeen(locked));
        // Reads the file afresh, so the seen mark must have been written at once, under a key that
        // ends in the blade's id.
        Assert.Equal(1, SettingsStore.Open(Path.Combine(Host.DataDirectory, "settings.json")).GetInt("Inventory_Seen_40"));
    }

    [Fact]
    public void A_blade_whose_template_is_no_blade_creates_nothing()
    {
        Assets.Add("Stick", () => Named(1));
        // This template makes a bare node without a Blade. The callback must then get null, and
        // the node "1" must not stay in the scene.
        locked.m_defaultAsset = new CatalogueReference("Stick");
        var created = new List<Blade?>();

        host.StartRoutine(locked.LoadAndInstantiateAssetAsync(host, created.Add));
        world.RunFrames();

        Assert.Equal([null], created);
        Assert.Null(Scenes.FindNode("1"));
    }

    private static Template Named(int number) => new(() => new Node($"{number}"));

    private static T Tagged<T>(T entry, string[] tags) where T : VariationTags
    {
        (entry.m_sku, entry.m_theme, entry.m_quality) = (tags[0], tags[1], tags[2]);
        return entry;
    }

    /// <summary>
    /// The list is returned while the routine may still be running and fills up later, so a caller
    /// has to run frames before reading a load that takes time.
    /// </summary>
    private List<Template?> Load<T>(AssetVariation<T, Template> variation) where T : class
    {
        var delivered = new List<Template?>();
        host.StartRoutine(variation.LoadAssetAsync(host, delivered.Add));
        return delivered;
    }
}
