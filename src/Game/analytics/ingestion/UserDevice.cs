/*
 * Fills the device fields known at start-up, once per client; the backend adds the headset's brand
 * and model before each record.
 */
using Velquist.Schema;

namespace Velquist.Analytics;

/// <summary>The device record of this machine.</summary>
public sealed class UserDevice : Device
{
    public UserDevice()
    {
        AdvertisingId = AnalyticsService.Encrypt(Installation.Id);
        Category = "mobile";
        Language = Host.Device.SystemLanguageName;
        MobileOsHardwareModel = Host.Device.Model;
        OperatingSystem = Host.Device.OperatingSystem;
        OperatingSystemVersion = Environment.OSVersion.VersionString;
        // BaseUtcOffset leaves out daylight saving: UTC+1 gives "3600" in summer too.
        TimeZoneOffsetSeconds = ((int)Host.WallClock.LocalTimeZone.BaseUtcOffset.TotalSeconds).ToString(CultureInfo.InvariantCulture);
    }
}
