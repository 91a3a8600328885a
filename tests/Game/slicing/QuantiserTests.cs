/*
 * Checks how cutting planes are rounded to a small set of cached ones. Quantize turns a plane into
 * a slot number and DeQuantize turns a slot back into a plane, and the tests play the two against
 * each other. The last test takes the same rounding through the debug view, which must arrive at
 * slots known from the first test.
 */
namespace Orchavel.Tests;

public sealed class QuantiserTests
{
    private readonly MeshSlicer.FruitSplitCache cache = new("Test");

    /// <summary>
    /// Opposite facings share a slot: (0, 0, -1) at 0.2 is the plane (0, 0, 1) at -0.2, so it gets
    /// 33, which is 18 below the 51 of distance 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 39)]
    [InlineData(0, 1, 0, 0, 41)]
    [InlineData(-1, 0, 0, 0.3f, 54)]
    [InlineData(1, 0, 0, -0.3f, 54)] // the same plane, facing the other way
    [InlineData(0, 0, 1, 0, 51)]
    [InlineData(0, 0, -1, 0.2f, 33)]
    [InlineData(0, 0, 1, 0.6f, 87)] // beyond the outermost plane
    [InlineData(0, 0, 1, float.NaN, 15)]
    public void A_plane_falls_into_its_slot(float x, float y, float z, float distance, int slot) =>
        Assert.Equal(slot, cache.Quantize(new Plane(x, y, z, distance)));

    [Fact]
    public void Every_slot_that_can_occur_is_its_own_plane_and_has_a_right_vector()
    {
        var rng = new Rng(1);
        var reached = Enumerable.Range(0, 20_000).Select(_ => cache.Quantize(new Plane(rng.Direction(), rng.Between(-0.7f, 0.7f))))
            .ToHashSet();

        Assert.Equal(53, reached.Count);
        // The round trip would fail if two slots stood for one plane.
        Assert.All(reached, slot => Assert.Equal(slot, cache.Quantize(cache.DeQuantize(slot))));
        foreach (var normal in reached.Select(slot => cache.DeQuantize(slot).Normal).Append(-Vector3.UnitX))
        {
            var right = AutoSlicer.ArbitraryRightVector(normal);
            Assert.Equal(1, right.Length(), 1e-5f);
            Assert.Equal(0, Vector3.Dot(right, normal), 1e-5f);
        }
    }

    [Fact]
    public void The_debug_view_shows_a_plane_and_the_one_that_it_snaps_to()
    {
        using var world = new TestWorld();
        var (given, snapped) = (TestWorld.Spawn(new MeshRenderer()), TestWorld.Spawn(new MeshRenderer()));
        var view = TestWorld.Spawn(new SliceQuantizerDebugger
        {
            m_SlicePlaneDisplay = given,
            m_SlicePlaneDisplay2 = snapped,
            debugSlicePlanePos = Vector3.UnitY,
            debugSlicePlaneYawRollDist = new Vector3(0, -90, 0.2f),
        });

        world.RunFrames();
        Assert.Equal(33, view.quantizedValue);
        Assert.Equal(-1, given.Node.Forward.Z, 1e-4f);
        Assert.Equal(1, snapped.Node.Forward.Z, 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0.2f), given.Node.Position) < 1e-4f);
        // Each display sits at -normal * D from debugSlicePlanePos: normal (0, 0, -1) with 0.2
        // gives +0.2 in Z, and rounding moves that to 0.275.
        Assert.True(Vector3.Distance(new Vector3(0, 1, 0.275f), snapped.Node.Position) < 1e-4f);

        // A cut's plane stays until the angles are changed by hand.
        view.debugSlicePlaneView = new Plane(Vector3.UnitX, 0);
        world.RunFrames(2);
        Assert.Equal(39, view.quantizedValue);
    }
}
