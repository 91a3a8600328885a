using System.Text;
using Newtonsoft.Json;

namespace Orchavel.Engine;

/// <summary>Integers and texts by key, kept in one flat JSON object and written on <see cref="Save"/>.</summary>
public sealed class SettingsStore
{
    private readonly string path;
    private readonly Dictionary<string, Value> values = [];
    private volatile bool hasChanges;

    private SettingsStore(string path) => this.path = path;

    /// <summary>Reads the store. A file that cannot be read is set aside for its owner to look at, and the store starts empty.</summary>
    public static SettingsStore Open(string path)
    {
        var store = new SettingsStore(path);
        AtomicFile.WaitForSaves(path);
        try
        {
            if (File.Exists(path))
                store.Read();
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileError())
        {
            store.values.Clear();
            store.SetAside(exception.Message);
        }

        return store;
    }

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var value) && value.Text is null ? value.Number : fallback;

    public string GetText(string key, string fallback = "") => values.GetValueOrDefault(key).Text ?? fallback;

    public void SetInt(string key, int number) => Set(key, new Value(number, null));

    public void SetText(string key, string text) => Set(key, new Value(0, text));

    /// <summary>
    /// Writes the file if anything changed, on the saving thread (see <see cref="AtomicFile.WaitForSaves"/>). A failure is logged,
    /// and the next save tries again.
    /// </summary>
    public void Save()
    {
        if (!hasChanges)
            return;

        var flat = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
            flat[key] = value.Text ?? (object)value.Number;

        hasChanges = false;
        AtomicFile.ReplaceSoon(path, () => Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(flat, Formatting.Indented)), exception =>
        {
            hasChanges = true;
            Log.Error($"The settings could not be saved: {exception.Message}");
        });
    }

    private void Set(string key, Value value)
    {
        hasChanges |= !values.TryGetValue(key, out var old) || old != value;
        values[key] = value;
    }

    private void Read()
    {
        var asWritten = new JsonSerializerSettings { DateParseHandling = DateParseHandling.None };
        var flat = JsonConvert.DeserializeObject<Dictionary<string, object?>>(File.ReadAllText(path), asWritten)
            ?? throw new JsonException("The file is empty.");

        foreach (var (key, value) in flat)
        {
            values[key] = value switch
            {
                string text => new Value(0, text),
                long number and >= int.MinValue and <= int.MaxValue => new Value((int)number, null),
                _ => throw new JsonException($"'{key}' is neither an integer nor a text."),
            };
        }
    }

    private void SetAside(string reason) => Log.Warning($"The settings were unreadable and are now in {AtomicFile.SetAside(path)}: {reason}");

    private readonly record struct Value(int Number, string? Text);
}
