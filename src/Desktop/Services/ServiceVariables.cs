/*
 * Turns environment variables into one ServiceSettings, checking values on the way. Read takes the
 * lookup as a delegate and passes each name through Text, directly or by way of Address and Date.
 * An unset variable gives null, or false for the child account, while a malformed address, date or
 * account age ends the read with a StartException.
 */
namespace Orchavel.Desktop;

/// <summary>Reads the service settings from environment variables. An empty variable counts as unset.</summary>
public static class ServiceVariables
{
    /// <summary>
    /// A bare date means midnight UTC, so 2030-10-31 is the first moment of that day, not its last.
    /// K takes Z, an offset or nothing, and nothing counts as UTC.
    /// </summary>
    private static readonly string[] DateFormats = ["yyyy-MM-dd", "yyyy-MM-dd'T'HH:mmK", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK"];

    /// <exception cref="StartException">A value makes no sense. The message never quotes it, since an address may carry a key.</exception>
    public static ServiceSettings Read(Func<string, string?> variable)
    {
        return new ServiceSettings
        {
            ClockUrl = Address("ORCHAVEL_CLOCK_URL"),
            EventClockUrl = Address("ORCHAVEL_EVENT_CLOCK_URL"),
            IngestionUrl = Address("ORCHAVEL_INGESTION_URL"),
            IngestionDebugUrl = Address("ORCHAVEL_INGESTION_DEBUG_URL"),
            AppId = Text("ORCHAVEL_APP_ID"),
            TelemetryUrl = Address("ORCHAVEL_TELEMETRY_URL"),
            TelemetryKey = Text("ORCHAVEL_TELEMETRY_KEY"),
            EventEnd = Date("ORCHAVEL_EVENT_END"),
            IsChildAccount = Text("ORCHAVEL_ACCOUNT_AGE") switch
            {
                null or "adult" => false,
                "child" => true,
                _ => throw new StartException("ORCHAVEL_ACCOUNT_AGE must be adult or child."),
            },
        };

        // Trimmed before the length is tested, so a variable of blanks alone is unset too.
        string? Text(string name) => variable(name)?.Trim() is { Length: > 0 } text ? text : null;

        // The scheme is tested as well, since a file address is also absolute and would parse.
        Uri? Address(string name) => Text(name) is not { } text ? null
            : Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address
            : throw new StartException($"{name} must be an http or https address.");

        DateTimeOffset? Date(string name) => Text(name) is not { } text ? null
            : DateTimeOffset.TryParseExact(text, DateFormats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date) ? date
            : throw new StartException($"{name} must be an ISO 8601 date, such as 2030-10-31T23:59:00Z.");
    }
}
