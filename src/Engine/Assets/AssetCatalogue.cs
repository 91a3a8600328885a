namespace Orchavel.Engine;

/// <summary>Content by address and by label. Each asset is made on first use and kept for the rest of the run.</summary>
public sealed class AssetCatalogue
{
    private readonly OrderedDictionary<string, Entry> entries = [];

    public void Add(string address, Func<object> make, string? label = null) => entries[address] = new Entry(new Lazy<object>(make), label);

    /// <summary>The asset at once, or null when the address holds none of that type.</summary>
    public T? Get<T>(string address) where T : class => entries.TryGetValue(address, out var entry) ? entry.Asset.Value as T : null;

    /// <summary>Every asset of that type whose address lies in a folder, at once and in the order added.</summary>
    public List<T> GetAllIn<T>(string folder) =>
        [.. entries.Where(pair => pair.Key.StartsWith(folder + '/', StringComparison.Ordinal)).Select(pair => pair.Value.Asset.Value).OfType<T>()];

    public AssetLoad<T?> Load<T>(string address) where T : class => new(Get<T>(address));

    /// <summary>Loads every asset of that type with a label, in the order added.</summary>
    public AssetLoad<List<T>> LoadLabelled<T>(string label) =>
        new([.. entries.Values.Where(entry => entry.Label == label).Select(entry => entry.Asset.Value).OfType<T>()]);

    private sealed record Entry(Lazy<object> Asset, string? Label);
}

/// <summary>A load to poll. It is done in the frame after it began, so that a run does not depend on the speed of the machine.</summary>
public sealed class AssetLoad<T>(T result)
{
    private readonly long firstFrame = Time.Frame;

    public bool IsDone => Time.Frame > firstFrame;

    public T Result => IsDone ? result : throw new InvalidOperationException("The load is not done yet.");
}
