namespace Orchavel.Content;

/// <summary>Every blade of the game, in the order of the blade room.</summary>
public static class BladeCatalogue
{
    public static IReadOnlyList<BladeKind> Kinds { get; } =
    [
        new("Default", BladeConfig.DEFAULT_BLADE_ID, OrchardSabre.Model, OrchardSabre.Steel, (Colour.White, Palette.Frost),
            AudioType.bladeRegularFast) { Sparks = BladeEffects.Glints },
        .. Armoury.Kinds,
    ];

    /// <summary>Adds each blade's template and configuration to the assets.</summary>
    public static void Install()
    {
        foreach (var kind in Kinds)
        {
            string address = "Blades/" + kind.Name;
            Assets.Add(address, () => new Template<Blade>(() => BladeBuilder.Build(kind)));
            Assets.Add(address + "/Config", () => Configure(kind, address), InventoryService.BladeLabel);
        }
    }

    /// <summary>The root of the game scene that mounts the blades.</summary>
    public static Node BuildManager()
    {
        var node = new Node(nameof(BladeManager));
        node.Add(new BladeManager { m_bladeSwap = new AudioSound(AudioType.uiSwordEquip) });
        return node;
    }

    private static BladeConfig Configure(BladeKind kind, string address) => new()
    {
        m_name = kind.Name,
        m_itemId = new BladeId { m_value = kind.Id },
        m_defaultAsset = new CatalogueReference(address),
        m_unlockAchievement = kind.Unlock,
        m_titleStringId = kind.TitleKey,
        m_descriptionStringId = kind.TitleKey + "_DESC",
    };
}
