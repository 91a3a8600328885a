namespace Corvanta.Tazmo.System.Blades;

/// <summary>One blade that the player can hold: its names, what unlocks it, and its template for each edition and quality.</summary>
public sealed class BladeConfig : AssetVariation<CatalogueReference, Blade>
{
    public const ulong DEFAULT_BLADE_ID = 0;

    public OverrideCatalogued[] m_overrides = [];
    public string m_name = "";
    public BladeId m_itemId = new();

    /// <summary>The achievement that unlocks the blade; null or empty when it is always available.</summary>
    public string? m_unlockAchievement;

    public string m_titleStringId = "";
    public string m_descriptionStringId = "";

    private Template? m_loadedTemplate;
    private Blade? m_loadedBlade;

    public string Name => m_name;

    /// <summary>The name of this asset, by which the game records know the blade; by default its <see cref="Name"/>.</summary>
    public string AssetName { get => field ?? m_name; init; }

    /// <summary>Set by <see cref="Init"/>.</summary>
    public ulong Id { get; private set; }

    public void Init(GameConfig? config) => Id = m_itemId.ResolveId(config);

    public bool IsUnlocked() =>
        string.IsNullOrEmpty(m_unlockAchievement) || (ProfileManager.Instance?.IsAchievementUnlocked(m_unlockAchievement) ?? false);

    /// <summary>Loads the blade and hands a new, live instance to the callback, or null when it cannot be loaded.</summary>
    public IEnumerator<Wait> LoadAndInstantiateAssetAsync(Component owner, Action<Blade?>? callback)
    {
        Blade? loaded = null;
        yield return Wait.For(LoadAssetAsync(owner, blade => loaded = blade));

        Blade? instance = null;
        if (loaded is not null && m_loadedTemplate is { } template)
        {
            instance = template.Instantiate().Require<Blade>();
            instance.Config = this;
            instance.Template = template;
        }

        callback?.Invoke(instance);
    }

    protected override Override<CatalogueReference>[] GetOverrides() => m_overrides;

    protected override IEnumerator<Wait> LoadAssetAsyncInternal(CatalogueReference? reference, Action<Blade?> callback)
    {
        if (m_loadedBlade is null)
            yield return Wait.For(CatalogueUtils.LoadCatalogueTemplate(reference, Keep));

        callback(m_loadedBlade);
    }

    private void Keep(Template? template)
    {
        if (template?.Prototype.Get<Blade>() is { } blade)
            (m_loadedTemplate, m_loadedBlade) = (template, blade);
    }
}
