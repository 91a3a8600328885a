namespace Orchavel.Engine;

/// <summary>
/// A state machine that drives values of its own instance through delegates, so it cannot be cloned. It starts in the first
/// state added, and returns there with its parameters cleared when it is switched off. Transitions run to their end.
/// </summary>
/// <example>
/// <code>
/// var height = animator.AddChannel(y => sign.LocalPosition = new Vector3(0, y, 0), rest: 2);
/// animator.AddState("Hidden").On("In", "Drop");
/// animator.AddState("Drop", 0.4f).Drive(height, Curve.Eased((0, 2), (0.4f, 0))).At(0.4f, board.OnLanded).On("Out", "Hidden", 0.3f);
/// </code>
/// </example>
public sealed class Animator : Component
{
    private readonly List<AnimatorChannel> channels = [];
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> fromAnyState = [];
    private readonly HashSet<string> triggers = [];
    private readonly Dictionary<string, int> parameters = [];

    private AnimatorState? current;
    private float elapsed;
    private float eventsRaisedUpTo;
    private float blendElapsed;
    private float blendSeconds;
    private bool isEntered;

    public float Speed { get; set; } = 1;

    /// <summary>Goes on while the game stands still.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>The state that is playing, or being blended to.</summary>
    public AnimatorState State => current ?? states[0];

    /// <summary>How often the state has played through; it goes on rising after the end.</summary>
    public float Progress => elapsed / State.Seconds;

    public bool IsInTransition => blendElapsed < blendSeconds;

    /// <summary>How far the running transition has come, from 0 to 1; 1 when there is none.</summary>
    public float TransitionProgress => IsInTransition ? blendElapsed / blendSeconds : 1;

    protected internal override int Order => HookOrder.Animation;

    /// <param name="apply">Called whenever the value changes.</param>
    /// <param name="rest">The value in the states that do not drive it.</param>
    public AnimatorChannel AddChannel(Action<float> apply, float rest = 0)
    {
        channels.Add(new AnimatorChannel(apply, rest));
        return channels[^1];
    }

    public AnimatorState AddState(string name, float seconds = 1, bool loops = false)
    {
        states.Add(new AnimatorState(name, seconds, loops));
        return states[^1];
    }

    /// <summary>Lets a trigger lead to a state from every state, ahead of their own ways out.</summary>
    public void OnAnyState(string trigger, string next, float blendSeconds = 0) =>
        fromAnyState.Add(new AnimatorTransition(next, blendSeconds) { Trigger = trigger });

    public bool IsIn(string state) => State.Name == state;

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string trigger) => triggers.Add(trigger);

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    public int GetInt(string parameter) => parameters.GetValueOrDefault(parameter);

    public void SetInt(string parameter, int value) => parameters[parameter] = value;

    public bool GetBool(string parameter) => GetInt(parameter) != 0;

    public void SetBool(string parameter, bool value) => SetInt(parameter, value ? 1 : 0);

    /// <summary>Jumps to a state, or starts it again.</summary>
    public void Play(string state, float progress = 0) => Begin(state, 0, progress);

    /// <summary>Blends from the present values to a state, even out of a transition.</summary>
    public void CrossFade(string state, float seconds) => Begin(state, seconds, 0);

    protected override void OnEnable()
    {
        if (current is null)
            Play(states[0].Name);

        Pose();
    }

    protected override void OnDisable()
    {
        (current, isEntered, elapsed, blendSeconds) = (null, false, 0, 0);
        triggers.Clear();
        parameters.Clear();
    }

    protected override void OnLateFrame()
    {
        if (isEntered)
        {
            Advance((UsesRealTime ? Time.RealDelta : Time.Delta) * Speed);
            if (IsRunning && !IsInTransition && (TakeOpen(fromAnyState) ?? TakeOpen(State.Transitions)) is { } transition)
                CrossFade(transition.Next, transition.BlendSeconds);
        }

        if (IsRunning && !isEntered)
        {
            isEntered = true;
            State.RaiseEntered();
        }

        if (IsRunning)
            Pose();
    }

    private void Begin(string name, float seconds, float progress)
    {
        if (Find(name) is not { } next)
        {
            Log.Error($"The animator of '{Node}' has no state '{name}'.");
            return;
        }

        if (isEntered)
            State.RaiseExited();

        foreach (var channel in channels)
            channel.Departure = channel.Value ?? channel.Rest;

        (current, isEntered, elapsed) = (next, false, progress * next.Seconds);
        (eventsRaisedUpTo, blendElapsed, blendSeconds) = (float.BitDecrement(elapsed), 0, seconds);
    }

    private AnimatorState? Find(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }

        return null;
    }

    private void Advance(float seconds)
    {
        var (state, after) = (State, eventsRaisedUpTo);
        eventsRaisedUpTo = elapsed += seconds;
        blendElapsed += seconds;
        state.RaiseUpdated();
        state.RaiseEvents(after, elapsed);
    }

    private AnimatorTransition? TakeOpen(List<AnimatorTransition> transitions)
    {
        foreach (var transition in transitions)
        {
            if ((!transition.WaitsForEnd || Progress >= 1)
                && (transition.Condition?.Invoke(this) ?? true)
                && (transition.Trigger is null || triggers.Remove(transition.Trigger)))
            {
                return transition;
            }
        }

        return null;
    }

    private void Pose()
    {
        float share = Maths.SmoothStep(0, 1, TransitionProgress);
        foreach (var channel in channels)
        {
            float value = float.Lerp(channel.Departure, State.ValueOf(channel, elapsed), share);
            if (value == channel.Value)
                continue;

            channel.Value = value;
            channel.Apply(value);
        }
    }
}
