using Velquist.Analytics;
using Velquist.Schema;

namespace Analytics;

/// <summary>The facade's backend: turns each game record into an ingestion record and hands it to the ingestion client.</summary>
public sealed class AnalyticsServiceVelquist : AnalyticsService
{
    private const int BatchSize = 10;

    private Velquist.Analytics.AnalyticsService m_client = null!;

    protected override void Init()
    {
        base.Init();
        // The application id only labels the records: the address alone decides whether they are sent.
        var services = Host.Services;
        var endpoint = Host.IsDebugBuild ? services.IngestionDebugUrl : services.IngestionUrl;
        m_client = new Velquist.Analytics.AnalyticsService(services.AppId, endpoint, BatchSize) { UserID = UserID };
    }

    protected override void EmitEventInternal(object evt)
    {
        var platform = PlatformInfo;
        (m_client.device.MobileBrandName, m_client.device.MobileModelName) = (platform.vrHeadsetMake, platform.vrHeadsetModel);

        var record = m_client.NewRecord(evt.GetType().Name, [.. OwnParameters(evt), .. FixedParameters(platform)]);
        record.AppInfo!.Version = GameVersion;
        record.AppInfo.InstallStore = GameService.Instance.GameConfig?.SKU;
        _ = m_client.AddEvent(record);

        // A paused application may be ended without another word.
        if (World.Current.IsSystemPaused)
            SaveQueueInternal();
    }

    protected override void FlushQueueInternal() => _ = m_client.FlushEventQueue(-1, -1);

    protected override void SaveQueueInternal() => m_client.queue.PersistNow();

    private static IEnumerable<EventParamElement> OwnParameters(object evt)
    {
        foreach (var field in RecordFields.Of(evt.GetType()))
        {
            if (RecordFields.ToParameter(field, evt) is not { } parameter)
            {
                Log.Error($"Unhandled type {field.FieldType} for event {evt.GetType().Name}");
                continue;
            }

            // A flag goes out as a number too, which the library's own events leave at 0.
            if (field.GetValue(evt) is true)
                parameter.Value!.IntValue = 1;

            yield return parameter;
        }
    }

    private EventParamElement[] FixedParameters(PlatformInformation platform) =>
    [
        EventParamElement.Of("platformUserID", PlatformUserID),
        EventParamElement.Of("sessionId", SessionID),
        EventParamElement.Of("graphicsDeviceVendor", platform.graphicsDeviceVendor),
        EventParamElement.Of("graphicsDeviceName", platform.graphicsDeviceName),
        EventParamElement.Of("graphicsDeviceType", platform.graphicsDeviceType),
        EventParamElement.Of("graphicsDeviceVersion", platform.graphicsDeviceVersion),
        EventParamElement.Of("graphicsMemorySize", platform.graphicsMemorySize),
        EventParamElement.Of("processorType", platform.processorType),
        EventParamElement.Of("processorCount", platform.processorCount),
        EventParamElement.Of("processorFrequency", platform.processorFrequency),
        EventParamElement.Of("memorySize", platform.memorySize),
    ];
}
