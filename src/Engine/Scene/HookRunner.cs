namespace Orchavel.Engine;

/// <summary>Calls the life-cycle hooks of a world's components.</summary>
internal sealed class HookRunner
{
    private readonly HookPass physicsStep = new(Hook.PhysicsStep, "OnPhysicsStep");
    private readonly HookPass frame = new(Hook.Frame, "OnFrame");
    private readonly HookPass lateFrame = new(Hook.LateFrame, "OnLateFrame");
    private readonly Queue<Component> unstarted = [];

    // Used as a stack, because a hook may activate further nodes.
    private readonly List<Component> affected = [];

    public void Enrol(Component component, bool needsStart)
    {
        if (needsStart)
            unstarted.Enqueue(component);

        physicsStep.Enrol(component);
        frame.Enrol(component);
        lateFrame.Enrol(component);
    }

    public void Run(Hook hook)
    {
        while (unstarted.TryDequeue(out var component))
            component.StartIfNew();

        var pass = hook switch
        {
            Hook.PhysicsStep => physicsStep,
            Hook.Frame => frame,
            _ => lateFrame,
        };
        pass.Run();
    }

    /// <summary>Marks whole trees active or inactive first and runs the hooks afterwards, so that each hook can find all the others.</summary>
    public void RefreshActivity(ReadOnlySpan<Node> trees)
    {
        int first = affected.Count;
        foreach (var tree in trees)
            tree.MarkActivity(affected);

        int end = affected.Count;
        for (int i = first; i < end; i++)
            affected[i].Refresh();

        affected.RemoveRange(first, end - first);
    }
}
