namespace Orchavel.Engine;

/// <summary>The addresses and keys of the outside services. Nothing is sent to a service whose address is not set.</summary>
/// <remarks>Not a record, whose generated text would show the key.</remarks>
public sealed class ServiceSettings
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
}
