using Orchavel.Content;

namespace Orchavel.Tests;

public sealed class BladeTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Blade blade;

    public BladeTests()
    {
        SoundContent.Install();

        // Alone, with no hand to follow, and with the thresholds that a blade starts with.
        blade = BladeBuilder.Build(BladeCatalogue.Kinds[0]);
        (blade.minEdgeSliceSpeed, blade.minTopSliceSpeed, blade.minSideSliceSpeed) = (1, 6, 8);
        (blade.minBombSliceSpeed, blade.minPokeSpeed) = (8, 1);
        blade.Node.Spawn();
        world.RunFrames();
    }

    private BladeCollider Edge => blade.m_colliders[0];

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0.01f, 1, false)]
    [InlineData(0.06f, 6, false)]
    [InlineData(0.1f, 10, true)]
    public void Speed_is_the_mean_step_of_the_centre_in_hundredths_per_frame_and_brings_the_trail(float step, float speed, bool trail)
    {
        Assert.Equal(0, blade.magnitude);
        for (int frame = 0; frame < 12; frame++)
        {
            blade.Node.Position += new Vector3(step, 0, 0);
            world.RunFrames();
        }

        Assert.Equal(speed, blade.magnitude, 1e-3f);
        Assert.True(Vector3.Distance(Vector3.UnitX * speed, blade.velocity) < 1e-3f);
        Assert.Equal(trail, blade.bladeTrail!.IsEmitting);
    }

    [Theory]
    [InlineData(1, 0, false, 6)] // on the back of the blade
    [InlineData(-1, 0, false, 1)] // on the edge's side
    [InlineData(1, 1, false, 8)] // flat on
    [InlineData(-1, 1, false, 8)]
    [InlineData(-1, 0, true, 8)] // a bomb needs a fast blade on any side
    [InlineData(1, 1, true, 8)]
    public void A_cut_needs_the_speed_of_the_side_that_meets_the_object(int above, int broadside, bool isBomb, float least)
    {
        var target = Place(isBomb ? BombTemplates.Thrown().Node : FruitTemplates.Thrown(FruitKinds.Orange).Node, Vector3.UnitY * above * 0.2f);
        var way = broadside == 1 ? Vector3.UnitX : Vector3.UnitY;

        blade.velocity = way * least;
        Assert.True(Edge.EvalSlice(target));
        blade.velocity = way * (least - 0.1f);
        Assert.False(Edge.EvalSlice(target));
    }

    [Theory]
    [InlineData(0.2f, 1, 0, 0, true)]
    [InlineData(0.2f, 0.9f, 0, 0, false)]
    [InlineData(0.2f, 0.5f, 2, 0, true)] // the fruit flies at the thrust
    [InlineData(0.2f, 2, 0, 2.3f, false)] // the blade twists
    [InlineData(-0.2f, 100, 0, 0, false)] // behind the tip
    public void A_thrust_along_the_blade_skewers_a_fruit_ahead_of_the_tip(float ahead, float thrust, float oncoming, float twist, bool skewers)
    {
        var fruit = Place(FruitTemplates.Thrown(FruitKinds.Orange).Node, Vector3.UnitZ * ahead);
        (Edge.m_rigidbody.Velocity, Edge.m_rigidbody.AngularVelocity) = (Vector3.UnitZ * thrust, Vector3.UnitX * twist);
        fruit.m_lastVelocity = -Vector3.UnitZ * oncoming;

        Assert.Equal(skewers, Edge.EvalSkewer(fruit));
    }

    [Fact]
    public void A_fruit_is_cut_once_when_both_blades_meet_it_in_one_step()
    {
        var fruit = Place(FruitTemplates.Thrown(FruitKinds.Orange).Node, Vector3.UnitY);

        Assert.True(fruit.Slice(null, Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, isRightBlade: true, null));
        Assert.False(fruit.Slice(null, Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, isRightBlade: false, null));
        Assert.False(fruit.IsActive());
    }

    /// <summary>Hangs a thing so far from the tip as it was at the end of the last frame.</summary>
    private SliceObject Place(Node thing, Vector3 fromTip)
    {
        thing.Position = Edge.GetLastTip() + fromTip;
        thing.Spawn();
        thing.Require<Body>().UseGravity = false;
        world.RunFrames();
        return thing.Require<SliceObject>();
    }
}
