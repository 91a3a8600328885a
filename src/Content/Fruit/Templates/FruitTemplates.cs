namespace Orchavel.Content;

public static class FruitTemplates
{
    private const float SplatterVolume = 0.8f;

    private static readonly Surface Rind = new("Fruit", Friction: 0.8f, Bounce: 0.25f);
    private static readonly Surface Core = new(MeshSlicer.CORE_SURFACE);

    /// <summary>A fruit for a launcher to throw.</summary>
    public static Fruit Thrown(FruitKind kind)
    {
        var node = Sliceable(kind);
        node.Add(new Body { AngularDrag = 0.2f, MaxAngularVelocity = 6 });
        node.Add(new AudioPlayer { m_sound = kind.Throw.ToString() });
        if (kind.Aura is { } aura)
            Auras.AddHalo(node, aura);

        return node.Add(new Fruit
        {
            FruitGutsReferenceName = kind.GutsName,
            slicedParticleName = SliceEffects.Juice,
            m_particleColors = SliceEffects.TintsOf(kind),
            m_overridePFXWithCritical = false,
            m_trailParticle = kind.Aura is null ? "" : Auras.TrailOf(kind),
            m_soundImpact = new AudioSound(kind.Impact),
            m_soundSplatter = new AudioSound(AudioType.fruitSplatter, SplatterVolume),
        });
    }

    /// <summary>A fruit that hangs in the air as a choice.</summary>
    public static MenuFruit Hanging(FruitKind kind)
    {
        var node = Sliceable(kind);
        node.Add(new Body { IsKinematic = true });
        return node.Add(new MenuFruit
        {
            upThrust = 0,
            FruitGutsReferenceName = kind.GutsName,
            slicedParticleName = SliceEffects.JuiceOf(kind),
            m_soundImpact = new AudioSound(kind.Impact),
            m_soundSplatter = new AudioSound(AudioType.fruitSplatter, SplatterVolume),
        });
    }

    /// <summary>What the mesh slicer needs of a fruit: its mesh, its skin and its core.</summary>
    public static Node Sliceable(FruitKind kind)
    {
        var node = new Node(kind.Id) { Layer = Layers.FruitActive, LocalScale = new Vector3(Stage.FruitScale) };
        node.AddMesh(kind.Shape.Mesh, kind.SkinMaterial).CastsShadows = true;
        node.Add(new SphereCollider { Radius = kind.Shape.Radius, Surface = Rind });

        // Only the slicer reads the core; the physics need not carry it.
        node.Add(new SphereCollider { Radius = kind.Shape.CoreRadius, Surface = Core, Enabled = false });
        return node;
    }
}
