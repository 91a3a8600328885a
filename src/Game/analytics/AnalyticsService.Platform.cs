/*
 * Describes the installation, the user and the machine that analytics records come from. The
 * installation id and the game version are read through on each call, while the platform details
 * and the user digest are kept in fields of the service. Each of those two is kept only once its
 * source is ready, so an early caller can get a provisional answer and a later one the final
 * value. Init clears the platform details, so a backend put to use reads them afresh.
 */
namespace Analytics;

public abstract partial class AnalyticsService
{
    private const string DefaultHeadsetMake = "Oculus";

    private PlatformInformation? m_cachedPlatformInfo;
    /// <summary>
    /// Null means not yet computed, which PlatformUserID turns into an empty string for its
    /// callers.
    /// </summary>
    private string? m_cachedPlatformUserID;

    public string UserID => Installation.Id;

    public string GameVersion => Host.Device.AppVersion;

    /// <summary>Read anew each time until a headset is driven, because only then is its make known.</summary>
    public PlatformInformation PlatformInfo
    {
        get
        {
            var info = m_cachedPlatformInfo ?? ReadPlatformInfo();
            // With an empty device name the result carries the default make, so keeping it would
            // hide the real headset once that is named.
            if (Host.Headset.DeviceName != "")
                m_cachedPlatformInfo = info;

            return info;
        }
    }

    /// <summary>The digest of the user's profile id, which itself is neither sent nor logged; empty until it is known.</summary>
    public string PlatformUserID
    {
        get
        {
            // The profile id is asked for only after the provider reports itself initialised;
            // until then each read tries again. The null check also limits the log line to the
            // first success.
            if (m_cachedPlatformUserID is null && MainProvider is { } provider && provider.IsInitialised())
            {
                m_cachedPlatformUserID = Velquist.Analytics.AnalyticsService.Encrypt(provider.GetProfileId());
                Log.Info($"[AnalyticsService] PlatformUserId: {m_cachedPlatformUserID}");
            }

            return m_cachedPlatformUserID ?? "";
        }
    }

    private static PlatformInformation ReadPlatformInfo()
    {
        var (headset, device) = (Host.Headset, Host.Device);
        return new PlatformInformation(
            vrHeadsetMake: string.IsNullOrWhiteSpace(headset.DeviceName) ? DefaultHeadsetMake : headset.DeviceName,
            vrHeadsetModel: headset.Model,
            graphicsDeviceName: device.GraphicsName,
            graphicsDeviceVendor: device.GraphicsVendor,
            graphicsDeviceVersion: device.GraphicsVersion,
            graphicsDeviceType: device.GraphicsApi,
            graphicsMemorySize: device.GraphicsMemoryMegabytes,
            processorType: device.ProcessorType,
            processorCount: device.ProcessorCount,
            processorFrequency: device.ProcessorMegahertz,
            memorySize: device.MemoryMegabytes,
            osVersion: device.OperatingSystem);
    }

    /// <summary>Memory is in megabytes and the frequency in megahertz.</summary>
    public sealed record PlatformInformation(
        string vrHeadsetMake,
        string vrHeadsetModel,
        string graphicsDeviceName,
        string graphicsDeviceVendor,
        string graphicsDeviceVersion,
        string graphicsDeviceType,
        int graphicsMemorySize,
        string processorType,
        int processorCount,
        int processorFrequency,
        int memorySize,
        string osVersion)
    {
        /// <summary>
        /// Replaces the text a record generates with five labelled lines; equality still compares
        /// all the fields.
        /// </summary>
        public override string ToString() =>
            $"Headset: {vrHeadsetMake}, {vrHeadsetModel}\nSystem: {osVersion}\n"
            + $"Graphics: {graphicsDeviceVendor} {graphicsDeviceName}, "
            + $"type: {graphicsDeviceType}, version: {graphicsDeviceVersion}, mem: {graphicsMemorySize}\n"
            + $"Processor: {processorType}, cores: {processorCount}, freq: {processorFrequency}\nMemory: {memorySize}";
    }
}
