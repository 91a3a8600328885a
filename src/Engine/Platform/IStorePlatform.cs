namespace Orchavel.Engine;

/// <summary>The answer to one request: either an error, or a value.</summary>
public readonly record struct StoreAnswer<T>(bool IsError, T Value)
{
    public static StoreAnswer<T> Failed => new(true, default!);
}

public enum AccountAgeCategory
{
    Unknown,
    Child,
    Teen,
    Adult,
}

/// <param name="Id">The platform's number for the user.</param>
public readonly record struct StoreUser(ulong Id, string Name);

/// <param name="Count">How far the achievement's counter has got on the platform.</param>
public readonly record struct StoreAchievement(string Name, ulong Count, bool IsUnlocked);

public readonly record struct StoreBoardRow(StoreUser User, int Rank, long Score);

/// <summary>Whose rows a board request reads.</summary>
public enum StoreBoardFilter
{
    Everyone,
    FriendsOnly,
}

/// <summary>Where the rows that a board request reads begin.</summary>
public enum StoreBoardStart
{
    Top,
    CentredOnUser,
}

/// <summary>
/// The store platform: the logged-in user, achievements and leaderboards. Every request is answered through its callback, and
/// only when <see cref="RunCallbacks"/> delivers the answer, on the thread that calls it.
/// </summary>
public interface IStorePlatform
{
    /// <summary>Whether <see cref="Initialise"/> has connected to the platform.</summary>
    bool IsInitialised { get; }

    /// <summary>Connects, with no application id: the platform knows the application that it runs.</summary>
    void Initialise();

    void GetAgeCategory(Action<StoreAnswer<AccountAgeCategory>> answer);

    void GetLoggedInUser(Action<StoreAnswer<StoreUser>> answer);

    void GetAllAchievementProgress(Action<StoreAnswer<IReadOnlyList<StoreAchievement>>> answer);

    /// <summary>Adds to an achievement's counter. Nobody waits for the answer.</summary>
    void AddCount(string achievement, ulong count);

    /// <summary>Nobody waits for the answer.</summary>
    void Unlock(string achievement);

    /// <summary>Writes the user's score on a board, with no extra data. A better score that the board already holds stays.</summary>
    void WriteEntry(string board, long score, Action<StoreAnswer<bool>> answer);

    /// <summary>Reads at most <paramref name="limit"/> rows, best first.</summary>
    void GetEntries(string board, int limit, StoreBoardFilter filter, StoreBoardStart start, Action<StoreAnswer<IReadOnlyList<StoreBoardRow>>> answer);

    /// <summary>Delivers the answers that are due.</summary>
    void RunCallbacks();
}
