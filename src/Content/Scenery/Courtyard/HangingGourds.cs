/*
 * Builds two racks at bearings of -84 and 84 degrees, with two gourds on each that swing when
 * struck. Build makes one node of guts for all four gourds, then lets Hang put each gourd, its
 * cord and its collider together. From then on a Tether on every cord does the work: the physics
 * step pulls the gourd's neck back to its knot, and the late frame aims and stretches the cord to
 * wherever the neck has gone.
 */
namespace Orchavel.Content;

/// <summary>Dried gourds on a rack at either side of the terrace, within reach of a player who turns to them.</summary>
public static class HangingGourds
{
    private const string GutsName = "GourdGuts";
    private const float RackHeight = 2.35f;
    /// <summary>
    /// Matches the profile of the gourd mesh, which runs from -0.25 to 0.25. Hang and Tether take
    /// half of this to reach the neck, so change both together.
    /// </summary>
    private const float GourdHeight = 0.5f;

    private static readonly Material Skin = new("Gourd") { Gloss = 0.45f, Rim = 0.15f, Weathering = 0.5f };
    private static readonly Material Pith = new("Gourd pith") { Colour = Palette.Cream, Rim = 0.15f };

    /// <summary>
    /// The red band takes in heights from 0.04 to 0.08, which catches the two profile points of the
    /// waist, at 0.05 and 0.07, and misses their neighbours at 0.035 and 0.085.
    /// </summary>
    private static readonly Mesh Gourd = MeshBuilder.Make("Gourd", mesh => mesh
        .Painted((point, _) => Math.Abs(point.Y - 0.06f) < 0.02f ? Palette.Vermilion : Colour.Mix(Colour.Hex(0xC07F34), Colour.Hex(0xF0CC7A), 0.55f + point.Y * 2))
        .Lathe([(0, -0.25f), (0.08f, -0.24f), (0.135f, -0.18f), (0.15f, -0.11f), (0.125f, -0.03f), (0.066f, 0.035f), (0.058f, 0.05f), (0.058f, 0.07f),
            (0.068f, 0.085f), (0.092f, 0.13f), (0.08f, 0.18f), (0.03f, 0.22f), (0.018f, 0.25f), (0, 0.25f)], sides: 14));

    private static readonly Mesh Hull = MeshBuilder.Make("Gourd hull", mesh => mesh.Lathe([(0, -0.25f), (0.15f, -0.13f), (0.09f, 0.16f), (0, 0.25f)], sides: 6));
    /// <summary>
    /// One metre long and along z, so that the z scale set by Tether is the cord's length in
    /// metres.
    /// </summary>
    private static readonly Mesh Cord = MeshBuilder.Make("Cord", mesh => mesh.Painted(Palette.Lacquer).Tube([Vector3.Zero, Vector3.UnitZ], _ => 0.007f, sides: 4));

    private static readonly Mesh Rack = MeshBuilder.Make("Rack", mesh =>
    {
        foreach (float x in (float[])[-0.62f, 0.62f])
            mesh.At(x, 0, 0).Scaled(0.36f, 1, 0.36f).Column(RackHeight + 0.1f);

        mesh.At(0, RackHeight, 0).Of(Stuff.Wood, Palette.Timber).Box(new Vector3(1.55f, 0.08f, 0.07f), bevel: 0.012f);
        mesh.At(0, RackHeight + 0.1f, 0).Scaled(0.3f).SweptRoof(6.2f, 2.4f, 0.9f, detail: 6);
    });

    public static Node Build()
    {
        var racks = new Node("Gourd racks");
        var guts = racks.AddChild(GutsName);
        guts.Add(new FruitGutsLoader());
        guts.AddChild("Plane").Add(new MeshRenderer(Pith));
        foreach (float bearing in (float[])[-84, 84])
        {
            var place = Stage.At(bearing, 2.25f, 0);
            var rack = racks.AddChild(new Node("Rack") { LocalPosition = place, LocalRotation = Stage.FacingPlayer(place) });
            rack.AddScenery(Rack, castsShadows: false);
            Hang(rack, new Vector3(-0.26f, RackHeight, 0), drop: 0.3f);
            Hang(rack, new Vector3(0.26f, RackHeight, 0), drop: 0.52f);
        }

        return racks;
    }

    private static void Hang(Node rack, Vector3 hook, float drop)
    {
        // The gourd's centre goes half its height below the knot, so its neck starts exactly on
        // the knot and the spring starts at rest.
        var knot = rack.AddChild("Knot", hook - Vector3.UnitY * drop);
        var gourd = rack.AddChild("Gourd", knot.LocalPosition - Vector3.UnitY * GourdHeight / 2);
        gourd.AddMesh(Gourd, Skin);
        gourd.Add(new HullCollider { Mesh = Hull });
        gourd.Add(new SliceableProp { PropGutsReferenceName = GutsName, m_hangingPoint = knot });

        var cord = rack.AddChild("Cord", hook);
        cord.AddMesh(Cord, Skin);
        // The Tether sits on the cord, so its own Node is the cord's, with the hook as its origin.
        cord.Add(new Tether(gourd.Add(new Body { Drag = 1.2f, AngularDrag = 2 }), knot));
    }

    /// <summary>Holds a gourd up by its neck, springily, and stretches the cord to it.</summary>
    private sealed class Tether(Body gourd, Node knot) : Component
    {
        /// <summary>In newtons per metre.</summary>
        private const float Stiffness = 90;

        /// <summary>However hard it is struck, in metres per second.</summary>
        private const float MaxSpeed = 3;

        /// <summary>
        /// Falls back to the knot when the body is not running, which leaves the cord hanging
        /// straight at its first length.
        /// </summary>
        private Vector3 Neck => gourd.IsRunning ? gourd.Node.ToWorldPoint(Vector3.UnitY * GourdHeight / 2) : knot.Position;

        protected override void OnPhysicsStep()
        {
            if (!gourd.IsRunning)
                return;

            gourd.Velocity = gourd.Velocity.Limited(MaxSpeed);
            // Taking away gravity times mass cancels the weight, so the neck settles on the knot
            // instead of sagging below it. A neck 0.1 m off is pulled with 9 N, and pulling there
            // rather than at the centre also rights a tilted gourd.
            gourd.AddForceAt((knot.Position - Neck) * Stiffness - Physics.Gravity * gourd.Mass, Neck);
        }

        protected override void OnLateFrame()
        {
            Node.LookAt(Neck);
            // A distance in the world becomes a local scale, which holds only while no node above
            // the cord is scaled.
            Node.LocalScale = new Vector3(1, 1, Vector3.Distance(Node.Position, Neck));
        }
    }
}
