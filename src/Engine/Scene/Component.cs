namespace Orchavel.Engine;

/// <summary>
/// Behaviour or data on a <see cref="Node"/>. The engine calls the hooks that a class overrides; an exception in one is
/// logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private Node? node;
    private Life life;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Whether the component is enabled on an active node, between its enabling and disabling hooks.</summary>
    public bool IsRunning => life.IsRunning;

    /// <summary>The place in each pass: lower runs first, and equals run in the order they were enabled. See <see cref="HookOrder"/>.</summary>
    protected internal virtual int Order => 0;

    internal bool IsDestroyed => life.IsDestroyed;

    internal bool IsDoomed => life.IsDoomed;

    /// <summary>Counts the enablings, so that a pass can tell a current entry from one left by an earlier enabling.</summary>
    internal int Enabling => life.Enabling;

    /// <summary>Counts the times that all routines were ended, by deactivation or on request.</summary>
    internal int RoutineEpoch => life.RoutineEpoch;

    /// <summary>Runs the first step of a routine at once, and the rest in later frames until the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => World.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => life.RoutineEpoch++;

    /// <summary>Removes this component, and not its node, at the end of the frame; from a dormant node, at once.</summary>
    public void Destroy()
    {
        life.IsDoomed = true;
        if (life.IsDestroyed)
            return;

        if (Node.Scene is null)
            DestroyNow();
        else
            Scenes.Doom(this);
    }

    /// <summary>Once, when the node is first active, even while the component is disabled. The whole tree is linked by then.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first physics-step, frame or late-frame hook.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before each physics step.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After the frame hooks, the routines and the animation.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>At destruction, if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Two solid colliders began to touch. Sent to the collider's node and to its body's, after the step.</summary>
    protected virtual void OnContactEnter(in Contact contact) { }

    /// <summary>In each further step of a contact, unless the bodies sleep.</summary>
    protected virtual void OnContactStay(in Contact contact) { }

    protected virtual void OnContactExit(Collider other) { }

    /// <summary>Two colliders, at least one of them a trigger, began to overlap. Sent to both sides.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnSystemPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>On the copy made by <see cref="Node.Clone"/>, which has the original's field values: replace here what must not be shared.</summary>
    protected virtual void OnCloned() { }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on '{node}'.");

        node = owner;
    }

    internal Component CloneDetached()
    {
        var copy = (Component)MemberwiseClone();
        (copy.node, copy.life) = (null, default);
        copy.OnCloned();
        return copy;
    }

    /// <summary>Runs the hooks that bring the component in line with its node's activity and its own switch.</summary>
    internal void Refresh()
    {
        if (node is null || life.IsDestroyed)
            return;

        if (node.IsActive && !life.IsCreated)
        {
            life.IsCreated = true;
            Notify(Hook.Create);
        }

        if (!node.IsActive)
            StopAllRoutines();

        SetRunning(node.IsActive && Enabled);
    }

    internal void StartIfNew()
    {
        if (!life.IsRunning || life.IsStarted)
            return;

        life.IsStarted = true;
        Notify(Hook.Start);
    }

    internal void DestroyNow()
    {
        End();
        Node.Remove(this);
    }

    internal void End()
    {
        if (life.IsDestroyed)
            return;

        SetRunning(false);
        Notify(Hook.Destroy);
        StopAllRoutines();
        life.IsDestroyed = true;
    }

    internal void Notify(Hook hook, in Contact contact = default)
    {
        if (!life.IsCreated || life.IsDestroyed)
            return;

        try
        {
            Dispatch(hook, contact);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void SetRunning(bool running)
    {
        if (life.IsRunning == running)
            return;

        life.IsRunning = running;
        if (running)
        {
            life.Enabling++;
            World.Current.Hooks.Enrol(this, needsStart: !life.IsStarted);
        }

        Notify(running ? Hook.Enable : Hook.Disable);
    }

    private void Dispatch(Hook hook, in Contact contact)
    {
        switch (hook)
        {
            case Hook.Create: OnCreate(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Start: OnStart(); break;
            case Hook.PhysicsStep: OnPhysicsStep(); break;
            case Hook.Frame: OnFrame(); break;
            case Hook.LateFrame: OnLateFrame(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.ContactEnter: OnContactEnter(contact); break;
            case Hook.ContactStay: OnContactStay(contact); break;
            case Hook.ContactExit: OnContactExit(contact.Other); break;
            case Hook.TriggerEnter: OnTriggerEnter(contact.Other); break;
            case Hook.TriggerStay: OnTriggerStay(contact.Other); break;
            case Hook.TriggerExit: OnTriggerExit(contact.Other); break;
            case Hook.FocusGained or Hook.FocusLost: OnFocus(hook == Hook.FocusGained); break;
            case Hook.SystemPaused or Hook.SystemResumed: OnSystemPause(hook == Hook.SystemPaused); break;
            case Hook.Quit: OnQuit(); break;
        }
    }

    private struct Life
    {
        public bool IsCreated, IsStarted, IsRunning, IsDoomed, IsDestroyed;
        public int Enabling, RoutineEpoch;
    }
}
