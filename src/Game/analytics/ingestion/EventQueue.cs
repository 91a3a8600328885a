using System.Text;
using Newtonsoft.Json;
using Velquist.Schema;

namespace Velquist.Analytics;

public sealed class EventQueueItem
{
    [JsonProperty("analyticsEvent", Required = Required.Always)]
    public required Analyticsevent Event { get; init; }

    /// <summary>The sends that have failed.</summary>
    [JsonProperty("attempts")]
    public int Attempts { get; set; }

    [JsonProperty("eventDate")]
    public DateTime EventDate { get; init; }

    [JsonProperty("lastAttempt")]
    public DateTime LastAttempt { get; set; }
}

/// <summary>The records that have not been delivered, and their file. Safe on any thread.</summary>
public sealed class EventQueue
{
    public const string FileName = "Velquist-analytics-event-queue.json";

    private const int maxPersistedQueueSize = 500;

    // Apart from the queue's own lock, so that a frame that adds a record never waits for the disk.
    private static readonly Lock s_fileLock = new();

    private readonly Queue<EventQueueItem> events = [];

    /// <summary>Taken for a request that has not been answered. The file keeps these too, since the run may end first.</summary>
    private readonly List<EventQueueItem> m_inFlight = [];

    private readonly string m_path;
    private readonly TimeProvider m_clock;
    private bool emptyQueueOnLastWrite;
    private int m_writesBegun;

    /// <summary>Reads the queue file, on the calling thread.</summary>
    public EventQueue(string directory, TimeProvider clock)
    {
        (m_path, m_clock) = (Path.Combine(directory, FileName), clock);
        AnalyticsService.Log("Checking for the file on Device");
        if (!File.Exists(m_path))
        {
            AnalyticsService.Log("Creating the file on Device");
            PersistNow();
        }

        AnalyticsService.Log("Loading Event queue data");
        try
        {
            var stored = JsonConvert.DeserializeObject<EventQueueItem?[]>(File.ReadAllText(m_path)) ?? throw new JsonException("The file is empty.");
            events = new Queue<EventQueueItem>(stored.OfType<EventQueueItem>());
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileError())
        {
            AnalyticsService.Log($"Could not load events from disk probably invalid Json therefore deleting it:{exception}", error: true);
            PersistNow();
        }
    }

    public int Count
    {
        get
        {
            lock (AnalyticsService.s_eventQueueLock)
                return events.Count;
        }
    }

    public void Add(Analyticsevent record)
    {
        lock (AnalyticsService.s_eventQueueLock)
            events.Enqueue(new EventQueueItem { Event = record, EventDate = m_clock.GetUtcNow().UtcDateTime });
    }

    /// <summary>As <see cref="PersistNow"/>, on a worker thread.</summary>
    public Task PersistQueueData()
    {
        int writesBefore = Volatile.Read(ref m_writesBegun);
        return Task.Run(() =>
        {
            // A write begun since has the same records. After the one at quit, nothing may touch the file.
            lock (s_fileLock)
            {
                if (m_writesBegun == writesBefore)
                    PersistNow();
            }
        });
    }

    /// <summary>Drops the oldest records beyond the cap and replaces the file. A failed write leaves the previous file.</summary>
    public void PersistNow()
    {
        lock (s_fileLock)
        {
            Interlocked.Increment(ref m_writesBegun);
            var items = TrimAndCopy();
            if (items.Length == 0 && emptyQueueOnLastWrite)
                return;

            try
            {
                AtomicFile.Replace(m_path, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(items)));
                emptyQueueOnLastWrite = items.Length == 0;
            }
            catch (Exception exception) when (exception.IsFileError())
            {
                AnalyticsService.Log($"Could not write events to disk deleting possible invalid Json: {exception}", error: true);
            }
        }
    }

    /// <summary>Takes up to so many of the oldest records out, until they are settled.</summary>
    internal List<EventQueueItem> Take(int count)
    {
        lock (AnalyticsService.s_eventQueueLock)
        {
            List<EventQueueItem> taken = [];
            while (taken.Count < count && events.TryDequeue(out var item))
                taken.Add(item);

            m_inFlight.AddRange(taken);
            return taken;
        }
    }

    /// <summary>Forgets taken records, or counts their failure and puts those back that are to be tried again.</summary>
    internal void Settle(List<EventQueueItem> taken, Predicate<EventQueueItem>? retry)
    {
        lock (AnalyticsService.s_eventQueueLock)
        {
            m_inFlight.RemoveAll(taken.Contains);
            if (retry is null)
                return;

            foreach (var item in taken)
            {
                item.Attempts++;
                item.LastAttempt = m_clock.GetUtcNow().UtcDateTime;
                if (retry(item))
                    events.Enqueue(item);
            }
        }
    }

    private EventQueueItem[] TrimAndCopy()
    {
        lock (AnalyticsService.s_eventQueueLock)
        {
            while (events.Count > maxPersistedQueueSize)
                events.Dequeue();

            return [.. m_inFlight.Concat(events).TakeLast(maxPersistedQueueSize)];
        }
    }
}
