namespace Corvanta.Tazmo.System.Threading;

/// <summary>A queue through which any thread can have a routine started on the main thread, in the next frame.</summary>
public sealed class MainThreadDispatcher : Component
{
    private static readonly PerWorld<Queue<Action>> s_actions = new(() => []);
    private static readonly PerWorld<MainThreadDispatcher?> m_instance = new(() => null);

    // Looked up here, on the main thread, so that other threads never touch the world.
    private readonly Queue<Action> m_actions = s_actions.Value;

    public static MainThreadDispatcher Instance() => m_instance.Value
        ?? throw new InvalidOperationException("No MainThreadDispatcher is enabled: add the component to an empty object in the scene.");

    public void Enqueue(IEnumerator<Wait> routine)
    {
        lock (m_actions)
            m_actions.Enqueue(() => StartRoutine(routine));
    }

    public void Enqueue(Action action) => Enqueue(CallOnce(action));

    public void Enqueue<T1>(Action<T1> action, T1 p1) => Enqueue(() => action(p1));

    public void Enqueue<T1, T2>(Action<T1, T2> action, T1 p1, T2 p2) => Enqueue(() => action(p1, p2));

    public void Enqueue<T1, T2, T3>(Action<T1, T2, T3> action, T1 p1, T2 p2, T3 p3) => Enqueue(() => action(p1, p2, p3));

    public void Enqueue<T1, T2, T3, T4>(Action<T1, T2, T3, T4> action, T1 p1, T2 p2, T3 p3, T4 p4) => Enqueue(() => action(p1, p2, p3, p4));

    protected override void OnEnable()
    {
        if (m_instance.Value is { IsRunning: true } other && other != this)
            throw new InvalidOperationException("Only one MainThreadDispatcher can be active!");

        m_instance.Value = this;
    }

    protected override void OnFrame()
    {
        Action[] due;
        lock (m_actions)
        {
            due = m_actions.ToArray();
            m_actions.Clear();
        }

        // Outside the lock, so that an action may enqueue further work.
        foreach (var action in due)
            action();
    }

    protected override void OnDestroy()
    {
        if (m_instance.Value == this)
            m_instance.Value = null;
    }

    private static IEnumerator<Wait> CallOnce(Action action)
    {
        action();
        yield return Wait.Frame;
    }
}
