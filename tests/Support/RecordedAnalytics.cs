namespace Orchavel.Tests;

/// <summary>An analytics backend that keeps the records which pass the gate, in place of sending them.</summary>
public sealed class RecordedAnalytics : AnalyticsService
{
    public List<object> Records { get; } = [];

    /// <summary>For each flush, the number of records that had passed by then.</summary>
    public List<int> RecordsAtFlushes { get; } = [];

    public int Flushes => RecordsAtFlushes.Count;

    /// <summary>Makes a new recorder the current world's backend.</summary>
    public static RecordedAnalytics Install() => (RecordedAnalytics)Use(new RecordedAnalytics());

    protected override void EmitEventInternal(object evt) => Records.Add(evt);

    protected override void FlushQueueInternal() => RecordsAtFlushes.Add(Records.Count);
}
