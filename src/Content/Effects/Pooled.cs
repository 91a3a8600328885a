namespace Orchavel.Content;

/// <summary>Shorthand for the entries of a pool.</summary>
public static class Pooled
{
    public static ObjectPooler.PooledObject Entry(string id, uint count, Func<Node> build) =>
        new() { m_id = id, m_maxInstances = count, m_template = new Template(build) };

    /// <summary>An effect with an emitter for each style, in order, that switches itself off when the last particle has gone.</summary>
    public static Node Burst(params ParticleStyle[] styles)
    {
        var effect = new Node("Effect");
        foreach (var style in styles)
            effect.AddParticles(style.Material.Name, style);

        effect.Add(new DisableAfterDelay { DisableAfter = styles.Max(style => (style.Duration ?? 0) + style.Life.Max) });
        return effect;
    }
}
