/*
 * Shapes an event's JSON, both for the request body and for the queue file, so a renamed key also
 * loses that value in records stored by an earlier run.
 */
using Newtonsoft.Json;

namespace Velquist.Schema;

/// <summary>One event as the ingestion service takes it. Every key is always written, in this order.</summary>
public sealed class Analyticsevent
{
    [JsonProperty("app_info")]
    public AppInfo? AppInfo { get; set; }

    /// <summary>
    /// NewRecord assigns the client's one shared instance, so a change to it shows in queued
    /// records not yet serialized.
    /// </summary>
    [JsonProperty("device")]
    public Device? Device { get; set; }

    /// <summary>
    /// NewRecord sets this in UTC, and the request writes it to the second without an offset:
    /// 14:05:09.7 goes out as 14:05:09.
    /// </summary>
    [JsonProperty("event_date")]
    public DateTimeOffset EventDate { get; set; }

    [JsonProperty("event_name")]
    public string? EventName { get; set; }

    [JsonProperty("event_params")]
    public EventParamElement[]? EventParams { get; set; }

    /// <summary>
    /// NewRecord leaves this at 0; the time is in event_date.
    /// </summary>
    [JsonProperty("event_timestamp")]
    public long EventTimestamp { get; set; }

    [JsonProperty("geo")]
    public Geo? Geo { get; set; }

    [JsonProperty("user_id")]
    public string? UserId { get; set; }

    /// <summary>
    /// NewRecord copies the list, so properties added later do not alter queued events.
    /// </summary>
    [JsonProperty("user_properties")]
    public UserPropertyElement[]? UserProperties { get; set; }
}

public sealed class AppInfo
{
    [JsonProperty("firebase_app_id")]
    public string? FirebaseAppId { get; set; }

    [JsonProperty("id")]
    public string? Id { get; set; }

    [JsonProperty("install_source")]
    public string? InstallSource { get; set; }

    [JsonProperty("install_store")]
    public string? InstallStore { get; set; }

    [JsonProperty("version")]
    public string? Version { get; set; }
}

public sealed class Geo
{
    [JsonProperty("city")]
    public string? City { get; set; }

    [JsonProperty("continent")]
    public string? Continent { get; set; }

    [JsonProperty("country")]
    public string? Country { get; set; }

    [JsonProperty("metro")]
    public string? Metro { get; set; }

    [JsonProperty("region")]
    public string? Region { get; set; }

    [JsonProperty("sub_continent")]
    public string? SubContinent { get; set; }
}
