namespace Orchavel.Tests;

/// <summary>An analytics backend that keeps the records which pass the gate, in place of sending them.</summary>
public sealed class RecordedAnalytics : AnalyticsService
{
    public List<object> Records { get; } = [];

    public int Flushes { get; private set; }

    /// <summary>Makes a new recorder the current world's backend.</summary>
    public static RecordedAnalytics Install() => (RecordedAnalytics)Use(new RecordedAnalytics());

    protected override void EmitEventInternal(object evt) => Records.Add(evt);

    protected override void FlushQueueInternal() => Flushes++;
}
