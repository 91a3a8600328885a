namespace Orchavel.Content;

/// <summary>The player's body: the tracked head with its camera and its fade, and the two hands.</summary>
public static class Rig
{
    private const string Address = "Rigs/Desktop";
    private const float HeadRadius = 0.16f;
    private const float FadeSeconds = 0.45f;

    private static readonly Colour FadeColour = Colour.Hex(0x140D12);
    private static readonly Mesh Hood = MeshBuilder.Make("Hood", mesh => mesh.Box(new Vector3(0.5f)));

    public static void Install() => Assets.Add(Address, () => new Template(Build));

    /// <summary>A new variation each time, because a variation keeps what it has loaded.</summary>
    public static AssetVariationCatalogued Variation() => new() { m_defaultAsset = new CatalogueReference(Address) };

    private static Node Build()
    {
        var root = new Node("Rig");
        var head = AddHead(root);
        Hands.AddTo(root);
        root.Add(new OculusSet
        {
            head = head,
            fader = AddFader(head),
            sliceVibration = new HandVibration(0.08f, 0.6f, 0.5f),
            bounceVibration = new HandVibration(0.05f, 0.3f, 0.3f),
            sliceBetweenBladesVibration = new HandVibration(0.05f, 1, 0.4f),
            environmentBladeVibration = new HandVibration(0.05f, 0.2f, 0.3f),
            sliceBombVibration = new HandVibration(0.5f, 0.5f, 1),
        });

        return root;
    }

    private static Node AddHead(Node root)
    {
        var anchor = root.AddChild("Head anchor");
        anchor.Add(new TrackedPose());

        var head = anchor.AddChild(new Node("Head") { Tag = Tags.MainCamera, Layer = Layers.Head });
        head.Add(new Camera { FieldOfView = Stage.FieldOfView });
        head.Add(new SphereCollider { Radius = HeadRadius });
        return head;
    }

    // A box around the head, so that it covers a window of any shape.
    private static Fader AddFader(Node head)
    {
        var hood = head.AddChild("Fade");
        var renderer = hood.AddMesh(Hood, new Material("Fade", Shading.Unlit) { Blending = Blending.Alpha, IsDoubleSided = true });
        (renderer.IsOverlay, renderer.SortOrder) = (true, int.MaxValue);
        return hood.Add(new Fader { duration = FadeSeconds, color1 = FadeColour, color2 = FadeColour.WithAlpha(0) });
    }
}
