using System.Security.Cryptography;
using System.Text;
using Velquist.Schema;

namespace Velquist.Analytics;

/// <summary>
/// The client of the event-ingestion service: queues records, sends them in batches and keeps what was not delivered for
/// the next flush or the next run. It is called on the main thread, and nobody needs to wait for its tasks.
/// </summary>
/// <param name="a_appId">The cloud application id that every record carries.</param>
/// <param name="a_endpointUrl">Used unchanged. Without it, records wait in the queue.</param>
/// <param name="a_defaultBatchSize">A batch goes out as soon as this many records are queued.</param>
public sealed class AnalyticsService(string? a_appId, Uri? a_endpointUrl, int a_defaultBatchSize)
{
    /// <summary>Guards the contents of every queue.</summary>
    internal static readonly Lock s_eventQueueLock = new();

    public readonly EventQueue queue = new(Host.DataDirectory, Host.WallClock);

    /// <summary>Shared by all records.</summary>
    public readonly UserDevice device = new();

    private readonly IHttp m_http = Host.Http;

    /// <summary>Whether the library writes to the log.</summary>
    public static bool s_enableLogs { get; set; }

    public List<UserPropertyElement> UserProperties { get; } = [];

    public string? UserID { get; set; }

    public string? AppId { get; } = a_appId;

    /// <summary>The SHA-256 digest of a text as Base64: the only form in which an id leaves the device.</summary>
    public static string Encrypt(string id) => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(id)));

    public static void Log(string message, bool error = false)
    {
        if (s_enableLogs && error)
            Orchavel.Engine.Log.Error(message);
        else if (s_enableLogs)
            Orchavel.Engine.Log.Info(message);
    }

    public void AddUserPropertyString(string key, string value) => AddUserProperty(key, new UserPropertyValue { StringValue = value });

    public void AddUserPropertyInt(string key, int value) => AddUserProperty(key, new UserPropertyValue { IntValue = value });

    public void AddUserPropertyDouble(string key, double value) => AddUserProperty(key, new UserPropertyValue { DoubleValue = value });

    public void AddUserPropertyFloat(string key, float value) => AddUserProperty(key, new UserPropertyValue { FloatValue = value });

    /// <summary>A record of this moment, user and device.</summary>
    public Analyticsevent NewRecord(string name, EventParamElement[] parameters) => new()
    {
        AppInfo = new AppInfo { FirebaseAppId = AppId },
        Device = device,
        EventDate = Host.WallClock.GetUtcNow(),
        EventName = name,
        EventParams = parameters,
        UserId = UserID,
        UserProperties = [.. UserProperties],
    };

    public Task AddEvent(Analyticsevent a_evt)
    {
        queue.Add(a_evt);
        return FlushEventQueue(a_defaultBatchSize, a_defaultBatchSize);
    }

    /// <summary>Sends one batch of the oldest records if enough are waiting, and then persists the queue. A size of −1 sets no limit.</summary>
    public async Task FlushEventQueue(int minBatchSize, int maxBatchSize)
    {
        int count = queue.Count;
        if (count < Math.Max(minBatchSize, 1))
            return;

        if (a_endpointUrl is not null)
            await new EventEmitter(queue, m_http, a_endpointUrl).EmitBatch(maxBatchSize >= 1 ? Math.Min(maxBatchSize, count) : count);

        await queue.PersistQueueData();
    }

    private void AddUserProperty(string key, UserPropertyValue value) => UserProperties.Add(new UserPropertyElement { Key = key, Value = value });
}
