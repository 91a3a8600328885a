namespace Corvanta.Tazmo.System.AssetManagement;

/// <summary>Names an asset in the catalogue without loading it.</summary>
public sealed record CatalogueReference(string Address);

public static class CatalogueUtils
{
    /// <summary>Delivers the template, or null when the load fails; for an empty reference, null at once.</summary>
    public static IEnumerator<Wait> LoadCatalogueTemplate(CatalogueReference? reference, Action<Template?> callback)
    {
        if (string.IsNullOrEmpty(reference?.Address))
        {
            callback(null);
            yield break;
        }

        var load = Assets.Load<Template>(reference.Address);
        while (!load.IsDone)
            yield return Wait.Frame;

        callback(load.Result);
    }
}
