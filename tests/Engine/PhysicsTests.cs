/*
 * Drives the physics engine through small scenes and checks contacts, resting places, queries,
 * repeatability and allocation. Ball, Blade and Floor build the scenes: a ball carries a Listener
 * that logs each contact or trigger hook it gets, a blade is a thin kinematic box moved by hand,
 * and the floor's top lies at height 0. The tests move bodies, run frames of the TestWorld and
 * then read logs, positions and velocities. Two of them dispose the fixture's inner world and make
 * worlds of their own, to compare separate runs.
 */
namespace Orchavel.Tests;

public sealed class PhysicsTests : IDisposable
{
    private const float FruitRadius = 0.09f;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_thin_box_reaches_a_ball_at_any_speed(bool isTrigger, bool turns)
    {
        var rng = new Rng(1);
        for (float speed = 1; speed <= 60; speed++)
        {
            var ball = Ball(new Vector3(0, 0, 0.8f), useGravity: false);
            // A varying start makes the blade cross the ball at different points within a frame.
            float travel = -rng.Between(0.3f, 1.1f);
            var blade = Blade(isTrigger, Swing(travel));
            while (travel < 0.3f)
            {
                // At 60 m/s a frame carries the blade 0.83 m, far more than the ball's 0.18 m, so
                // its end positions alone may miss the ball.
                var (position, rotation) = Swing(travel += speed * Clock.FrameSeconds);
                blade.MoveTo(position, rotation);
                world.RunFrames();
            }

            Assert.True(ball.Heard.FirstOrDefault() == (isTrigger ? "trigger enter" : "enter"), $"Missed at {speed} m/s.");
            // A trigger must leave the ball untouched at exactly zero, while a solid blade must
            // pass on more than half its speed.
            Assert.True(isTrigger ? ball.Body.Velocity == Vector3.Zero : ball.Body.Velocity.X > speed * 0.5f, $"{ball.Body.Velocity} at {speed} m/s.");
            ball.Node.Destroy();
            blade.Node.Destroy();
            // Destruction takes effect at the end of a frame, so this clears the ball and blade
            // before the next speed.
            world.RunFrames();
        }

        // When turning about the origin, metres is the arc length at the ball's distance of 0.8:
        // 0.4 is half a radian, or about 28.6 degrees.
        Pose Swing(float metres) => turns
            ? new Pose(Vector3.Zero, Rotations.Euler(0, float.RadiansToDegrees(metres / 0.8f), 0))
            : new Pose(new Vector3(metres, 0, 0), Quaternion.Identity);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kinematic_trigger_enters_stays_in_and_leaves_what_does_not_move(bool hasKinematicBody)
    {
        var post = new Node("Post") { Position = new Vector3(0, 0, 0.5f) };
        post.Add(new SphereCollider { Radius = 0.1f });
        if (hasKinematicBody)
            post.Add(new Body { IsKinematic = true });
        var listener = post.Spawn().Add(new Listener());
        var blade = Blade(isTrigger: true, new Pose(new Vector3(-1, 0, 0), Quaternion.Identity));

        // Only at 0 and 0.02 does the blade touch the post, whose radius is 0.1, hence one enter,
        // one stay and one exit.
        foreach (float x in (float[])[-0.5f, 0, 0.02f, 0.5f, 1])
        {
            blade.MovePosition(new Vector3(x, 0, 0));
            world.RunFrames();
        }

        Assert.Equal(["trigger enter", "trigger stay", "trigger exit"], listener.Heard);
        Assert.Equal(0.5f / Clock.PhysicsStepSeconds, blade.Velocity.X, 0.01f);
    }

    [Fact]
    public void A_ball_lands_sleeps_and_is_woken_by_an_impulse()
    {
        Floor();
        var ball = Ball(new Vector3(0, 1, 0));

        world.RunFor(3);
        Assert.Equal(FruitRadius, ball.Node.Position.Y, 0.015f);
        Assert.Equal(1, ball.LastContact.Normal.Y, 0.01f);
        Assert.True(ball.Body.IsSleeping);
        // Repeated stays collapse to one; an exit here would mean that falling asleep ended the
        // contact.
        Assert.Equal(["enter", "stay"], ball.Heard.Distinct());

        ball.Body.AddImpulse(new Vector3(0, 4, 0));
        world.RunFor(0.3f);
        Assert.True(ball.Node.Position.Y > 0.7f);
        Assert.Equal("exit", ball.Heard[^1]);
    }

    [Fact]
    public void Separated_layers_ignored_pairs_and_blind_bodies_fall_through_until_restarted()
    {
        var floor = Floor();
        var balls = Enumerable.Range(0, 4).Select(i => Ball(new Vector3(i, 0.5f, 0))).ToList();
        Physics.Separate(balls[0].Node.Layer = new Layer(3), Layer.Default);
        balls[1].Body.DetectsCollisions = false;
        Physics.IgnorePair(floor, balls[2].Node.Require<Collider>());
        Physics.IgnorePair(floor, balls[3].Node.Require<Collider>());
        // Restarting drops the ignored pair, so this ball alone lands on the floor.
        balls[3].Node.Restart();

        world.RunFor(1);

        Assert.Equal([true, true, true, false], balls.Select(ball => ball.Node.Position.Y < -1));
    }

    [Fact]
    public void A_body_moves_in_every_frame_of_slow_motion_and_on_the_same_path()
    {
        var (full, half) = (Flight(scale: 1, frames: 30), Flight(scale: 0.5f, frames: 60));

        Assert.Equal(full[^1], half[^1]);
        // Speed 2 at half scale is 1 m per real second, so each frame must advance x by its own
        // length in seconds.
        Assert.All(half.Zip(half.Skip(1)), step => Assert.Equal(Clock.FrameSeconds, step.Second.X - step.First.X, 1e-4f));

        List<Vector3> Flight(float scale, int frames)
        {
            Time.Scale = scale;
            var ball = Ball(Vector3.Zero);
            ball.Body.Velocity = new Vector3(2, 3, 0);
            return [.. Enumerable.Range(0, frames).Select(_ => { world.RunFrames(); return ball.Node.Position; })];
        }
    }

    [Fact]
    public void Queries_find_the_nearest_collider_of_the_layers_asked_for()
    {
        var (near, far) = (Ball(new Vector3(0.15f, 0, 1)), Ball(new Vector3(0, 0, 2)));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        List<Collider> found = [];

        Assert.True(Physics.Raycast(ray, 5, LayerMask.All, out var hit));
        // The ray misses the near ball, 0.15 off the axis with a radius of 0.09; a sphere of 0.1
        // reaches it, as 0.1 + 0.09 is 0.19.
        Assert.Equal((far.Node, -1), (hit.Collider.Node, MathF.Round(hit.Normal.Z)));
        Assert.Equal(2 - FruitRadius, hit.Distance, 0.002f);
        Assert.True(Physics.SphereCast(ray, 0.1f, 5, LayerMask.All, out hit));
        Assert.Equal(near.Node, hit.Collider.Node);
        Assert.False(Physics.SphereCast(ray, 0.1f, 0.5f, LayerMask.All, out _));
        Assert.False(Physics.Raycast(ray, 5, LayerMask.Of(new Layer(3)), out _));

        // Turned by 90 degrees, the long half-size of 0.5 lies along z and spans 1 to 2, while
        // 0.01 across is too thin to touch the near ball.
        Physics.OverlapBox(new Vector3(0, 0, 1.5f), new Vector3(0.5f, 0.01f, 0.01f), Rotations.Euler(0, 90, 0), LayerMask.All, found);
        Assert.Equal(far.Node, Assert.Single(found).Node);
    }

    [Fact]
    public void Slivers_flat_hulls_and_shrinking_bodies_do_not_break_the_step()
    {
        Floor();
        var pieces = ((float[])[0, 1e-5f, 1e-3f, 0.2f]).Select((thickness, i) =>
        {
            var piece = new Node("Piece") { Position = new Vector3(i, 0.3f, 0), Euler = new Vector3(20, 30, 40) };
            piece.Add(new HullCollider { Mesh = MeshBuilder.Make("Piece", mesh => mesh.Box(new Vector3(0.2f, thickness, 0.2f))) });
            piece.Add(new Body());
            return piece.Spawn();
        }).ToList();

        world.RunFor(2);
        // Only the cube's resting height is checked: half its side of 0.2.
        Assert.Equal(0.1f, pieces[^1].Position.Y, 0.02f);
        for (int i = 0; i < 500; i++)
        {
            // 0.8 to the power of 500 is under 1e-48, smaller than a float can hold, so the hulls
            // shrink to practically nothing.
            pieces.ForEach(piece => piece.LocalScale *= 0.8f);
            world.RunFrames();
        }

        Assert.All(pieces, piece => Assert.True(piece.Position.IsFinite()));
    }

    [Fact]
    public void A_heap_falls_the_same_way_every_time_and_then_allocates_nothing()
    {
        var first = Heap(world);
        world.World.Dispose();
        using var second = new TestWorld();
        Assert.Equal(first, Heap(second));

        // Counting starts only after 3 s of falling, so what is allocated to set up the heap is
        // left out.
        long before = GC.GetAllocatedBytesForCurrentThread();
        second.RunFrames(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static List<Vector3> Heap(TestWorld world)
        {
            Floor();
            Blade(isTrigger: true, Pose.Identity);
            var balls = Enumerable.Range(0, 40).Select(_ => Ball(Dice.InsideUnitSphere() * 0.5f + Vector3.UnitY)).ToList();
            // Removes the Listener components, whose logs would grow with every stay; the nodes go
            // on falling.
            balls.ForEach(ball => ball.Destroy());
            world.RunFor(3);
            return [.. balls.Select(ball => ball.Node.Position)];
        }
    }

    [Fact]
    public void Touches_are_solved_and_told_alike_whatever_order_the_solver_finds_them_in()
    {
        // The solver finds touching pairs in an order that follows its own ids for them, and colliders that are made first but
        // take no part shift those ids. A process of its own shifts that order likewise.
        world.World.Dispose();
        var alone = Tumble(bystanders: 0);
        // Makes sure that the runs compared hold a trigger contact at all.
        Assert.Contains("Ball 0 trigger enter", alone);
        foreach (int bystanders in (int[])[1, 2, 3, 5, 8])
            Assert.Equal(alone, Tumble(bystanders));

        // What the balls heard, in order, and then where they came to rest.
        static List<string> Tumble(int bystanders)
        {
            using var world = new TestWorld();
            // Beyond the floor's edge at x = 50 and without a Body, so they touch nothing here.
            for (int i = 0; i < bystanders; i++)
                TestWorld.Spawn(new BoxCollider(), new Vector3(100 + 10 * i, 0, 0));

            Floor();
            var heard = new List<string>();
            var rng = new Rng(7);
            // Four columns by four rows: ball 5 starts near x 0.17 and y 0.49. The seeded jitter
            // is the same in each run.
            var balls = Enumerable.Range(0, 16)
                .Select(i => Ball(new Vector3(i % 4 * 0.17f + rng.Between(0, 0.02f), 0.3f + i / 4 * 0.19f, rng.Between(-0.02f, 0.02f)), heard, $"Ball {i}"))
                .ToList();
            var blade = Blade(isTrigger: true, new Pose(new Vector3(-0.5f, 0.09f, 0), Quaternion.Identity));
            for (int frame = 0; frame < 2 * Clock.FramesPerSecond; frame++)
            {
                // The blade's box reaches 1 forward from its node, so z -0.5 centres it on the
                // balls as it creeps from x -0.5 to 0.93.
                blade.MovePosition(new Vector3(-0.5f + frame * 0.01f, 0.09f, -0.5f));
                world.RunFrames();
            }

            return [.. heard, .. balls.Select(ball => $"{ball.Node.Name} at {ball.Node.Position}")];
        }
    }

    private static BoxCollider Floor() => TestWorld.Spawn(new BoxCollider { Size = new Vector3(100, 1, 100) }, new Vector3(0, -0.5f, 0));

    private static Listener Ball(Vector3 position, bool useGravity = true) => Ball(position, [], "Ball", useGravity);

    /// <param name="heard">Where the ball writes, under its name, what it hears.</param>
    private static Listener Ball(Vector3 position, List<string> heard, string name, bool useGravity = true)
    {
        var ball = new Node(name) { Position = position, LocalScale = new Vector3(FruitRadius * 2) };
        ball.Add(new SphereCollider());
        ball.Add(new Body { UseGravity = useGravity });
        return ball.Spawn().Add(new Listener(heard));
    }

    private static Body Blade(bool isTrigger, Pose pose)
    {
        var blade = new Node("Blade") { Position = pose.Position, Rotation = pose.Rotation };
        // The box runs from z 0 to 1, so turning the node swings it about one end.
        blade.Add(new BoxCollider { Centre = new Vector3(0, 0, 0.5f), Size = new Vector3(0.01f, 0.04f, 1), IsTrigger = isTrigger });
        return blade.Spawn().Add(new Body { IsKinematic = true, IsSwept = true });
    }

    /// <summary>
    /// Keeps each ball's own log in Heard and also writes to a log that several balls may share,
    /// where the name tells them apart and the order across balls is kept.
    /// </summary>
    private sealed class Listener(List<string> log) : Component
    {
        public Listener()
            : this([])
        {
        }

        public List<string> Heard { get; } = [];

        public Contact LastContact { get; private set; }

        public Body Body => Node.Require<Body>();

        protected override void OnContactEnter(in Contact contact)
        {
            LastContact = contact;
            Hear("enter");
        }

        protected override void OnContactStay(in Contact contact) => Hear("stay");

        protected override void OnContactExit(Collider other) => Hear("exit");

        protected override void OnTriggerEnter(Collider other) => Hear("trigger enter");

        protected override void OnTriggerStay(Collider other) => Hear("trigger stay");

        protected override void OnTriggerExit(Collider other) => Hear("trigger exit");

        private void Hear(string what)
        {
            Heard.Add(what);
            log.Add($"{Node.Name} {what}");
        }
    }
}
