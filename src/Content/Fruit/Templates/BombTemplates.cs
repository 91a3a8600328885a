namespace Orchavel.Content;

public static class BombTemplates
{
    /// <summary>The id of <see cref="Halves"/> in the pool of ready-made halves.</summary>
    public const string HalvesId = "BombHalves";

    private const float RepelRadius = 1.3f;

    /// <summary>How far each half's origin lies from the middle, which gives it a way to spring.</summary>
    private const float HalfOffset = 0.25f;

    private static readonly Surface Iron = new("Bomb", Friction: 0.9f, Bounce: 0.15f);
    private static readonly Mesh[] HalfMeshes = [BombModel.Half(1), BombModel.Half(-1)];

    /// <summary>A bomb for a launcher or a basket to throw.</summary>
    public static Bomb Thrown()
    {
        var node = Casing();
        node.Tag = Tags.Bomb;
        node.Add(new Body { AngularDrag = 1.2f, MaxAngularVelocity = 4 });
        node.Add(new AudioPlayer { m_sound = nameof(AudioType.bombThrow) });
        node.Add(new AudioPlayer { m_sound = nameof(AudioType.bombFuseLP) });

        var repel = node.AddChild("Repel");
        repel.Layer = Layers.FruitActive;
        repel.Add(new SphereCollider { Radius = RepelRadius, IsTrigger = true });
        repel.Add(new BombRepel());

        return node.Add(new Bomb
        {
            m_ExplosionTemplateName = BombEffects.Explosion,
            m_fusePFX = BombEffects.AddFuse(node),
            explosionForce = 600,
            explosionRadius = 4,
            colliderSize = Curve.Linear((0, 0.48f), (30, 0.54f)),

            // A fast stroke through the middle is certain; a slow or glancing one is given the benefit of the doubt.
            m_slicePlaneDistanceConfidenceCurve = Curve.Linear((0.05f, 0.6f), (0.13f, 0)),
            m_collinearConfidenceCurve = Curve.Linear((0.3f, 0), (0.8f, 0.3f)),
            m_contactSeparationConfidenceCurve = Curve.Linear((0, 0.15f), (0.05f, 0)),
            m_bladeVelocityConfidenceCurve = Curve.Linear((8, 0.1f), (20, 0.4f)),
            m_bladeAngularVelocityConfidenceCurve = Curve.Linear((0, 0.1f), (30, 0)),
        });
    }

    /// <summary>A bomb that hangs in the air as a choice, and falls open when it is cut.</summary>
    public static MenuFruit Hanging()
    {
        var node = Casing();
        node.Add(new Body { IsKinematic = true });
        BombEffects.AddFuse(node);
        return node.Add(new MenuFruit
        {
            upThrust = 0,
            m_isBomb = true,
            m_fruitHalvesTemplateName = HalvesId,
            slicedParticleName = BombEffects.Fizzle,
        });
    }

    public static HalvesParent Halves()
    {
        var pair = new Node(HalvesId).Add(new HalvesParent());
        foreach (var mesh in HalfMeshes)
        {
            var offset = Vector3.UnitY * MathF.CopySign(HalfOffset, mesh.Bounds.Centre.Y);
            var half = pair.Node.AddChild("Half", offset);
            half.Layer = Layers.FruitHalves;
            half.AddChild("Shell", -offset).AddMesh(mesh, BombModel.Materials).CastsShadows = true;
            half.Add(new Body { AngularDrag = 1 });
            half.Add(new BoxCollider { Size = new Vector3(0.8f, 0.5f, 0.8f), Surface = Iron });
            half.Add(new FruitHalf { halvesParent = pair });
        }

        return pair;
    }

    private static Node Casing()
    {
        var node = new Node("Bomb") { Layer = Layers.FruitActive, LocalScale = new Vector3(Stage.FruitScale) };
        node.AddMesh(BombModel.Whole, BombModel.Materials).CastsShadows = true;
        node.Add(new SphereCollider { Radius = BombModel.Radius, Surface = Iron });
        return node;
    }
}
