/// <summary>Starts, stops and delays all the particle emitters on and under its node as one.</summary>
public sealed class MultipleParticlePlays : Component
{
    private List<ParticleEmitter> m_allsystems = [];

    public void SetDelay(float delay)
    {
        foreach (var system in m_allsystems)
            system.StartDelay = delay;
    }

    public void Play()
    {
        foreach (var system in m_allsystems)
            system.Play();
    }

    public void Stop()
    {
        foreach (var system in m_allsystems)
            system.Stop();
    }

    protected override void OnCreate() => m_allsystems = Node.GetAllInTree<ParticleEmitter>();
}
