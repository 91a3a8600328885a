/// <summary>Grows its node from nothing at each enabling, in game time.</summary>
public sealed class ScaleUp : Component
{
    /// <summary>The share of the node's own scale over a progress of 0 to 1.</summary>
    public required Curve scale;

    public float duration = 1;
    public float delay;

    private bool hasFinished;
    private float timer;
    private Vector3 startScale;

    protected override void OnCreate() => startScale = Node.LocalScale;

    protected override void OnEnable()
    {
        hasFinished = false;
        timer = -delay;
        Node.LocalScale = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (hasFinished)
            return;

        timer += Time.Delta;
        hasFinished = timer >= duration;
        Node.LocalScale = startScale * scale.Evaluate(hasFinished ? 1 : Maths.Fraction(0, duration, timer));
    }
}
