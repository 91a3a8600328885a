/*
 * Holds the device part of each event as texts; a field nobody sets is written as null.
 */
using Newtonsoft.Json;

namespace Velquist.Schema;

/// <summary>
/// Records read back from the queue file get this plain class with the stored values, not a
/// UserDevice filled anew.
/// </summary>
public class Device
{
    /// <summary>
    /// UserDevice stores a Base64 SHA-256 digest here, 44 characters for its 32 bytes.
    /// </summary>
    [JsonProperty("advertising_id")]
    public string? AdvertisingId { get; set; }

    [JsonProperty("category")]
    public string? Category { get; set; }

    [JsonProperty("is_limited_ad_tracking")]
    public string? IsLimitedAdTracking { get; set; }

    [JsonProperty("language")]
    public string? Language { get; set; }

    [JsonProperty("mobile_brand_name")]
    public string? MobileBrandName { get; set; }

    [JsonProperty("mobile_marketing_name")]
    public string? MobileMarketingName { get; set; }

    [JsonProperty("mobile_model_name")]
    public string? MobileModelName { get; set; }

    [JsonProperty("mobile_os_hardware_model")]
    public string? MobileOsHardwareModel { get; set; }

    [JsonProperty("operating_system")]
    public string? OperatingSystem { get; set; }

    [JsonProperty("operating_system_version")]
    public string? OperatingSystemVersion { get; set; }

    [JsonProperty("time_zone_offset_seconds")]
    public string? TimeZoneOffsetSeconds { get; set; }

    [JsonProperty("vendor_id")]
    public string? VendorId { get; set; }
}
