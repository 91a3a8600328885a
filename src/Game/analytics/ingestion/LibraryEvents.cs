/*
 * Builds the client library's own events and queues them through the service it is given. An
 * AnalyticsEvent subclass is turned into parameters by reflection over its public fields, while
 * the post events carry a fixed name and only a post id. Both paths end in AddEvent, whose task is
 * dropped, so callers do not learn whether the send succeeded.
 */
using Velquist.Schema;

namespace Velquist.Analytics;

/// <summary>The base of an event for <see cref="CustomEvent"/>.</summary>
public class AnalyticsEvent
{
    /// <summary>
    /// Read once, when the event is constructed; the field names are the parameter keys.
    /// </summary>
    public string sku = Environment.OSVersion.Platform.ToString();
    public string version = Host.Device.AppVersion;
    public string deviceLanguage = Host.Device.SystemLanguageName;
    public string deviceModel = Host.Device.Model;
    public bool isDev = Host.IsDebugBuild;
}

public static class CustomEvent
{
    /// <summary>Queues a record named after the event's class, with those of its public fields that parameters can hold.</summary>
    public static void Emit(AnalyticsEvent a_event, AnalyticsService service)
    {
        // ToParameter gives null for a type it cannot hold, and OfType drops that field without a
        // log entry.
        var parameters = RecordFields.Of(a_event.GetType()).Select(field => RecordFields.ToParameter(field, a_event)).OfType<EventParamElement>();
        _ = service.AddEvent(service.NewRecord(a_event.GetType().Name, [.. parameters]));
    }

    internal static void EmitForPost(string name, string postId, AnalyticsService service) =>
        _ = service.AddEvent(service.NewRecord(name, [EventParamElement.Of("PostId", postId)]));
}

public static class PostButtonClickEvent
{
    public static void Emit(string postId, AnalyticsService service)
    {
        CustomEvent.EmitForPost("Post Button Click", postId, service);
        // Written whatever s_enableLogs says, unlike AnalyticsService.Log.
        Log.Info("Post Button Click event added");
    }
}

public static class PostImpressionEvent
{
    public static void Emit(string postId, AnalyticsService service)
    {
        Log.Info("making new event");
        AnalyticsService.Log("adding event to the service");
        CustomEvent.EmitForPost("Post Impression", postId, service);
        AnalyticsService.Log("Post impression event added");
    }
}

public static class PostOpenEvent
{
    public static void Emit(string postId, AnalyticsService service)
    {
        CustomEvent.EmitForPost("Post Open", postId, service);
        AnalyticsService.Log("Post open event added");
    }
}
