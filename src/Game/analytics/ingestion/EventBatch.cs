using Newtonsoft.Json;

namespace Velquist.Analytics;

/// <summary>The records taken out of the queue for one request.</summary>
public sealed class EventBatch
{
    private static readonly JsonSerializerSettings s_serializerParams = new() { DateFormatString = "yyyy-MM-ddTHH:mm:ss" };

    private readonly List<EventQueueItem> batchItems;
    private readonly int maxRetries;

    private EventBatch(List<EventQueueItem> items, int retries) => (batchItems, maxRetries) = (items, retries);

    /// <summary>Takes up to <paramref name="size"/> of the oldest records. A negative <paramref name="maxRetries"/> sets no limit.</summary>
    public static EventBatch FromEventQueue(EventQueue queue, int size, int maxRetries = -1) => new(queue.Take(size), maxRetries);

    public string ToJson() => JsonConvert.SerializeObject(new { events = batchItems.Select(item => item.Event) }, s_serializerParams);

    public void MarkDelivered(EventQueue queue) => queue.Settle(batchItems, retry: null);

    /// <summary>Puts the records back at the end of the queue, to go with a later flush.</summary>
    public void RequeueBatchItems(EventQueue queue) => queue.Settle(batchItems, item => maxRetries < 0 || maxRetries >= item.Attempts);
}
