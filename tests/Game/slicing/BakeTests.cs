/*
 * Checks the fruit pieces that are cut ahead of time: that they exist for each plane a cut can be
 * rounded to, that their store on disk recovers from bad files, that merging them respects the
 * size of a mesh, and that cutting in play cleans up after itself. The first three work directly
 * on the slicer, FruitBake and the merger. The last cuts pooled fruit in a running game and
 * compares counts of nodes, colliders and visuals before and after.
 */
using Orchavel.Content;

namespace Orchavel.Tests;

public sealed class BakeTests
{
    /// <summary>Merging may move each of two neighbours by a thousandth of the fruit.</summary>
    private const float MergedWeld = 0.002f * Stage.FruitScale;

    [Fact]
    public void Every_fruit_has_two_closed_baked_pieces_for_every_plane()
    {
        using var world = new TestWorld();
        var slicer = SlicingRoot.Build().Spawn().Require<MeshSlicer>();
        foreach (var kind in FruitKinds.All)
        {
            var fruit = FruitTemplates.Hanging(kind).Node;
            // A shifted and turned pose, so that a plane left in the fruit's own space would cut
            // in the wrong place.
            fruit.SetPose(new Vector3(1, 2, -1), Rotations.Euler(20, 50, 80));
            // Nothing may be created here: the cache must already have come with the bake.
            var cache = slicer.GetTypeCache(fruit.Spawn(), createIfNeeded: false)!;
            // Walks the cache's indices back into planes, and drops those that round to the same
            // key as an earlier one.
            foreach (var plane in Enumerable.Range(0, cache.MaxIterations).Select(cache.DeQuantize).DistinctBy(cache.Quantize))
            {
                slicer.SplitFruit(fruit, MeshSlicer.TransformPlane(fruit.LocalToWorld, plane), Vector3.UnitX, null, out var pieces);

                Assert.Equal(2, pieces.Count);
                pieces.AssertAddUpTo(fruit, MergedWeld);
                // Distinct keeps the order of first appearance, so this also pins skin before
                // flesh. A kind with CutLike shows the flesh of that other kind.
                Assert.Equal([kind.SkinMaterial, (kind.CutLike ?? kind).FleshMaterial],
                    pieces[1].Facets().Select(facet => facet.Material).Distinct());
            }
        }

        // A miss would have been logged.
        Assert.Empty(world.Log.Messages);
    }

    [Fact]
    public void A_bake_that_is_corrupt_or_stale_is_made_again()
    {
        using var directory = new TemporaryDirectory();
        var store = new BakeCache(directory.Path);
        // The first load finds an empty directory, bakes, and writes the single file that is
        // spoiled below.
        byte[] sound = FruitBake.Load(FruitKinds.Kiwi, store).Save();
        string file = Assert.Single(Directory.GetFiles(directory.Path));
        byte[] written = File.ReadAllBytes(file);

        File.WriteAllBytes(file, written[..(written.Length / 2)]);
        Assert.Equal(sound, FruitBake.Load(FruitKinds.Kiwi, store).Save());
        // The truncated file must also be replaced on disk, not just passed over.
        Assert.Equal(written, File.ReadAllBytes(file));

        // Same kiwi, other shape: the file on disk no longer fits, and handing it out would give
        // the old bytes.
        Assert.NotEqual(sound, FruitBake.Load(FruitKinds.Kiwi with { Shape = Shapes.Plum }, store).Save());
    }

    [Fact]
    public void A_piece_that_would_overflow_the_merged_mesh_starts_a_new_one()
    {
        var merger = new PreslicedFruitCache.OptimizedSplitMesh("Sheets", []);
        var shelf = new Node("Shelf");
        // 159 by 159 cells make 160 x 160 = 25600 vertices. Sheets at two depths come to 51200,
        // and a third would bring 76800, which is too many for one mesh.
        var sheet = MeshBuilder.Make("Sheet", mesh => mesh.Surface(159, 159, (u, v) => new Vector3(3 * u - 1.5f, v, 0)));

        // The second lies on the first, and shares all its vertices.
        var copies = Array.ConvertAll([0, 0, 1, 2], depth =>
        {
            var piece = new Node("Piece") { LocalPosition = new Vector3(0, 0, depth) };
            piece.AddMesh(sheet, new Material("Sheet"));
            return merger.Duplicate(shelf, piece);
        });
        merger.FinalizeMesh();

        // Each copy reports the whole mesh it was merged into, so the first three agree and the
        // last stands alone.
        Assert.Equal([51200, 51200, 51200, 25600], copies.Select(copy => copy.Require<MeshHolder>().Mesh.VertexCount));
        // Even the copy that shares its vertices has a submesh of its own, and counting starts
        // again at 0 in the new mesh.
        Assert.Equal([0, 1, 2, 0], copies.Select(copy => copy.Require<SubMeshRenderer>().m_passes[0].index));
    }

    [Fact]
    public void Cut_pieces_leave_nothing_behind()
    {
        using var game = TestGame.AtMainMenu();
        var shelf = MeshSlicer.Required.fractureObject!.Node;
        var before = (shelf.Children.Count, Physics.Colliders.Count, Graphics.Visuals.Count);

        // What the graphics card holds for a piece is the merged mesh of its bake, so cuts bring no new ones.
        var baked = shelf.Children.Select(piece => piece.Require<MeshHolder>().Mesh).ToHashSet();

        foreach (var kind in FruitKinds.Ordinary)
        {
            var fruit = game.Hub.m_fruitPooler.GetObjectInstance(kind.Id)!;
            fruit.Position = new Vector3(0, 1, 1);
            fruit.SetActive(true);
            Assert.True(fruit.Require<Fruit>().Slice(null, Stage.Eye, fruit.Position, Vector3.UnitX, isRightBlade: true, null));
            game.RunFrames(5);
        }

        Assert.Equal(before.Item1 + 2 * FruitKinds.Ordinary.Count, shelf.Children.Count);
        // The first argument is the superset: each mesh on the shelf must be one that was there
        // before the cuts.
        Assert.Subset(baked, shelf.Children.Select(piece => piece.Require<MeshHolder>().Mesh).ToHashSet());
        // Long enough for the pieces of the last fruit to be gone as well.
        game.RunFor(2.5f);
        Assert.Equal(before, (shelf.Children.Count, Physics.Colliders.Count, Graphics.Visuals.Count));
    }
}
