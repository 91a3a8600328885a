namespace Analytics;

/// <summary>The facade's backend. It has no ingestion client to hand records to, so they end here.</summary>
public sealed class AnalyticsServiceVelquist : AnalyticsService
{
    protected override void EmitEventInternal(object evt) { }

    protected override void FlushQueueInternal() { }
}
