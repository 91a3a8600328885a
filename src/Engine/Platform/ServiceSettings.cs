namespace Orchavel.Engine;

/// <summary>The addresses and keys of the outside services. Nothing is sent to a service whose address is not set.</summary>
public sealed record ServiceSettings
{
    public Uri? ClockUrl { get; init; }

    public Uri? EventClockUrl { get; init; }

    public Uri? IngestionUrl { get; init; }

    public Uri? IngestionDebugUrl { get; init; }

    public string? AppId { get; init; }

    public Uri? TelemetryUrl { get; init; }

    public string? TelemetryKey { get; init; }

    /// <summary>The end of the seasonal event, or null for none.</summary>
    public DateTimeOffset? EventEnd { get; init; }

    /// <summary>Whether the store platform takes its user for a child.</summary>
    public bool IsChildAccount { get; init; }

    /// <summary>In place of a record's generated text, which would show the key.</summary>
    public override string ToString() => nameof(ServiceSettings);
}
