namespace Orchavel.Engine;

/// <summary>Resumes the waiting routines of a world, in the order in which they first had to wait.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> waiting = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Exists() || !owner.Node.IsActive)
        {
            Log.Warning($"A routine of {owner.GetType().Name} was not started, because '{owner.Node}' is inactive.");
            routine.Stop();
        }

        // Listed after the routines that its first step starts, so that it sees their end in the same frame.
        routine.Step();
        if (!routine.IsDone)
            waiting.Add(routine);

        return routine;
    }

    public void Resume()
    {
        int kept = 0;
        for (int i = 0; i < waiting.Count; i++)
        {
            var routine = waiting[i];
            if (routine.IsDue)
                routine.Step();
            if (!routine.IsDone)
                waiting[kept++] = routine;
        }

        waiting.RemoveRange(kept, waiting.Count - kept);
    }
}
