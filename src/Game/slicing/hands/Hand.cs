/// <summary>One tracked controller of the rig: it holds a blade, vibrates, and broadcasts the actions that menus listen to.</summary>
public class Hand : Component
{
    private static readonly PerWorld<List<InputCallback>> m_registeredCallbacks = new(() => []);

    /// <summary>The blade manager has mounted a blade on this hand.</summary>
    public bool isInitialised;

    public Type m_type;

    /// <summary>How the blade is turned in the hand, in Euler degrees.</summary>
    public Vector3 bladeLocalRotation;

    /// <summary>Where the blade's grip lies, along the hand's axes.</summary>
    public Vector3 bladeLocalPosition;

    public Blade? blade;

    /// <param name="delta">The direction of a <see cref="InputAction.STEP"/>, and zero for every other action.</param>
    public delegate void InputCallback(Hand hand, InputAction action, Vector2 delta);

    public enum Type
    {
        Left,
        Right,
    }

    public enum InputAction
    {
        STEP,
        OPTIONS,
        CONFIRM,
        BACK,
        GRAB,
    }

    /// <summary>Each from 0, relaxed, to 1, clenched.</summary>
    public interface FingerCurls
    {
        float ThumbCurl { get; }

        float IndexCurl { get; }

        float MiddleCurl { get; }

        float RingCurl { get; }

        float PinkyCurl { get; }
    }

    public bool IsRight => m_type == Type.Right;

    public static void RegisterInputCallback(InputCallback? callback)
    {
        if (callback is not null)
            m_registeredCallbacks.Value.Add(callback);
    }

    public static void UnregisterInputCallback(InputCallback callback) => m_registeredCallbacks.Value.Remove(callback);

    /// <summary>Tells the listeners in order. One that joins or leaves meanwhile does so for later broadcasts only.</summary>
    public static void InvokeInputAction(Hand hand, InputAction action, Vector2 delta)
    {
        foreach (var callback in m_registeredCallbacks.Value.ToArray())
            callback(hand, action, delta);
    }

    /// <summary>Asks for the stored blade, unless the hand has one, is not connected, or is waiting for one already.</summary>
    public void Initialise()
    {
        if (isInitialised || !IsControllerActive() || BladeManager.Instance is not { } blades)
            return;

        if (!(IsRight ? blades.IsLoadingRightHand : blades.IsLoadingLeftHand))
            blades.InitialiseHand(this);
    }

    public virtual void Vibrate(HandVibration setting) { }

    public virtual bool IsControllerActive() => true;

    public virtual bool HasSkeletonSupport() => false;

    public virtual FingerCurls? GetFingerCurls() => null;

    protected override void OnEnable() => Initialise();

    protected override void OnFrame() => Initialise();
}

/// <summary>One haptic pulse; its length is in game seconds.</summary>
public record struct HandVibration(float length, float freq, float strength);
