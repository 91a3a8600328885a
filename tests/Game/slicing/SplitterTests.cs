/*
 * Cuts meshes with planes and checks the geometry that comes out. Solid or a fruit template
 * supplies the node to cut, and Split runs the fracturer on it and returns the pieces, those above
 * the plane first. The tests then measure the facets: pieces must add up to the solid they came
 * from, and the caps that close the cut are told apart by their material. One settings node is
 * shared by the cuts of a test, and new pieces become its children.
 */
using Crenfold;
using Orchavel.Content;

namespace Orchavel.Tests;

public sealed class SplitterTests : IDisposable
{
    private const float Weld = 3e-4f;

    private static readonly Material Skin = new("Skin"), Cap = new("Cap");

    /// <summary>
    /// Field initialisers run in textual order, so the world exists before the settings node is
    /// spawned into it.
    /// </summary>
    private readonly TestWorld world = new();
    private readonly FracturedObject settings = TestWorld.Spawn(new FracturedObject { SplitMaterial = Cap, Verbose = true });

    public static TheoryData<string> FruitIds => [.. FruitKinds.WithOwnCuts.Select(kind => kind.Id)];

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(FruitIds))]
    public void Any_plane_cuts_a_fruit_into_two_closed_pieces_that_add_up(string id)
    {
        var kind = FruitKinds.All.Single(kind => kind.Id == id);
        var fruit = FruitTemplates.Sliceable(kind).Spawn();
        var rng = new Rng(1);
        for (int i = 0; i < 40; i++)
        {
            fruit.SetPose(rng.InsideUnitSphere() * 2, Rotations.Around(rng.Direction(), rng.Between(0, 360)));
            // The point is picked in the fruit's own space, up to two core radii from its origin,
            // and then taken to the world, so the cut follows the random pose.
            var plane = Vectors.PlaneThrough(fruit.ToWorldPoint(rng.InsideUnitSphere() * kind.Shape.CoreRadius * 2), rng.Direction());

            var pieces = Split(fruit, plane);

            Assert.Equal(2, pieces.Count);
            pieces.AssertAddUpTo(fruit, Weld);
            // One corner is enough to tell the side, since a piece lies wholly on one side. Cap
            // corners lie in the plane itself, hence the tolerance.
            Assert.True(Plane.DotCoordinate(plane, pieces[0].Facets()[0].A) > -Weld);
            Assert.All(pieces.SelectMany(piece => piece.Require<MeshHolder>().Mesh.Normals), normal =>
                Assert.Equal(1, normal.Length(), 1e-3f));
        }

        Assert.Empty(world.Log.Messages);
    }

    /// <summary>
    /// Areas by hand: the ring is 2 x 2 - 1 x 1 = 3, a post of side 1 adds 1, and a post of side
    /// 0.5 adds 0.25.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3)] // a ring: a cap with a hole
    [InlineData(1, 5, 4)] // and a post beside it, which gets its cap too
    [InlineData(0.5f, 0, 3.25f)] // and a post in the hole
    public void Caps_cover_exactly_the_solid_parts_of_the_section(float postSide, float postX, float area)
    {
        var solid = Solid(mesh =>
        {
            // Four sides make a square of diagonal 2r: here 2 x 2, with a hole of 1 x 1.
            var (outer, inner) = (MathF.Sqrt(2), MathF.Sqrt(0.5f));
            mesh.Lathe([(inner, -1), (outer, -1), (outer, 1), (inner, 1), (inner, -1)], sides: 4);
            if (area > 3)
                mesh.At(postX, 0, 0).Box(new Vector3(postSide, 1, postSide));
        });

        var pieces = Split(solid, new Plane(Vector3.UnitY, -0.1f));

        pieces.AssertAddUpTo(solid, Weld);
        var cap = pieces[0].Facets().Where(facet => facet.Material == Cap).ToList();
        Assert.Equal(area, cap.Sum(facet => facet.AreaVector.Length()), 1e-3f);
        // The first piece lies above the cut, so its cap faces down. A facet turned the wrong way
        // would keep the sum of lengths but spoil this one.
        Assert.Equal(-area, cap.Sum(facet => facet.AreaVector.Y), 1e-3f);
    }

    /// <summary>
    /// The cube reaches 0.5 from its centre, so its edges lie at sqrt(0.5) = 0.7071 along (1, 1, 0)
    /// and its corners at sqrt(0.75) = 0.8660 along (1, 1, 1).
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, -2, 1)] // misses
    [InlineData(0, 1, 0, -0.5f, 1)] // lies in a face
    [InlineData(1, 1, 0, -0.70710678f, 1)] // touches an edge
    [InlineData(1, 1, 0, 0, 2)] // runs through two edges
    [InlineData(1, 1, 1, -0.86602540f, 1)] // touches a corner
    public void A_plane_through_corners_and_edges_leaves_no_slivers_and_no_holes(float x, float y, float z, float distance, int count)
    {
        var cube = Solid(mesh => mesh.Box(Vector3.One));

        var pieces = Split(cube, new Plane(new Vector3(x, y, z).Unit(), distance));

        Assert.Equal(count, pieces.Count);
        pieces.AssertAddUpTo(cube, Weld);
        // Half a face of the unit cube has area 0.5 and a quarter 0.25, so a facet below 0.1 can
        // only be a sliver.
        Assert.All(pieces.SelectMany(Solids.Facets), facet => Assert.True(facet.AreaVector.Length() > 0.1f));
    }

    [Fact]
    public void Options_and_settings_shape_the_caps()
    {
        var cube = Solid(mesh => mesh.Box(Vector3.One));
        var level = new Plane(Vector3.UnitY, 0);

        Assert.DoesNotContain(Split(cube, level, new() { bForceNoCap = true }).SelectMany(Solids.Facets), facet => facet.Material == Cap);
        Assert.Equal("Solid0", Assert.Single(Split(cube, level, new() { bIgnoreNegativeSide = true })).Name);
        Split(cube, level, new() { bForceCapVertexSoup = true }).AssertAddUpTo(cube, Weld);

        (settings.InvertCapNormals, settings.SplitMappingTileU) = (true, 4);
        // Submesh 1 holds the cap. On the upper piece it would face down, so UnitY shows the
        // inversion, and the greatest U is half the cube's width times the tiling, 0.5 * 4 = 2.
        var top = Split(cube, level)[0].Require<MeshHolder>().Mesh;
        Assert.All(top.SubMeshes[1], index => Assert.Equal(Vector3.UnitY, top.Normals[index]));
        Assert.Equal(2, top.SubMeshes[1].Max(index => top.Uvs[index].X), 1e-4f);

        cube.SetPose(new Vector3(3, 0, 0), Rotations.Euler(0, 0, 90));
        var left = Split(cube, level, new() { bVerticesAreLocal = true })[0];
        // The quarter turn takes the cube's own upper half to world X from 2.5 to 3. Had the plane
        // been read in world space, the piece would reach 3.5.
        Assert.Equal(3, left.Facets().Max(facet => facet.A.X), 1e-4f);
    }

    [Fact]
    public void The_next_split_destroys_pieces_that_nobody_claimed()
    {
        var cube = Solid(mesh => mesh.Box(Vector3.One));
        Split(cube, new Plane(Vector3.UnitY, 0));

        var latest = Split(cube, new Plane(Vector3.UnitX, 0));
        world.RunFrames();

        Assert.Equal(latest, settings.Node.Children);
    }

    private static Node Solid(Action<MeshBuilder> model)
    {
        var node = new Node("Solid");
        node.AddMesh(MeshBuilder.Make("Solid", model), Skin);
        return node.Spawn();
    }

    /// <summary>
    /// Returns the positive side's pieces before the negative side's, which callers rely on when
    /// they take the first one. The splitter must report success even if the plane misses and a
    /// single piece comes back.
    /// </summary>
    private List<Node> Split(Node solid, Plane plane, Fracturer.SplitOptions? options = null)
    {
        if (settings.Node.Get<MeshRenderer>() is null)
            settings.Node.Add(new MeshRenderer(Skin));

        var right = AutoSlicer.ArbitraryRightVector(plane.Normal);
        Assert.True(Fracturer.SplitMeshUsingPlane(solid, settings, options ?? new(), plane, right, out var above, out var below));
        return [.. above, .. below];
    }
}
