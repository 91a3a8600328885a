/// <summary>Destroys its node some game time after being enabled.</summary>
public sealed class DestroyAfterDelay : Component
{
    public float DestroyAfter = 1;

    protected override void OnEnable() => Node.Destroy(DestroyAfter);
}

/// <summary>Switches its node off some game time after each enabling.</summary>
public sealed class DisableAfterDelay : Component
{
    public float DisableAfter = 1;

    private float timer;

    protected override void OnEnable() => timer = DisableAfter;

    protected override void OnFrame()
    {
        timer -= Time.Delta;
        if (timer <= 0)
            Node.SetActive(false);
    }
}

/// <summary>Keeps its node on just long enough for others to find it as they are created.</summary>
public sealed class FruitGutsLoader : Component
{
    protected override void OnStart() => Node.SetActive(false);
}
