namespace Analytics;

/// <summary>The facade through which the game reports what happens, and the base of the backend behind it.</summary>
public abstract partial class AnalyticsService
{
    private static readonly PerWorld<AnalyticsService?> s_instance = new(() => null);
    private static readonly PerWorld<Listeners> s_listeners = new(() => new Listeners());

    /// <summary>Raised for each record that passes the gate, before the backend gets it.</summary>
    public static event Action? OnEventEmitted
    {
        add => s_listeners.Value.Emitted += value;
        remove => s_listeners.Value.Emitted -= value;
    }

    public string SessionID { get; private set; } = "";

    private static PlatformProvider? MainProvider =>
        ProfileManager.Instance is { } profile && profile.HasMainProvider() ? profile.GetMainProvider() : null;

    public static AnalyticsService GetInstance() => s_instance.Value ?? Use(new AnalyticsServiceVelquist());

    /// <summary>Sends a record, or drops it without a trace unless the user is known not to be a child.</summary>
    public static void EmitEvent(object evt)
    {
        // The account's age is known before any provider has heard it from the store platform, and no record may leave in between.
        if (Host.Services.IsChildAccount || MainProvider is not { AgeRestrictionsEnabled: false } provider || !provider.IsInitialised())
            return;

        s_listeners.Value.Raise();
        GetInstance().EmitEventInternal(evt);
    }

    /// <summary>Sends a new record whose common fields are left unset.</summary>
    public static void EmitEvent<T>() where T : class, new() => EmitEvent(new T());

    /// <summary>A new record whose duration runs from now, in game time.</summary>
    public static T BeginTimedEvent<T>() where T : class, ITimedEvent, new()
    {
        var timedEvent = new T();
        timedEvent.Start(Time.Now);
        return timedEvent;
    }

    public static void EndTimedEvent<T>(T timedEvent) where T : class, ITimedEvent
    {
        timedEvent.End(Time.Now);
        EmitEvent(timedEvent);
    }

    public static void FlushQueue() => GetInstance().FlushQueueInternal();

    /// <summary>Writes what has not been delivered to disk before it returns, for when the application may be about to end.</summary>
    public static void SaveQueue() => s_instance.Value?.SaveQueueInternal();

    public static void GenerateNewSessionID() => GetInstance().GenerateNewSessionIDInternal();

    /// <summary>Makes a backend the one for the rest of the run.</summary>
    internal static AnalyticsService Use(AnalyticsService backend)
    {
        s_instance.Value = backend;
        backend.Init();
        return backend;
    }

    protected abstract void EmitEventInternal(object evt);

    protected abstract void FlushQueueInternal();

    protected virtual void SaveQueueInternal() { }

    protected virtual void Init()
    {
        m_cachedPlatformInfo = null;
        GenerateNewSessionIDInternal();
    }

    protected virtual void GenerateNewSessionIDInternal()
    {
        SessionID = Guid.NewGuid().ToString();
        Log.Info($"Generating new id {SessionID}");
    }

    // A plain event, for the atomic subscription that the compiler gives it.
    private sealed class Listeners
    {
        public event Action? Emitted;

        public void Raise() => Emitted?.Invoke();
    }
}
