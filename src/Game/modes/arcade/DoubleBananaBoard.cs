/// <summary>Counts the points scored under a double banana, with the sky darkened, and doubles them at the end.</summary>
public sealed class DoubleBananaBoard : Component
{
    /// <summary>The animator's last state: at its end the board switches itself off.</summary>
    public const string LeavingState = "AnimateOut";

    public Score? score;

    /// <summary>Activated at the payout.</summary>
    public required Node particles;

    public float skyBoxExposure = 0.3f;

    private Animator? animator;
    private float startExposure = 1;

    public void Show()
    {
        particles.SetActive(false);
        animator?.SetTrigger("In");
        SetExposure(skyBoxExposure);
    }

    public void Hide()
    {
        SetScore((score?.CurrentScore ?? 0) * 2, snap: true);
        animator?.SetTrigger("Double");
        particles.SetActive(true);
        SetExposure(startExposure);
    }

    public void AddScore(int amt) => SetScore((score?.CurrentScore ?? 0) + amt, snap: false);

    public void SetScore(int amt, bool snap) => score?.Set(amt, snap);

    protected override void OnCreate()
    {
        animator = Node.Get<Animator>();
        startExposure = Graphics.Sky?.GetFloat(MaterialProperty.Exposure, startExposure) ?? startExposure;
    }

    protected override void OnEnable() => Show();

    protected override void OnFrame()
    {
        if (animator is null || !animator.IsIn(LeavingState) || animator.Progress < 1)
            return;

        particles.SetActive(false);
        Node.SetActive(false);
    }

    protected override void OnDisable() => SetExposure(startExposure);

    private static void SetExposure(float exposure) => Graphics.Sky?.SetFloat(MaterialProperty.Exposure, exposure);
}
