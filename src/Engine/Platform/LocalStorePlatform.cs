using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Orchavel.Engine;

/// <summary>
/// The store platform on a machine without one. The operating system's user is the logged-in user; achievements and boards live
/// in one file in the data directory, so that they outlast the run. Every request is answered, in a later frame than the one that
/// asked, and only with what this machine's user has done: it knows no other players.
/// </summary>
public sealed class LocalStorePlatform : IStorePlatform
{
    public const string FileName = "store.json";

    private readonly string path;
    private readonly StoreUser user;
    private readonly bool isChild;
    private readonly List<(long Frame, PendingSave? Save, Action Deliver)> pending = [];
    private Contents contents;

    /// <param name="isChild">Whether the platform takes the user for a child.</param>
    public LocalStorePlatform(string dataDirectory, string userName, bool isChild)
    {
        path = Path.Combine(dataDirectory, FileName);
        user = new StoreUser(IdOf(userName), userName);
        this.isChild = isChild;
        contents = Read(path);
    }

    public bool IsInitialised { get; private set; }

    public void Initialise() => IsInitialised = true;

    public void GetAgeCategory(Action<StoreAnswer<AccountAgeCategory>> answer) =>
        Later(() => answer(new(false, isChild ? AccountAgeCategory.Child : AccountAgeCategory.Adult)));

    public void GetLoggedInUser(Action<StoreAnswer<StoreUser>> answer) => Later(() => answer(new(false, user)));

    public void GetAllAchievementProgress(Action<StoreAnswer<IReadOnlyList<StoreAchievement>>> answer) => Later(() =>
    {
        var list = new List<StoreAchievement>();
        foreach (var (name, state) in contents.Achievements)
            list.Add(new StoreAchievement(name, state.Count, state.Unlocked));

        answer(new(false, list));
    });

    public void AddCount(string achievement, ulong count)
    {
        var state = Achievement(achievement);
        state.Count += count;
        Write();
    }

    public void Unlock(string achievement)
    {
        Achievement(achievement).Unlocked = true;
        Write();
    }

    public void WriteEntry(string board, long score, Action<StoreAnswer<bool>> answer)
    {
        if (!contents.Boards.TryGetValue(board, out var rows))
            contents.Boards[board] = rows = [];

        string key = user.Id.ToString(CultureInfo.InvariantCulture);
        bool isBetter = !rows.TryGetValue(key, out var old) || score > old.Score;
        if (isBetter)
            rows[key] = new Row { Name = user.Name, Score = score };

        var save = isBetter ? Write() : null;
        pending.Add((Time.Frame, save, () => answer(save is null or { IsSaved: true } ? new(false, isBetter) : StoreAnswer<bool>.Failed)));
    }

    public void GetEntries(string board, int limit, StoreBoardFilter filter, StoreBoardStart start, Action<StoreAnswer<IReadOnlyList<StoreBoardRow>>> answer)
    {
        var ranked = new List<StoreBoardRow>();
        if (contents.Boards.TryGetValue(board, out var rows))
        {
            // The only friend that this platform knows is the user.
            foreach (var (key, row) in rows.OrderByDescending(row => row.Value.Score))
            {
                if (ulong.TryParse(key, CultureInfo.InvariantCulture, out ulong id) && (filter == StoreBoardFilter.Everyone || id == user.Id))
                    ranked.Add(new StoreBoardRow(new StoreUser(id, row.Name), ranked.Count + 1, row.Score));
            }
        }

        int first = 0;
        if (start == StoreBoardStart.CentredOnUser)
            first = Math.Clamp(ranked.FindIndex(row => row.User.Id == user.Id) - limit / 2, 0, Math.Max(ranked.Count - limit, 0));

        var window = ranked.GetRange(first, Math.Clamp(ranked.Count - first, 0, Math.Max(limit, 0)));
        Later(() => answer(new(false, window)));
    }

    public void RunCallbacks()
    {
        long now = Time.Frame;
        for (int i = 0; i < pending.Count; i++)
        {
            // An answer that tells whether a score was kept waits for its save in a later frame rather than in this one, since
            // flushing to disk can take longer than many frames; those asked for after it wait with it, to keep their order.
            var (frame, save, deliver) = pending[i];
            if (frame >= now || save is { IsDone: false })
                break;

            pending.RemoveAt(i--);
            deliver();
        }
    }

    /// <summary>The user's platform number: the same for the same name on every machine and in every run.</summary>
    public static ulong IdOf(string userName) => BitConverter.ToUInt64(SHA256.HashData(Encoding.UTF8.GetBytes(userName)));

    private void Later(Action deliver) => pending.Add((Time.Frame, null, deliver));

    private AchievementState Achievement(string name)
    {
        if (!contents.Achievements.TryGetValue(name, out var state))
            contents.Achievements[name] = state = new AchievementState();

        return state;
    }

    /// <summary>Saves a copy, which the saving thread encodes and writes, since counts change during play.</summary>
    private PendingSave Write()
    {
        var copy = new Contents
        {
            Achievements = contents.Achievements.ToDictionary(entry => entry.Key, entry => new AchievementState { Count = entry.Value.Count, Unlocked = entry.Value.Unlocked }),
            Boards = contents.Boards.ToDictionary(entry => entry.Key, entry => new Dictionary<string, Row>(entry.Value)),
        };
        return AtomicFile.ReplaceSoon(path, () => Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(copy, Formatting.Indented)),
            exception => Log.Error($"The store platform could not save: {exception.Message}"));
    }

    /// <summary>A file that cannot be read leaves the platform empty, and is set aside so that the next change does not replace it.</summary>
    private static Contents Read(string path)
    {
        AtomicFile.WaitForSaves(path);
        if (!File.Exists(path))
            return new();

        string problem;
        try
        {
            var read = JsonConvert.DeserializeObject<Contents>(File.ReadAllText(path));
            if (read is { Achievements: { } achievements, Boards: { } boards } && !achievements.ContainsValue(null!)
                && boards.Values.All(rows => rows is not null && !rows.ContainsValue(null!)))
                return read;

            problem = "A part of it is missing.";
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileError())
        {
            problem = exception.Message;
        }

        try
        {
            Log.Warning($"The store platform's file was unreadable and is now in {AtomicFile.SetAside(path)}: {problem}");
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning($"The store platform's file could not be read: {problem}");
        }

        return new();
    }

    /// <summary>What the file holds. A file in which a part is null counts as unreadable.</summary>
    private sealed class Contents
    {
        public Dictionary<string, AchievementState> Achievements { get; init; } = [];

        /// <summary>By board, each user's best row, by the user's number.</summary>
        public Dictionary<string, Dictionary<string, Row>> Boards { get; init; } = [];
    }

    private sealed class AchievementState
    {
        public ulong Count { get; set; }

        public bool Unlocked { get; set; }
    }

    private sealed class Row
    {
        public string Name { get; init; } = "";

        public long Score { get; init; }
    }
}
