using static Orchavel.Content.BladeMeasures;

namespace Orchavel.Content;

/// <summary>Makes a working blade of any kind, tuned for a mouse.</summary>
public static class BladeBuilder
{
    private static readonly Material Fittings = new("Blade fittings") { Gloss = 0.55f, Rim = 0.45f };
    private static readonly Surface Springy = new("Blade", Friction: 0.2f, Bounce: 0.3f);

    // Over the centre's step, in metres. The sound is chosen by the first step of a swing, which is rarely its fastest.
    private static readonly Curve SwipeVolume = Curve.Linear((0.04f, 0), (0.045f, 0.5f), (0.15f, 0.9f), (0.4f, 1));
    private static readonly Curve SwipePitch = Curve.Linear((0.04f, 0.85f), (0.15f, 1.05f), (0.5f, 1.25f));

    public static Blade Build(BladeKind kind)
    {
        var root = new Node(kind.Name + " blade");
        root.AddMesh(kind.Mesh, kind.Steel, Fittings);
        root.AddChild("Grip");
        root.AddChild("Center", Along(Centre));
        root.AddChild("Tip", Along(Tip));

        var blade = root.Add(new Blade
        {
            // The trigger leads and cuts. The solid follows a step later, and knocks away whatever was left whole.
            m_colliders = [AddCollider(root, isTrigger: true), AddCollider(root, isTrigger: false)],

            // A mouse has no weight and no wrist: lag would feel like a fault, and every side of the blade has to cut.
            m_dragFactor = 1,
            minEdgeSliceSpeed = 0.25f,
            minTopSliceSpeed = 0.4f,
            minSideSliceSpeed = 0.4f,
            minBombSliceSpeed = 4,
            minSkewerSliceSpeed = 4,
            minPokeSpeed = 3,
            bounceDelay = 0.1f,

            bladeTrail = BladeEffects.AddTrail(root, kind),
            blitzEffect = BladeEffects.AddBlitz(root),
            m_materialBase = kind.Steel,
            m_materialSelected = Lit(kind.Steel),
            m_highlightedMesh = BladeEffects.AddHighlight(root),
            m_leftHandModel = Glove.Left,
            m_rightHandModel = Glove.Right,
            m_lockTemplate = Padlock.Template,
        });

        root.Add(new BladeAudioPlayer
        {
            audio = new BladeAudio
            {
                swipeAudioType = new AudioSound(kind.Swipe),
                volumeCurve = SwipeVolume,
                pitchCurve = SwipePitch,
                minReplayInterval = 0.14f,
            },
        });

        BladeEffects.AddStreak(root, kind);
        kind.Adorn?.Invoke(root);
        return blade;
    }

    /// <summary>The place so many metres up the blade.</summary>
    public static Vector3 Along(float metres) => Vector3.UnitZ * metres;

    private static BladeCollider AddCollider(Node root, bool isTrigger)
    {
        var node = root.AddChild(new Node(isTrigger ? "Blade edge" : "Blade body") { Tag = Tags.Blade });
        var size = new Vector3(Breadth / 2, Breadth, Tip - Keen);
        return node.Add(new BladeCollider
        {
            m_rigidbody = node.Add(new Body { IsKinematic = true, UseGravity = false }),
            m_collider = node.Add(new BoxCollider { IsTrigger = isTrigger, Centre = Along((Keen + Tip) / 2), Size = size, Surface = Springy }),
        });
    }

    private static Material Lit(Material steel)
    {
        var lit = steel.Copy();
        lit.Emission = Palette.Gold.Shaded(0.55f);
        return lit;
    }
}
