/// <summary>Fades the freeze banana's snow and frost in and out, in real time. Its node is active only while any of it shows.</summary>
public sealed class FreezeEffect : Component
{
    public MaterialLerp materialLerp = new();
    public float fadeDuration = 1;

    private float fadeTimer;
    private bool isFadingIn = true;

    /// <summary>Also turns a fade-out around, for a freeze that follows hard on the last one.</summary>
    public void FadeIn()
    {
        isFadingIn = true;
        Node.SetActive(true);
    }

    public void FadeOut() => isFadingIn = false;

    public bool IsFadingOut() => !isFadingIn;

    protected override void OnCreate() => materialLerp.RefreshDefaults();

    protected override void OnEnable() => (isFadingIn, fadeTimer) = (true, 0);

    protected override void OnFrame()
    {
        fadeTimer = Maths.MoveTowards(fadeTimer, isFadingIn ? fadeDuration : 0, Time.RealDelta);
        float frost = fadeTimer / fadeDuration;
        EnvironmentManager.Instance?.SnowOverrideFactor = frost;
        materialLerp.Lerp(frost);

        if (!isFadingIn && fadeTimer == 0)
            Node.SetActive(false);
    }

    protected override void OnDisable()
    {
        // A game that is left in mid-freeze must not leave its snow behind.
        EnvironmentManager.Instance?.SnowOverrideFactor = 0;
        materialLerp.ResetToDefaults();
    }
}
