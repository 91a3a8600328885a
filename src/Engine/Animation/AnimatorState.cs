namespace Orchavel.Engine;

/// <summary>One animated number. States drive it by curves, and the animator blends them and hands on the result.</summary>
public sealed class AnimatorChannel
{
    internal AnimatorChannel(Action<float> apply, float rest) => (Apply, Rest) = (apply, rest);

    internal Action<float> Apply { get; }

    /// <summary>The value in a state that does not drive the channel.</summary>
    internal float Rest { get; }

    /// <summary>The value last applied, if any.</summary>
    internal float? Value { get; set; }

    /// <summary>The value when the running transition began.</summary>
    internal float Departure { get; set; }
}

/// <summary>A stretch of animation, with its curves, its events and its ways out. Curves and events are timed in seconds.</summary>
public sealed class AnimatorState
{
    private readonly Dictionary<AnimatorChannel, Curve> curves = [];
    private readonly List<(float Seconds, Action Action)> events = [];

    internal AnimatorState(string name, float seconds, bool loops) => (Name, Seconds, Loops) = (name, Math.Max(seconds, Vectors.Epsilon), loops);

    /// <summary>When the state, or the transition to it, begins.</summary>
    public event Action? Entered;

    /// <summary>In each later frame in which it is the current state.</summary>
    public event Action? Updated;

    /// <summary>When another state, or the transition to one, begins.</summary>
    public event Action? Exited;

    public string Name { get; }

    public float Seconds { get; }

    public bool Loops { get; }

    internal List<AnimatorTransition> Transitions { get; } = [];

    public AnimatorState Drive(AnimatorChannel channel, Curve curve)
    {
        curves[channel] = curve;
        return this;
    }

    public AnimatorState Hold(AnimatorChannel channel, float value) => Drive(channel, Curve.Constant(value));

    /// <summary>Adds an event, which comes in every round of a loop.</summary>
    public AnimatorState At(float seconds, Action action)
    {
        events.Add((Math.Min(seconds, Seconds), action));
        return this;
    }

    /// <summary>Goes on to another state when this one has played through.</summary>
    public AnimatorState Then(string next, float blendSeconds = 0) => Leave(new AnimatorTransition(next, blendSeconds) { WaitsForEnd = true });

    /// <summary>Goes to another state when a trigger is set, and uses the trigger up.</summary>
    public AnimatorState On(string trigger, string next, float blendSeconds = 0) => Leave(new AnimatorTransition(next, blendSeconds) { Trigger = trigger });

    /// <summary>Goes to another state as soon as a condition on the animator's parameters holds.</summary>
    public AnimatorState When(Func<Animator, bool> condition, string next, float blendSeconds = 0) =>
        Leave(new AnimatorTransition(next, blendSeconds) { Condition = condition });

    /// <summary>Adds a way out. Of several that are open, the one added first is taken.</summary>
    public AnimatorState Leave(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }

    internal float ValueOf(AnimatorChannel channel, float elapsed) =>
        curves.TryGetValue(channel, out var curve) ? curve.Evaluate(Loops ? Maths.Wrap(elapsed, Seconds) : Math.Min(elapsed, Seconds)) : channel.Rest;

    /// <summary>Raises the events that lie after one moment and up to another.</summary>
    internal void RaiseEvents(float after, float upTo)
    {
        foreach (var (seconds, action) in events)
        {
            float due = Loops ? seconds + Math.Max(MathF.Floor((upTo - seconds) / Seconds), 0) * Seconds : seconds;
            if (due > after && due <= upTo)
                action();
        }
    }

    internal void RaiseEntered() => Entered?.Invoke();

    internal void RaiseUpdated() => Updated?.Invoke();

    internal void RaiseExited() => Exited?.Invoke();
}

/// <summary>A way to another state, open when all that it asks for holds.</summary>
public sealed record AnimatorTransition(string Next, float BlendSeconds = 0)
{
    public string? Trigger { get; init; }

    public Func<Animator, bool>? Condition { get; init; }

    public bool WaitsForEnd { get; init; }
}
