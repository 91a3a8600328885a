/*
 * Checks when the engine calls a component's hooks and how routines, scene loads, node copies and
 * awaits fit into its frames. Witness writes the name of each hook it receives into a list it is
 * given, which the tests compare after running a TestWorld for some frames. Tests that only need a
 * component to exist hand it a spare list instead.
 */
namespace Orchavel.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> calls = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void No_hook_runs_before_the_tree_is_spawned_and_destruction_waits_for_the_end_of_the_frame()
    {
        var root = new Node("Root");
        var witness = root.AddChild("Child").Add(new Witness(calls));
        Assert.Empty(calls);

        root.Spawn();
        root.Destroy();
        Assert.True(witness.Exists());
        // Destroy came before the first frame, yet that frame still runs whole; the second would
        // show any hook called after destruction.
        world.RunFrames(2);

        Assert.Equal(["create", "enable", "start", "step", "frame", "late", "disable", "destroy"], calls);
        Assert.False(witness.Exists());
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_frame_goes_on()
    {
        // Its own calls go to a spare list, so the "frame" found below can only be the second
        // witness's.
        TestWorld.Spawn(new Witness([]) { EachFrame = () => throw new InvalidOperationException("broken") });
        TestWorld.Spawn(new Witness(calls));

        world.RunFrames();

        Assert.Equal(1, world.Log.ExpectError("broken"));
        Assert.Contains("frame", calls);
    }

    [Fact]
    public void A_routine_begins_at_once_waits_in_its_own_kind_of_time_and_ends_with_deactivation()
    {
        var owner = TestWorld.Spawn(new Witness([]));
        Time.Scale = 0.5f;

        owner.StartRoutine(Steps());
        world.RunFor(3.5f);
        owner.Node.Restart();
        world.RunFor(2);

        // At half speed a scaled second takes 144 frames and a real one 72; the next call would be
        // due at 288, but the restart comes after 252.
        Assert.Equal(["0", "144", "216"], calls);

        IEnumerator<Wait> Steps()
        {
            foreach (var wait in (Wait[])[Wait.Seconds(1), Wait.RealSeconds(1), Wait.RealSeconds(1), Wait.Frame])
            {
                calls.Add($"{Time.Frame}");
                yield return wait;
            }
        }
    }

    [Fact]
    public void A_held_back_scene_replaces_everything_but_the_kept_nodes_once_it_is_allowed()
    {
        var (old, kept) = (new Node("Old").Spawn(), new Node("Kept").Spawn());
        kept.KeepAcrossScenes();
        Scenes.Define(new SceneDefinition("Next", () => [new Node("New").Add(new Witness(calls)).Node]));

        var load = Scenes.Load("Next");
        load.AllowActivation = false;
        world.RunFrames(3);
        // Loading stops short of activation: the old node still stands and the new scene's witness
        // has had no hook.
        Assert.Equal((SceneLoad.ReadyProgress, true, 0), (load.Progress, old.Exists(), calls.Count));

        load.AllowActivation = true;
        world.RunFrames();
        Assert.Equal(["Kept", "New"], Scenes.Roots().Select(root => root.Name));
        Assert.False(old.Exists());
    }

    [Fact]
    public void A_node_keeps_its_world_pose_under_a_new_parent_and_its_clone_lives_apart()
    {
        var parent = new Node("Parent") { Position = new Vector3(1, 2, 3), Euler = new Vector3(0, 90, 0), LocalScale = new Vector3(2) }.Spawn();
        var child = TestWorld.Spawn(new SphereCollider { Radius = 3 }, new Vector3(5, 2, 3)).Node;

        child.SetParent(parent);
        var copy = child.Clone().Spawn();
        child.Destroy();
        world.RunFrames();

        // The child stood 4 along x from a parent turned by 90 degrees and scaled by 2, so its
        // local place is (0, 0, 2); the clone has no parent and takes that as its world position.
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 0, 2), copy.Position), 1e-5f);
        Assert.Equal(new Vector3(0.5f), copy.LocalScale);
        // The destroyed child's collider is gone, and the clone's is the one left.
        Assert.Equal(3, Assert.IsType<SphereCollider>(Assert.Single(Physics.Colliders)).Radius);
    }

    [Fact]
    public void An_await_continues_within_a_later_frame()
    {
        var answer = new TaskCompletionSource();
        long? continuedIn = null;
        var witness = TestWorld.Spawn(new Witness([]) { EachFrame = () => _ = Await() });
        world.RunFrames();
        // Keeps a second frame from starting another await.
        witness.Enabled = false;

        answer.SetResult();
        world.RunFrames();

        Assert.Equal(2, continuedIn);

        async Task Await()
        {
            await answer.Task;
            continuedIn = Time.Frame;
        }
    }

    private sealed class Witness(List<string> calls) : Component
    {
        public Action? EachFrame { get; init; }

        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected override void OnPhysicsStep() => calls.Add("step");

        protected override void OnFrame()
        {
            calls.Add("frame");
            EachFrame?.Invoke();
        }

        protected override void OnLateFrame() => calls.Add("late");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}
