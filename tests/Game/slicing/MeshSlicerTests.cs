/*
 * Cuts fruit, and once a plain box, with a bare slicer and checks the pieces, their motion and the
 * cache of earlier cuts. Cut takes a plane in the fruit's own space, turns it into a world plane
 * and returns the pieces, so the same plane reaches the same cache slot however the fruit is
 * placed. Misses, counted from the log, tells whether a cut was worked out anew or came from the
 * cache.
 */
using Orchavel.Content;

namespace Orchavel.Tests;

public sealed class MeshSlicerTests : IDisposable
{
    /// <summary>
    /// The start of the message that a cache miss logs. Were its wording to change, Misses would
    /// stay at 0 and the tests that expect 1 would fail.
    /// </summary>
    private const string Miss = "Unable to find cache for split plane";

    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before the slicer and the
    /// guts are made.
    /// </summary>
    private readonly TestWorld world = new();
    private readonly MeshSlicer slicer = SlicingRoot.BareSlicer();
    private readonly Node guts = FruitGuts.Reference("Guts", FruitKinds.Orange.FleshMaterial);

    public MeshSlicerTests() => slicer.Node.Spawn();

    private int Misses => world.Log.Messages.Count(message => message.StartsWith(Miss, StringComparison.Ordinal));

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_second_cut_in_a_slot_clones_the_pieces_onto_the_new_fruit_in_its_skin_and_size()
    {
        var plane = new Plane(Vector3.UnitZ, 0);
        var first = Cut(Hang(FruitKinds.Banana), plane);
        var other = Hang(FruitKinds.Freeze, new Vector3(2, 1, 0), Rotations.Euler(30, 70, 10), scale: 0.5f);

        var second = Cut(other, plane);

        Assert.Equal(1, Misses);
        Assert.Equal(first.Select(MeshOf), second.Select(MeshOf));
        second.AssertAddUpTo(other, weld: 1e-3f);
        // Piece 0 is the one on the side that the normal points to, here Z above 0 in the fruit's
        // own space.
        Assert.All(second[0].Facets(), facet => Assert.True(other.ToLocalPoint(facet.A).Z > -1e-3f));
        Assert.Equal([FruitKinds.Freeze.SkinMaterial, FruitKinds.Orange.FleshMaterial], second[0].Require<MeshRenderer>().Materials);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pieces_part_along_the_normal_and_keep_the_fruits_motion(bool fromCache)
    {
        var orange = Hang(FruitKinds.Orange);
        var plane = new Plane(Vector3.UnitZ, 0);
        if (fromCache)
            Assert.Equal(51, slicer.CacheFruitSplit(orange, plane, Vector3.UnitX, guts));

        var whole = orange.Require<Body>();
        (whole.Mass, whole.Velocity, whole.AngularVelocity) = (3, new Vector3(0, 100, 0), new Vector3(5, 0, 0));
        var bodies = Cut(orange, plane).ConvertAll(piece => piece.Require<Body>());

        Assert.Equal(fromCache ? 0 : 1, Misses);
        // Velocities are compared to a tenth. The upward 100 comes out as 99, and the pieces part
        // at 0.5 each way along the normal.
        Assert.Equal([new Vector3(0, 99, 0.5f), new Vector3(0, 99, -0.5f)], bodies.Select(body => Vector3.Round(body.Velocity * 10) / 10));
        Assert.Equal([-2, 1], bodies.Select(body => body.AngularVelocity.X));
        // The mass is not shared out: both pieces carry the whole fruit's 3.
        Assert.All(bodies, body => Assert.Equal(3, body.Mass));
    }

    [Theory]
    [InlineData(0.275f, 0.3f, 0.275f)] // through the core: stays
    [InlineData(0.55f, 0.3f, 0.3f)] // misses the core: moved to touch it
    [InlineData(0.55f, 2, 0)] // through the core, past the fruit: tried again through the middle
    public void A_cut_is_moved_until_it_reaches_the_fruit(float distance, float coreRadius, float used)
    {
        var lemon = Hang(FruitKinds.Lemon);
        lemon.GetAll<SphereCollider>()[1].Radius = coreRadius;
        var plane = new Plane(Vector3.UnitZ, distance);

        Assert.Equal(2, Cut(lemon, plane).Count);
        world.RunFrames();

        // The slot is looked up by the plane that was asked for but holds the plane that was used:
        // asked for 0.55, it gives 0.3 or 0.
        Assert.Equal(used, slicer.GetTypeCache(lemon, createIfNeeded: false)!.GetCache(plane)!.LocalSplitPlane.D, 1e-4f);
        Assert.Equal(4, slicer.fractureObject!.Node.Children.Count);
    }

    [Fact]
    public void The_flesh_fills_the_cut_face_however_the_fruit_is_turned()
    {
        var orange = Hang(FruitKinds.Orange, rotation: Rotations.Euler(0, 80, 40));

        var mesh = MeshOf(Cut(orange, new Plane(Vector3.UnitZ, 0))[0]);

        // Submesh 1 is the flesh. Its vertices lie about 0.5 from the middle of the texture, so
        // the round face fills the picture to its edge and is neither shrunk nor shifted by the
        // turn.
        Assert.All(mesh.SubMeshes[1], index => Assert.InRange(Vector2.Distance(mesh.Uvs[index], new Vector2(0.5f)), 0.48f, 0.51f));
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(float.NaN, 0, 0, float.NaN)]
    [InlineData(0, 1, 0, 40)]
    [InlineData(1, 0, 0, -0.49998f)] // shaves a sliver off the box
    public void A_bad_plane_never_throws_or_breaks_a_body(float x, float y, float z, float distance)
    {
        var box = new Node("Box");
        box.AddMesh(MeshBuilder.Make("Box", mesh => mesh.Box(Vector3.One)), new Material("Box"));
        var plane = new Plane(x, y, z, distance);
        // The floor's top is at -0.7, 0.2 m below the box, so the pieces come down on it and even
        // a thin sliver has to collide.
        TestWorld.Spawn(new BoxCollider { Size = new Vector3(20, 1, 20) }, new Vector3(0, -1.2f, 0));

        slicer.SplitFruit(Hang(FruitKinds.Apple), plane, Vector3.Zero, guts, out var halves);
        slicer.SplitFruit(box.Spawn(), plane, Vector3.Zero, guts, out var debris);
        List<Node> pieces = [.. halves, .. debris];
        pieces.ForEach(piece => piece.Require<HullCollider>().Enabled = true);
        world.RunFor(1);

        Assert.Equal(2, halves.Count);
        // A position that is not a number fails this range as well.
        Assert.All(pieces, piece => Assert.InRange(piece.Position.Length(), 0, 10));
    }

    [Fact]
    public void An_auto_slicer_fills_the_caches_at_its_start_and_leaves()
    {
        var bench = new Node("Bench");
        bench.Add(new AutoSlicer());
        bench.AddChild(FruitTemplates.Thrown(FruitKinds.Kiwi).Node).SetActive(false);
        bench.Spawn();
        world.RunFrames();

        var cache = slicer.GetTypeCache(FruitKinds.Kiwi.GutsName, createIfNeeded: false)!;
        Assert.Equal(53, Enumerable.Range(0, cache.MaxIterations).Count(slot => cache.GetCache(slot) is not null));
        Assert.False(bench.Exists());
    }

    private static Mesh MeshOf(Node piece) => piece.Require<MeshHolder>().Mesh;

    private static Node Hang(FruitKind kind, Vector3 position = default, Quaternion? rotation = null, float scale = Stage.FruitScale)
    {
        var fruit = FruitTemplates.Hanging(kind).Node;
        fruit.SetPose(position, rotation ?? Quaternion.Identity);
        fruit.LocalScale = new Vector3(scale);
        return fruit.Spawn();
    }

    private List<Node> Cut(Node fruit, Plane localPlane)
    {
        var plane = MeshSlicer.TransformPlane(fruit.LocalToWorld, localPlane);
        slicer.SplitFruit(fruit, plane, AutoSlicer.ArbitraryRightVector(plane.Normal), guts, out var pieces);
        return pieces;
    }
}
