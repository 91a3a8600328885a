/// <summary>On a water trigger whose node lies at the surface: shows a splash where a sliceable object falls in.</summary>
public sealed class WaterSplash : Component
{
    /// <summary>The splash's scale per metre a second of the fall, up to 1.</summary>
    private const float ScalePerSpeed = 0.5f;

    /// <summary>The id of the splash in the effects pool.</summary>
    public string m_templateID = "";

    /// <summary>A fall has to be faster than this, in metres per second.</summary>
    public float m_minSpeedForSplash;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.GetInTree<SliceObject>()?.m_rigidBody is not { } body)
            return;

        float fallSpeed = -body.Velocity.Y;
        if (fallSpeed <= m_minSpeedForSplash || SceneManager.Instance?.m_effectsPooler.GetObjectInstance(m_templateID) is not { } splash)
            return;

        splash.SetActive(false);
        splash.Position = other.Node.Position with { Y = Node.Position.Y };
        splash.LocalScale = new Vector3(Maths.Clamp01(fallSpeed * ScalePerSpeed));
        splash.SetActive(true);
    }
}
