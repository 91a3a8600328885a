namespace Corvanta.Tazmo.System.AssetManagement;

/// <summary>Content that differs by edition or quality level: a default, and overrides of which the best match is delivered.</summary>
/// <typeparam name="AssetType">What an override holds.</typeparam>
/// <typeparam name="LoadedAssetType">What the callback receives.</typeparam>
public abstract class AssetVariation<AssetType, LoadedAssetType> where AssetType : class where LoadedAssetType : class
{
    public AssetType? m_defaultAsset;

    /// <summary>Chooses in its first step, and loads in a routine of the owner. The callback gets null for no asset.</summary>
    public virtual IEnumerator<Wait> LoadAssetAsync(Component owner, Action<LoadedAssetType?> callback)
    {
        yield return Wait.For(owner.StartRoutine(LoadAssetAsyncInternal(GetMatchedOverride(), callback)));
    }

    protected abstract Override<AssetType>[] GetOverrides();

    protected abstract IEnumerator<Wait> LoadAssetAsyncInternal(AssetType? reference, Action<LoadedAssetType?> callback);

    private AssetType? GetMatchedOverride()
    {
        if (GameService.Instance.GameConfig is not { } config)
            return null;

        // Among equal scores the first wins.
        var best = GetOverrides().Where(entry => entry.Matches(config)).MaxBy(entry => entry.Score);
        return best is null ? m_defaultAsset : best.m_assetVariant;
    }
}

/// <summary>Hands the chosen template over before the call that starts the load returns.</summary>
public sealed class AssetVariationTemplate : AssetVariation<Template, Template>
{
    public OverrideTemplate[] m_overrides = [];

    protected override Override<Template>[] GetOverrides() => m_overrides;

    protected override IEnumerator<Wait> LoadAssetAsyncInternal(Template? reference, Action<Template?> callback)
    {
        callback(reference);
        yield break;
    }
}

/// <summary>Loads the chosen template from the asset catalogue once, and delivers that one from then on.</summary>
public sealed class AssetVariationCatalogued : AssetVariation<CatalogueReference, Template>
{
    public OverrideCatalogued[] m_overrides = [];

    private Template? m_loadedTemplate;

    protected override Override<CatalogueReference>[] GetOverrides() => m_overrides;

    protected override IEnumerator<Wait> LoadAssetAsyncInternal(CatalogueReference? reference, Action<Template?> callback)
    {
        if (m_loadedTemplate is null)
            yield return Wait.For(CatalogueUtils.LoadCatalogueTemplate(reference, template => m_loadedTemplate = template));

        callback(m_loadedTemplate);
    }
}
