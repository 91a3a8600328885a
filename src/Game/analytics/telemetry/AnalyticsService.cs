using System.Reflection;
using Corvanta.Analytics.Debugger;

namespace Corvanta.Analytics;

/// <summary>
/// The telemetry client. It starts before the first scene, records its own events of the application's life into spool
/// files, and has them uploaded. Main thread only.
/// </summary>
public static partial class AnalyticsService
{
    private const string SceneName = "CorvantaAnalyticsScene";
    private const float HeartbeatSeconds = 10;

    private static readonly TimeSpan WriterCheckInterval = TimeSpan.FromSeconds(1);

    /// <summary>Without a server or its key the uploader stays idle, and nothing else would ever empty "pending".</summary>
    private const int MaxFilesWithoutServer = 100;

    private static readonly PerWorld<State> s_state = new(() => new State());

    public static Guid SessionId => Current.SessionId;

    /// <summary>Empty when it could neither be read nor made; then nothing is recorded.</summary>
    public static Guid InstallId => Current.InstallId ??= GetOrGenerateInstallId();

    public static int SequenceCounter => Current.SequenceCounter;

    /// <summary>The sequence number at which the application last came back to the foreground.</summary>
    public static int ForegroundSequenceId => Current.ForegroundSequenceId;

    /// <summary>As it was at the start of the run.</summary>
    public static string UtcOffset => Current.UtcOffset;

    /// <summary>Kept here and not on the host component, which a scene load may replace in the middle of a pause.</summary>
    internal static bool IsBackgrounded => Current.m_backgrounded;

    private static State Current => s_state.Value;

    public static void Initialise()
    {
        var installId = InstallId;
        RecoverInterruptedUploads();

        var settings = AnalyticsLoadedSettings.Settings;
        int? fileLimit = settings.ServerUrl == "" || settings.ApiKey == "" ? MaxFilesWithoutServer : null;
        var writer = new EventWriter(GetDirectory("processing"), GetDirectory("pending"), Host.WallClock, fileLimit);
        Current.m_eventProcessor = new EventProcessor(writer, installId);
        Current.m_eventProcessor.Start();

        if (Current.m_shouldEmitInstallEvent)
            Emit(new Install());

        Current.m_shouldEmitInstallEvent = false;
        Emit(new SessionStart());

        Scenes.Loaded += _ => CreateScene();
        CreateScene();
    }

    /// <summary>Queues a copy of an event for writing, and tells whether it did.</summary>
    public static bool Emit<T>(T eventInfo) where T : notnull
    {
        if (InstallId == Guid.Empty)
        {
            Log.Info("Invalid install id. Aborting event emission.");
            return false;
        }

        var processor = Current.m_eventProcessor ?? throw new InvalidOperationException("Analytics Service not ready.");
        if (!IsEventType(eventInfo.GetType()))
            return false;

        var envelope = new EventData<T>
        {
            session_id = SessionId,
            foreground_sequence_id = ForegroundSequenceId,
            sequence = Current.SequenceCounter++,
            install_id = InstallId,
            client_utc = Host.WallClock.GetUtcNow().UtcDateTime,
            client_utc_offset = UtcOffset,
            event_info = DeepClone.Clone(eventInfo),
        };

        EditorConnection.Mirror(envelope);
        processor.Enqueue(envelope);
        return true;
    }

    public static bool IsEventType(Type type)
    {
        if (!Current.m_eventTypes.TryGetValue(type, out bool isEvent))
            Current.m_eventTypes[type] = isEvent = type.IsDefined(typeof(AnalyticEventTypeAttribute));

        return isEvent;
    }

    public static string FormatUtcOffset(TimeSpan offset) =>
        $"{(offset < TimeSpan.Zero ? '-' : '+')}{Math.Abs(offset.Hours):D2}:{Math.Abs(offset.Minutes):D2}";

    public static void Update()
    {
        if (Time.Now < Current.m_lastHeartbeatTime + HeartbeatSeconds)
            return;

        Emit(new SessionHeartbeat());
        Current.m_lastHeartbeatTime = Time.Now;
    }

    /// <summary>
    /// Wakes the writer thread when events wait for it, and once a second of the wall clock so that it closes files that have
    /// grown old. Waking it in every frame would hand the processor to it each time, and on a busy machine the frame would wait
    /// for its turn to come back.
    /// </summary>
    public static void LateUpdate()
    {
        if (Current.m_eventProcessor is not { } processor)
            return;

        var now = Host.WallClock.GetUtcNow();
        if (processor.HasQueued || now >= Current.m_nextWriterCheck)
        {
            Current.m_nextWriterCheck = now + WriterCheckInterval;
            processor.TriggerRun();
        }
    }

    /// <summary>Returns once everything emitted so far lies in a closed file.</summary>
    public static void OnBackgrounded()
    {
        Current.m_backgrounded = true;
        Emit(new Background());
        Shutdown();
        Current.m_emitter?.OnBackgrounded();
    }

    public static void OnForegrounded()
    {
        Current.m_backgrounded = false;
        Current.m_eventProcessor?.Start();
        Current.m_emitter?.OnForegrounded();
        Current.ForegroundSequenceId = SequenceCounter;
        Emit(new Foreground());
    }

    public static void Shutdown() => Current.m_eventProcessor?.Stop();

    /// <summary>Makes the telemetry's own scene, unless it has survived the last load.</summary>
    private static void CreateScene()
    {
        if (Current.m_scene is { IsLoaded: true })
            return;

        var host = new Node("AnalyticsService");
        host.Add(new AnalyticsHostComponent());
        Current.m_emitter = host.Add(new EventEmitter());
        Current.m_emitter.Init(GetDirectory("pending"), GetDirectory("uploading"));
        host.Spawn(Current.m_scene = Scenes.Create(SceneName));
    }

    private sealed class State
    {
        public readonly Guid SessionId = Guid.NewGuid();
        public readonly string UtcOffset = FormatUtcOffset(Host.WallClock.GetLocalNow().Offset);
        public readonly Dictionary<Type, bool> m_eventTypes = [];
        public readonly HashSet<string> m_directories = [];
        public Guid? InstallId;
        public int SequenceCounter, ForegroundSequenceId;
        public EventProcessor? m_eventProcessor;
        public EventEmitter? m_emitter;
        public Scene? m_scene;
        public string? m_noBackupDirectory;
        public float m_lastHeartbeatTime;
        public DateTimeOffset m_nextWriterCheck;
        public bool m_shouldEmitInstallEvent, m_backgrounded;
    }
}
