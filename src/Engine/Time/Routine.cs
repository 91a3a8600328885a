namespace Orchavel.Engine;

/// <summary>A timed sequence that belongs to a component; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    // Frame times are not exact in binary: without this, a wait of one second could last 73 frames.
    private const double Tolerance = 1e-6;

    private readonly Component owner;
    private readonly int epoch;
    private readonly Stack<IEnumerator<Wait>> calls = [];
    private bool isStopped;
    private Wait wait;
    private long waitFrame;
    private double waitEnd;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        epoch = owner.RoutineEpoch;
        calls.Push(steps);
    }

    public bool IsDone => isStopped || calls.Count == 0 || owner.RoutineEpoch != epoch;

    internal bool IsDue => wait.Other?.IsDone ?? (Time.Frame > waitFrame && Now >= waitEnd - Tolerance);

    private double Now => wait.IsRealTime ? Time.PreciseRealNow : Time.PreciseNow;

    public void Stop() => isStopped = true;

    /// <summary>Runs until the routine has to wait. An exception is logged and ends it.</summary>
    internal void Step()
    {
        try
        {
            while (!IsDone)
            {
                var steps = calls.Peek();
                if (!steps.MoveNext())
                    calls.Pop();
                else if (steps.Current.Steps is { } call)
                    calls.Push(call);
                else if (BeginWait(steps.Current))
                    return;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }
    }

    private bool BeginWait(Wait next)
    {
        wait = next;
        waitFrame = Time.Frame;
        waitEnd = Now + next.Duration;
        return !IsDue;
    }
}
