using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Velquist.Analytics;

namespace Orchavel.Playtest;

/// <summary>
/// What a data directory holds that a later run must not lose: the settings, the statistics and achievements in them, the local
/// boards, the store platform's achievements and rows, the installation's telemetry id and the files that wait to be sent. Every
/// file is read as the game would read it, and one that it could not read is a fault.
/// </summary>
public sealed class DataLedger
{
    private const string Analytics = "CorvantaAnalytics";

    private readonly Dictionary<string, JToken> settings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<int>> boards = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (ulong Count, bool Unlocked)> storeAchievements = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> storeRows = new(StringComparer.Ordinal);
    private readonly List<string> faults = [];
    private readonly string? ignored;
    private string? installId;

    private DataLedger(string? ignored) => this.ignored = ignored;

    /// <summary>The files that the game could not read as they are.</summary>
    public IReadOnlyList<string> Faults => faults;

    /// <param name="ignoring">A file, relative to the directory, that is left out along with the copies set aside from it.</param>
    public static DataLedger Read(string directory, string? ignoring = null)
    {
        var ledger = new DataLedger(ignoring);
        ledger.ReadAll(directory);
        return ledger;
    }

    /// <summary>What this ledger has lost of an earlier one: keys gone, counts and bests fallen, rows dropped, achievements locked again.</summary>
    public IEnumerable<string> LossesSince(DataLedger earlier)
    {
        foreach (var (key, old) in earlier.settings)
        {
            if (!settings.TryGetValue(key, out var now))
                yield return $"the setting {key} is gone";
            else if (IsLasting(key) && old.Type == JTokenType.Integer && now.Type == JTokenType.Integer && (long)now < (long)old)
                yield return $"the setting {key} fell from {old} to {now}";
        }

        foreach (var (board, old) in earlier.boards)
        {
            var now = boards.GetValueOrDefault(board) ?? [];
            for (int rank = 0; rank < old.Count; rank++)
            {
                if (rank >= now.Count || now[rank] < old[rank])
                    yield return $"the board {board} lost its score {old[rank]} at rank {rank + 1}";
            }
        }

        foreach (var (name, old) in earlier.storeAchievements)
        {
            var now = storeAchievements.GetValueOrDefault(name);
            if (now.Count < old.Count || (old.Unlocked && !now.Unlocked))
                yield return $"the store's achievement {name} went from {old} to {now}";
        }

        foreach (var (row, old) in earlier.storeRows)
        {
            if (!storeRows.TryGetValue(row, out long now) || now < old)
                yield return $"the store's row {row} fell from {old}";
        }

        if (earlier.installId is not null && installId != earlier.installId)
            yield return $"the installation id changed from {earlier.installId} to {installId}";
    }

    /// <summary>Statistics, bests and achievement marks only grow; the other settings may change.</summary>
    private static bool IsLasting(string key) =>
        key.Contains("_ACH_", StringComparison.Ordinal) || key.StartsWith("OculusAch_", StringComparison.Ordinal) || key == "total_games_played"
        || Enum.GetValues<StatsId>().Any(stat => stat != StatsId.None && key.EndsWith(StatsUtility.GetStatName(stat), StringComparison.Ordinal));

    private void ReadAll(string directory)
    {
        foreach (string aside in Directory.GetFiles(directory, "*.unreadable*").Where(file => !IsIgnored(directory, file)))
            faults.Add($"{Path.GetFileName(aside)} was set aside");

        ReadSettings(Path.Combine(directory, "settings.json"));
        foreach (string board in Directory.GetFiles(directory, "*.leaderboard").Where(file => !IsIgnored(directory, file)))
            ReadBoard(board);

        ReadStore(Path.Combine(directory, LocalStorePlatform.FileName));
        if (!IsIgnored(directory, Path.Combine(directory, EventQueue.FileName)))
            ReadJson(Path.Combine(directory, EventQueue.FileName), JTokenType.Array);
        ReadSpool(directory, Path.Combine(directory, Analytics));
    }

    private bool IsIgnored(string directory, string file) => ignored is not null
        && Path.GetRelativePath(directory, file) is var relative && (relative == ignored || relative.StartsWith(ignored + ".", StringComparison.Ordinal));

    private void ReadSettings(string path)
    {
        if (IsIgnored(Path.GetDirectoryName(path)!, path))
            return;

        if (ReadJson(path, JTokenType.Object) is JObject flat)
        {
            foreach (var (key, value) in flat)
                settings[key] = value!;
        }
    }

    private void ReadBoard(string path)
    {
        if (LeaderboardFile.Read(File.ReadAllBytes(path)) is { } contents)
            boards[Path.GetFileName(path)] = contents.Entries.ConvertAll(entry => entry.m_score);
        else
            faults.Add($"{Path.GetFileName(path)} is no board");
    }

    private void ReadStore(string path)
    {
        if (IsIgnored(Path.GetDirectoryName(path)!, path) || ReadJson(path, JTokenType.Object) is not JObject store)
            return;

        if (store["Achievements"] is not JObject achievements || store["Boards"] is not JObject rowsByBoard)
        {
            faults.Add($"{Path.GetFileName(path)} lacks a part");
            return;
        }

        foreach (var (name, state) in achievements)
            storeAchievements[name] = ((ulong)state!["Count"]!, (bool)state["Unlocked"]!);
        foreach (var (board, rows) in rowsByBoard)
        {
            foreach (var (user, row) in (JObject)rows!)
                storeRows[$"{board}/{user}"] = (long)row!["Score"]!;
        }
    }

    /// <summary>Each line of a spool file is one record. Only the file that was open at a kill may end in a torn line.</summary>
    private void ReadSpool(string directory, string root)
    {
        if (!Directory.Exists(root))
            return;

        string idPath = Path.Combine(root, "install.id");
        if (File.Exists(idPath) && !IsIgnored(directory, idPath))
        {
            string text = File.ReadAllText(idPath);
            if (Guid.TryParse(text, out _))
                installId = text;
            else
                faults.Add($"install.id holds '{text}'");
        }

        foreach (string file in Directory.GetFiles(root, "*.json", SearchOption.AllDirectories).Where(file => !IsIgnored(directory, file)))
        {
            string[] lines = File.ReadAllLines(file);
            int whole = Path.GetFileName(file) == "current.json" || file.Contains("pending", StringComparison.Ordinal) ? lines.Length - 1 : lines.Length;
            for (int line = 0; line < whole; line++)
            {
                if (!IsJson(lines[line], JTokenType.Object))
                    faults.Add($"line {line + 1} of {Path.GetRelativePath(root, file)} is torn");
            }
        }
    }

    private JToken? ReadJson(string path, JTokenType type)
    {
        if (!File.Exists(path))
            return null;

        string text = File.ReadAllText(path);
        if (IsJson(text, type))
            return JToken.Parse(text);

        faults.Add($"{Path.GetFileName(path)} is not a JSON {type}");
        return null;
    }

    private static bool IsJson(string text, JTokenType type)
    {
        try
        {
            return JToken.Parse(text).Type == type;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
