namespace Orchavel.Tests;

/// <summary>A store platform that a test steers: it answers at the next pump, or holds a kind of request until it is released.</summary>
public sealed class ScriptedStore : IStorePlatform
{
    private readonly List<(string Kind, Action<bool> Answer)> held = [];
    private readonly List<Action> due = [];

    public AccountAgeCategory Age { get; set; } = AccountAgeCategory.Adult;

    public StoreUser User { get; set; } = new(4_200_000_000_042, "Kim");

    public List<StoreAchievement> Progress { get; } = [];

    public List<StoreBoardRow> Rows { get; } = [];

    /// <summary>The kinds of request whose answers wait for <see cref="Release"/>: "age", "user", "progress", "write", "read".</summary>
    public HashSet<string> Holding { get; } = [];

    /// <summary>Everything that was sent to the platform, in order: "count NAME N", "unlock NAME", "write BOARD SCORE", "read BOARD …".</summary>
    public List<string> Sent { get; } = [];

    public bool IsInitialised => true;

    public int Held(string kind) => held.Count(request => request.Kind == kind);

    /// <summary>Answers the oldest held request of a kind at the next pump.</summary>
    public void Release(string kind, bool isError = false)
    {
        int at = held.FindIndex(request => request.Kind == kind);
        Assert.True(at >= 0, $"No {kind} request is held.");
        var answer = held[at].Answer;
        held.RemoveAt(at);
        due.Add(() => answer(isError));
    }

    public void Initialise() { }

    public void GetAgeCategory(Action<StoreAnswer<AccountAgeCategory>> answer) =>
        Ask("age", isError => answer(isError ? StoreAnswer<AccountAgeCategory>.Failed : new(false, Age)));

    public void GetLoggedInUser(Action<StoreAnswer<StoreUser>> answer) =>
        Ask("user", isError => answer(isError ? StoreAnswer<StoreUser>.Failed : new(false, User)));

    public void GetAllAchievementProgress(Action<StoreAnswer<IReadOnlyList<StoreAchievement>>> answer) =>
        Ask("progress", isError => answer(isError ? StoreAnswer<IReadOnlyList<StoreAchievement>>.Failed : new(false, [.. Progress])));

    public void AddCount(string achievement, ulong count) => Sent.Add($"count {achievement} {count}");

    public void Unlock(string achievement) => Sent.Add($"unlock {achievement}");

    public void WriteEntry(string board, long score, Action<StoreAnswer<bool>> answer)
    {
        Sent.Add($"write {board} {score}");
        Ask("write", isError => answer(isError ? StoreAnswer<bool>.Failed : new(false, true)));
    }

    public void GetEntries(string board, int limit, StoreBoardFilter filter, StoreBoardStart start, Action<StoreAnswer<IReadOnlyList<StoreBoardRow>>> answer)
    {
        Sent.Add($"read {board} {limit} {filter} {start}");
        Ask("read", isError => answer(isError ? StoreAnswer<IReadOnlyList<StoreBoardRow>>.Failed : new(false, [.. Rows])));
    }

    public void RunCallbacks()
    {
        Action[] now = [.. due];
        due.Clear();
        foreach (var deliver in now)
            deliver();
    }

    private void Ask(string kind, Action<bool> answer)
    {
        if (Holding.Contains(kind))
            held.Add((kind, answer));
        else
            due.Add(() => answer(false));
    }
}
