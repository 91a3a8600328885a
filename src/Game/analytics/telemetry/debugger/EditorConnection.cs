/*
 * Sends copies of events to a development editor over the host's link. Register sets up the
 * callbacks, and Update repeats a hello each frame until the editor's own hello sets s_ready.
 * Messages wait in a queue until then, and leave it in the order in which they came. Without a
 * link nothing is queued.
 */
using Newtonsoft.Json;

namespace Corvanta.Analytics.Debugger;

public readonly record struct PendingEditorMessage(Guid Type, byte[] Data);

/// <summary>Mirrors events and server answers to a development editor, in order, once it has answered a hello.</summary>
public static class EditorConnection
{
    /// <summary>
    /// The content carries nothing that this side reads: the listener goes by the message type and
    /// ignores the data.
    /// </summary>
    private static readonly byte[] Hello = [0];
    private static readonly PerWorld<Queue<PendingEditorMessage>> s_pending = new(() => []);
    /// <summary>
    /// Set by the editor's hello and cleared when it disconnects, so that a new connection needs a
    /// new hello.
    /// </summary>
    private static readonly PerWorld<bool> s_ready = new(() => false);

    /// <summary>Only in debug builds, and only where an editor could ever connect: otherwise messages would pile up for nobody.</summary>
    public static bool ShouldSend => Link is not null;

    public static bool IsConnected => Link is { IsConnected: true };

    public static bool IsReady => IsConnected && s_ready.Value;

    private static IEditorLink? Link => Host.IsDebugBuild ? Host.EditorLink : null;

    public static void Register() => Link?.Listen(OnEditorConnected, OnEditorDisconnected, (type, _) =>
    {
        if (type == DebugMessageGuid.HelloMessageGuid)
            OnEditorHelloMessage();
    });

    /// <summary>
    /// Goes through the queue even when the editor is ready, so that a new message cannot overtake
    /// those still waiting.
    /// </summary>
    public static void SendMessage(Guid type, byte[] data)
    {
        AddPendingEvent(type, data);
        FlushPendingEvents();
    }

    public static void AddPendingEvent(Guid type, byte[] data)
    {
        if (ShouldSend)
            s_pending.Value.Enqueue(new PendingEditorMessage(type, data));
    }

    public static void FlushPendingEvents()
    {
        // IsReady is tested before each dequeue: if the connection drops midway, the messages not
        // yet taken stay queued for the next one.
        while (IsReady && s_pending.Value.TryDequeue(out var message))
            Link!.Send(message.Type, message.Data);
    }

    public static void Update()
    {
        if (IsReady)
            FlushPendingEvents();
        else if (IsConnected)
            Link!.Send(DebugMessageGuid.HelloMessageGuid, Hello);
    }

    /// <summary>
    /// The flush sends nothing unless the editor's hello has already arrived; otherwise the queue
    /// waits for a later Update or SendMessage.
    /// </summary>
    public static void OnEditorConnected(int editorId)
    {
        Link?.Send(DebugMessageGuid.HelloMessageGuid, Hello);
        FlushPendingEvents();
    }

    public static void OnEditorDisconnected(int editorId) => s_ready.Value = false;

    public static void OnEditorHelloMessage() => s_ready.Value = true;

    /// <summary>
    /// Called by Emit before the event is queued for writing. The early return spares builds
    /// without a link the cost of the stack trace and the JSON.
    /// </summary>
    internal static void Mirror<T>(EventData<T> envelope) where T : notnull
    {
        if (!ShouldSend)
            return;

        // A failure to encode or send is logged and ends here, so that Emit still goes on to queue
        // the event for the spool file.
        try
        {
            var message = new DebugEventMessage<T> { event_data = envelope, stack_trace = Environment.StackTrace };
            SendMessage(DebugMessageGuid.EventEmittedGuid, EventSerializer.Serialize(message));
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            Log.Error($"CorvantaAnalytics::Failed to send event to editor: {exception}");
        }
    }
}
