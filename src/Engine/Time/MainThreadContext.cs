using System.Collections.Concurrent;

namespace Orchavel.Engine;

/// <summary>Brings whatever is awaited inside a frame back to the main thread, in a later frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> pending = [];

    public override void Post(SendOrPostCallback d, object? state) => pending.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Makes this the thread's context until the scope is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    public void RunPending()
    {
        // Only what is there now: a continuation that posts again waits for the next frame.
        for (int count = pending.Count; count > 0 && pending.TryDequeue(out var work); count--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
