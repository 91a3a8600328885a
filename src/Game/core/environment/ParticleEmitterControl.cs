namespace Corvanta.Tazmo.System.FX;

/// <summary>Starts and stops the emitters on and below its node.</summary>
public class ParticleEmitterControl : Component
{
    private List<ParticleEmitter> m_system = [];

    public virtual void StartEmission() => m_system.ForEach(static emitter => emitter.Play());

    /// <summary>The particles in the air live on.</summary>
    public virtual void StopEmission() => m_system.ForEach(static emitter => emitter.Stop());

    protected override void OnCreate() => m_system = Node.GetAllInTree<ParticleEmitter>();
}
