/*
 * Checks the rules by which a blade cuts, skewers, bounces off or throws off the things it meets.
 * One blade without a hand is spawned with fixed thresholds, and Place hangs a fruit or bomb at a
 * set distance from its tip. Tests then set velocities and call the colliders directly, or move
 * the blade frame by frame where measured speed matters. Referee is the current game mode: it
 * decides whether an offered cut is accepted, and records offers and bounces for the assertions.
 */
using Orchavel.Content;

namespace Orchavel.Tests;

public sealed class BladeTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Blade blade;
    /// <summary>
    /// Initialisers run in the order written, so this must stay below the world into which it
    /// spawns.
    /// </summary>
    private readonly Referee mode = TestWorld.Spawn(new Referee());

    /// <summary>
    /// The figures in the cases below rest on the thresholds set here: 1 for the edge, 6 for the
    /// back, 8 for the flat side and for bombs, and 1 for a thrust. Change one and its cases must
    /// follow.
    /// </summary>
    public BladeTests()
    {
        SoundContent.Install();
        GameMode.CurrentGameMode = mode;

        // Alone, with no hand to follow, and with the thresholds that a blade starts with.
        blade = BladeBuilder.Build(BladeCatalogue.Kinds[0]);
        (blade.minEdgeSliceSpeed, blade.minTopSliceSpeed, blade.minSideSliceSpeed) = (1, 6, 8);
        (blade.minBombSliceSpeed, blade.minPokeSpeed) = (8, 1);
        blade.Node.Spawn();
        // One frame gives the blade a last tip position, from which Place measures.
        world.RunFrames();
    }

    /// <summary>
    /// A trigger: it can cut, but nothing bounces off it, unlike the solid collider below.
    /// </summary>
    private BladeCollider Edge => blade.m_colliders[0];

    private BladeCollider Solid => blade.m_physicalCollider!;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0.01f, 1, false)]
    [InlineData(0.06f, 6, false)]
    [InlineData(0.1f, 10, true)]
    public void Speed_is_the_mean_step_of_the_centre_in_hundredths_per_frame_and_brings_the_trail(float step, float speed, bool trail)
    {
        Assert.Equal(0, blade.magnitude);
        // Twelve equal steps, so that the mean no longer contains the standstill at the start. A
        // step of 0.06 per frame then reads as 6, too slow for the trail, and 0.1 as 10, which
        // brings it.
        for (int frame = 0; frame < 12; frame++)
        {
            blade.Node.Position += new Vector3(step, 0, 0);
            world.RunFrames();
        }

        Assert.Equal(speed, blade.magnitude, 1e-3f);
        Assert.True(Vector3.Distance(Vector3.UnitX * speed, blade.velocity) < 1e-3f);
        Assert.Equal(trail, blade.bladeTrail!.IsEmitting);
    }

    /// <summary>
    /// An orange 0.2 above the tip met at speed 6 is cut, and at 5.9 is not. The limit itself
    /// counts as fast enough.
    /// </summary>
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

        // Set by hand after Place has run its frame, because a frame measures the velocity anew
        // from the blade's movement.
        blade.velocity = way * least;
        Assert.True(Edge.EvalSlice(target));
        blade.velocity = way * (least - 0.1f);
        Assert.False(Edge.EvalSlice(target));
    }

    /// <summary>
    /// What counts is the speed of blade and fruit towards each other: a thrust of 0.5 against a
    /// fruit coming at 2 makes 2.5, above the least of 1, while 0.9 against a resting fruit falls
    /// short. A strong twist or a fruit behind the tip rules it out at any of the speeds tried.
    /// </summary>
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
        // The first cut has already put the fruit out of play, so the second hand's call must
        // report failure and not cut again.
        Assert.False(fruit.Slice(null, Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, isRightBlade: false, null));
        Assert.False(fruit.IsActive());
    }

    [Theory]
    [InlineData(true, false, false, 1)] // solid on both sides: the fruit bounces
    [InlineData(true, false, true, 0)] // a lasting touch
    [InlineData(false, false, false, 0)] // the blade's trigger
    [InlineData(true, true, false, 0)] // the fruit's trigger
    public void A_fruit_that_is_not_cut_gets_this_hand_s_delay_from_the_next_frame_on_and_bounces_only_off_solids(
        bool isSolidBlade, bool isFruitTrigger, bool stay, int bounces)
    {
        var fruit = Place(FruitTemplates.Thrown(FruitKinds.Orange).Node, Vector3.UnitY * 0.2f);
        // The small extra trigger belongs to the fruit, so touching it counts as meeting the
        // fruit, though there is nothing solid to bounce off.
        var touched = isFruitTrigger ? fruit.Node.Add(new SphereCollider { Radius = 0.01f, IsTrigger = true }) : SolidOf(fruit);
        // Above the 6 needed on the back of the blade, so the fruit is offered for a cut and it is
        // the referee's refusal that leaves it whole.
        blade.velocity = Vector3.UnitY * 7;

        (isSolidBlade ? Solid : Edge).EvalCollision(touched, stay, null);

        Assert.Equal([fruit], mode.Offered);
        // A blade without a hand counts as the left one, so it is the left delay that is set.
        Assert.Equal((bounces, blade.bounceDelay), (mode.Juggles, fruit.delayBeforeLeftCanSlice));
        Assert.False(fruit.IsDelayed(isRightBlade: false)); // the other colliders still have their turn in this step
        // The delay starts to count with this frame. Had it held at once, the blade's other
        // colliders could not have tried in the same step.
        world.RunFrames();
        Assert.True(fruit.IsDelayed(isRightBlade: false));
        Assert.False(fruit.IsDelayed(isRightBlade: true));
        world.RunFor(blade.bounceDelay);
        Assert.False(fruit.IsDelayed(isRightBlade: false));
    }

    [Fact]
    public void A_bomb_too_slow_to_cut_bounces_and_waits_out_the_longer_delay_of_a_bomb()
    {
        var bomb = (Bomb)Place(BombTemplates.Thrown().Node, Vector3.UnitY * 0.2f);
        (mode.Accepts, blade.velocity) = (true, Vector3.UnitY * 7); // it would cut a fruit

        Solid.EvalCollision(SolidOf(bomb), false, new Contact(Solid.m_collider, bomb.Node.Position, Vector3.UnitY, 0));

        // Speed 7 is below the 8 a bomb needs, so the mode is not even asked, although it would
        // have accepted.
        Assert.Empty(mode.Offered);
        Assert.Equal((1, blade.bombBounceDelay, false), (mode.Juggles, bomb.delayBeforeLeftCanSlice, bomb.m_deflect));
    }

    /// <summary>
    /// Each of five constant curves adds the same share: 5 x 0.198 = 0.99 just misses one, and 5 x
    /// 0.25 = 1.25 passes.
    /// </summary>
    [Theory]
    [InlineData(0.198f, false)] // 0.99 in all
    [InlineData(0.25f, true)]
    public void A_solid_hit_cuts_a_bomb_only_when_its_five_confidences_add_up_to_one(float each, bool cuts)
    {
        var bomb = (Bomb)Place(BombTemplates.Thrown().Node, Vector3.UnitY * 0.2f);
        var curve = Curve.Constant(each);
        (bomb.m_collinearConfidenceCurve, bomb.m_slicePlaneDistanceConfidenceCurve, bomb.m_contactSeparationConfidenceCurve) = (curve, curve, curve);
        (bomb.m_bladeVelocityConfidenceCurve, bomb.m_bladeAngularVelocityConfidenceCurve) = (curve, curve);
        (mode.Accepts, blade.velocity) = (true, Vector3.UnitY * 8);

        Solid.EvalCollision(SolidOf(bomb), false, new Contact(Solid.m_collider, bomb.Node.Position, Vector3.UnitY, 0));

        Assert.Equal(cuts ? [bomb] : [], mode.Offered);
        // A bomb that is fast enough but falls short in confidence is marked for deflection, with
        // neither a bounce counted nor a delay set, unlike the slow bomb above.
        Assert.Equal((!cuts, 0, 0f), (bomb.m_deflect, mode.Juggles, bomb.delayBeforeLeftCanSlice));
    }

    [Fact]
    public void A_sixth_fruit_on_the_blade_has_the_oldest_cut_and_the_five_newest_ride_a_sixth_of_the_blade_apart()
    {
        var fruit = Enumerable.Range(0, 6).Select(_ => Place(FruitTemplates.Thrown(FruitKinds.Orange).Node, Vector3.UnitZ * 0.05f)).ToList();
        fruit.ForEach(blade.Skewer);

        world.RunFrames();

        // The oldest is offered for a cut to make room. The referee refuses, yet the fruit leaves
        // the blade all the same.
        Assert.Equal([fruit[0]], mode.Offered);
        Assert.False(fruit[0].IsSkewered());
        for (int newest = 0; newest < 5; newest++)
        {
            var riding = fruit[5 - newest];
            Assert.True(riding.IsSkewered() && riding.Node.Parent == blade.Node);
            float along = Vector3.Dot(riding.Node.Position - blade.Node.Position, blade.Node.Forward) / blade.m_length;
            // The newest rides nearest the tip, at 1 - 0.5 / 6 = 0.917 of the length, and the
            // fifth at 1 - 4.5 / 6 = 0.25.
            Assert.Equal(1 - (newest + 0.5f) / 6, along, 1e-3f);
        }
    }

    /// <summary>
    /// The same swing is too short at 20 frames and long enough at 30. The thrust runs for 60, to
    /// show that it is the direction and not the time that keeps the fruit on.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 20, false)] // the newest fruit is held on for 0.3 s
    [InlineData(1, 0, 30, true)]
    [InlineData(0, 1, 60, false)] // a thrust along the blade
    public void A_fast_sideways_swing_throws_the_skewered_fruit_off_into_a_cut(float sideways, float along, int frames, bool cuts)
    {
        var fruit = Place(FruitTemplates.Thrown(FruitKinds.Orange).Node, Vector3.UnitZ * 0.05f);
        blade.Skewer(fruit);
        mode.Accepts = true;

        for (int frame = 0; frame < frames; frame++)
        {
            blade.Node.Position += new Vector3(sideways, 0, along) * 0.12f;
            world.RunFrames();
        }

        // Uncut, a fruit thrown off meets the blade again and again.
        Assert.Equal(cuts ? [fruit] : [], mode.Offered.Distinct());
        Assert.Equal(!cuts, fruit.IsSkewered());
    }

    /// <summary>
    /// Throws if the thing has no solid collider, so a template that lost its own fails loudly.
    /// </summary>
    private static Collider SolidOf(SliceObject thing) => thing.Node.GetAll<Collider>().First(collider => !collider.IsTrigger);

    /// <summary>Hangs a thing so far from the tip as it was at the end of the last frame.</summary>
    private SliceObject Place(Node thing, Vector3 fromTip)
    {
        thing.Position = Edge.GetLastTip() + fromTip;
        thing.Spawn();
        // Without this the thing would fall during the frame below and no longer hang where the
        // test put it.
        thing.Require<Body>().UseGravity = false;
        world.RunFrames();
        return thing.Require<SliceObject>();
    }

    /// <summary>Refuses every cut unless told otherwise, and keeps what it was offered and how often something bounced.</summary>
    private sealed class Referee : GameMode
    {
        public bool Accepts;

        public List<SliceObject> Offered { get; } = [];

        public int Juggles { get; private set; }

        /// <summary>
        /// Both kinds of cut go through Offer, so bombs and fruit end up in one list in the order
        /// they came.
        /// </summary>
        public override bool ObjectSliced(Blade? blade, SliceObject? obj) => Offer(obj);

        public override bool FruitSliced(Blade? blade, Fruit? fruit) => Offer(fruit);

        public override void ObjectsJuggled() => Juggles++;

        private bool Offer(SliceObject? obj)
        {
            // Noted before the answer is given, so refused offers are listed too.
            Offered.Add(obj!);
            return Accepts;
        }
    }
}
