/*
 * Takes a batch from the queue, posts it as JSON, and then either drops it on success or returns
 * it to the queue's end.
 */
using System.Text;
using Newtonsoft.Json;

namespace Velquist.Analytics;

/// <summary>One send of one batch.</summary>
public sealed class EventEmitter(EventQueue queue, IHttp apiClient, Uri url)
{
    /// <summary>Never fails: whatever is not answered with success goes back into the queue.</summary>
    public async Task EmitBatch(int size)
    {
        // With no retry limit passed, the default of -1 applies and failures alone do not drop a
        // record.
        var batch = EventBatch.FromEventQueue(queue, size);
        var answer = await Post(batch);
        if (answer.IsSuccess)
        {
            batch.MarkDelivered(queue);
            return;
        }

        if (answer.Error is not null)
            AnalyticsService.Log($"[EventEmitter] error:{answer.Error}", error: true);

        AnalyticsService.Log("[EventEmitter] Failed to emit batch. Re-queueing batch items", error: true);
        batch.RequeueBatchItems(queue);
    }

    private async Task<HttpAnswer> Post(EventBatch batch)
    {
        try
        {
            byte[] body = await Task.Run(() => Encoding.UTF8.GetBytes(batch.ToJson()));
            return await apiClient.SendAsync(new HttpCall(HttpMethod.Post, url) { Body = body, ContentType = "application/json; charset=utf-8" });
        }
        catch (JsonException exception)
        {
            // Becoming an answer keeps the exception from skipping the requeue, which would leave
            // the records in flight for the rest of the run.
            return new HttpAnswer(0, "", exception.ToString());
        }
    }
}
