/// <summary>Borrows a pooled particle effect and shows it at its own node while enabled.</summary>
public sealed class ParticleSpawner : Component
{
    public bool m_playOnEnable = true;

    /// <summary>Seconds added to the start delay of each of the effect's emitters.</summary>
    public float m_delay;

    public string m_systemTemplateId = "";

    /// <summary>The scene's effects pool unless set.</summary>
    public ObjectPooler? m_pooler;

    private Node? m_parent;
    private List<ParticleEmitter> m_allSystems = [];

    public void PlayParticle()
    {
        foreach (var system in m_allSystems)
            system.Play();
    }

    protected override void OnEnable()
    {
        if (!m_pooler.Exists())
            m_pooler = SceneManager.Instance?.m_effectsPooler;

        if (!m_pooler.Exists())
        {
            Log.Error("No Object Pooler on Scene Manager");
            return;
        }

        var instance = m_pooler.GetObjectInstance(m_systemTemplateId);
        instance?.CollectInTree(m_allSystems);
        if (instance is null || m_allSystems.Count == 0)
        {
            Log.Error("No Particle systems found");
            return;
        }

        m_parent = instance;
        Follow();
        instance.SetActive(true);
        foreach (var system in m_allSystems)
        {
            system.PlaysOnEnable = false;
            system.Stop();
            system.StartDelay += m_delay;
        }

        if (m_playOnEnable)
            PlayParticle();
    }

    protected override void OnFrame() => Follow();

    protected override void OnDisable()
    {
        foreach (var system in m_allSystems)
        {
            system.Node.LocalScale = Vector3.One;
            system.StartDelay -= m_delay;
            system.Stop();
        }

        // The instance stays active, so that its last particles live out their time.
        if (m_parent.Exists())
            m_parent.SetParent(null);

        m_parent = null;
        m_allSystems.Clear();
    }

    protected override void OnCloned() => (m_parent, m_allSystems) = (null, []);

    private void Follow()
    {
        if (!m_parent.Exists())
            return;

        m_parent.SetPose(Node.Position, Node.Rotation);
        foreach (var system in m_allSystems)
            system.Node.LocalScale = Node.LocalScale;
    }
}
