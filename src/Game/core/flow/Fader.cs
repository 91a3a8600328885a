/// <summary>Blends the materials of its node between a covering and a clear colour, and its voice with them, in real time.</summary>
public sealed class Fader : Component
{
    /// <summary>A longer frame is a loading hitch, which must not make the fade jump.</summary>
    private const float LongestFrameSeconds = 0.033f;

    private const float LongestDelaySeconds = 5;

    public bool startFadedOut = true;

    /// <summary>In real seconds.</summary>
    public float duration = 1;

    /// <summary>The covering colour.</summary>
    public Colour color1 = Colour.Black;

    /// <summary>The clear colour.</summary>
    public Colour color2 = Colour.Clear;

    private State m_state;

    /// <summary>Seconds into the fade; negative while its delay runs.</summary>
    private float t;

    private MeshRenderer? meshRenderer;
    private Voice? audioSource;
    private float volume = 1;
    private OnFadeComplete? m_fadeCallback;

    public delegate void OnFadeComplete(State state);

    public enum State
    {
        FadedIn,
        FadingIn,
        FadingOut,
        FadedOut,
    }

    public State GetState() => m_state;

    /// <summary>Starts from the covered view. The callback of a running fade is dropped.</summary>
    public void FadeIn(float delay = 0, OnFadeComplete? callback = null) => Begin(State.FadingIn, delay, callback);

    /// <summary>Starts from the clear view. The callback of a running fade is dropped.</summary>
    public void FadeOut(float delay = 0, OnFadeComplete? callback = null) => Begin(State.FadingOut, delay, callback);

    protected override void OnCreate()
    {
        meshRenderer = Node.Get<MeshRenderer>();
        audioSource = Node.Get<Voice>();
        volume = audioSource?.Volume ?? volume;
        m_state = startFadedOut ? State.FadedOut : State.FadedIn;
        Show(clearness: startFadedOut ? 0 : 1);
    }

    protected override void OnFrame()
    {
        if (Time.RealDelta > LongestFrameSeconds || m_state is State.FadedIn or State.FadedOut)
            return;

        t = Math.Min(t + Time.RealDelta, duration);
        float fraction = t == duration ? 1 : Maths.Fraction(0, duration, t);
        Show(m_state == State.FadingIn ? fraction : 1 - fraction);
        if (t < duration)
            return;

        m_state = m_state == State.FadingIn ? State.FadedIn : State.FadedOut;

        // Cleared first, because the callback may start the next fade.
        var callback = m_fadeCallback;
        m_fadeCallback = null;
        callback?.Invoke(m_state);
    }

    private void Begin(State state, float delay, OnFadeComplete? callback)
    {
        m_fadeCallback = callback;
        m_state = state;
        t = -Math.Clamp(delay, 0, LongestDelaySeconds);
        Show(clearness: state == State.FadingIn ? 0 : 1);
    }

    private void Show(float clearness)
    {
        foreach (var material in meshRenderer?.Materials ?? [])
            material.Colour = Colour.Mix(color1, color2, clearness);

        audioSource?.Volume = clearness * volume;
    }
}
