/*
 * Checks how scene singletons, the service host, its configuration and the main-thread queue keep
 * their state as components come and go. The test framework builds the class anew for each test,
 * so a test starts with its own TestWorld and Dispose ends it. Destroyed nodes and queued work are
 * followed by a run of frames before the static instances are read again.
 */
using Corvanta.Tazmo.System.Threading;

namespace Orchavel.Tests;

public sealed class ServiceTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_first_manager_is_the_instance_and_a_survivor_is_found_when_any_is_destroyed()
    {
        Assert.Null(Manager.Instance);
        var (first, second, third) = (TestWorld.Spawn(new Manager()), TestWorld.Spawn(new Manager()), TestWorld.Spawn(new Manager()));
        // The assignment does not displace the manager that came first, as the next assertion
        // shows.
        Manager.Instance = second;
        Assert.Same(first, Manager.Instance);

        // Destroying a manager that is not the instance still clears exists, so the next read of
        // Instance has to find a survivor.
        third.Node.Destroy();
        world.RunFrames();
        Assert.False(Manager.exists);
        Assert.Same(first, Manager.Instance);

        first.Node.Destroy();
        world.RunFrames();
        Assert.Same(second, Manager.Instance);
    }

    [Fact]
    public void The_service_host_is_one_until_destroyed_and_its_configuration_outlives_it()
    {
        Configuration.Install();
        BladeCatalogue.Install();
        var host = GameService.Instance;
        TestWorld.Spawn(new GameService()).Node.Destroy();
        world.Log.ExpectError("Only one instance of GameService should exist at anytime");
        world.RunFrames(2);
        Assert.Same(host, GameService.Instance);

        host.Node.Destroy();
        world.RunFrames();
        var successor = GameService.Instance;
        world.RunFrames();

        Assert.True(successor.IsInitialised);
        // The inventory belongs to one host and is built again, while the configuration is the
        // same object for both.
        Assert.NotSame(host.InventoryService, successor.InventoryService);
        Assert.Same(host.GameConfig, successor.GameConfig);
    }

    [Fact]
    public void Without_any_assets_the_host_and_its_empty_catalogue_still_get_ready()
    {
        // Nothing is installed here, so even the default blade has no configuration, yet the
        // service must report itself ready.
        var host = GameService.Instance;
        world.RunFrames(4);

        Assert.True(host.InventoryService.IsReady);
        Assert.Null(host.InventoryService.FindBladeConfig(BladeConfig.DEFAULT_BLADE_ID));
        Assert.Null(new ValueVariation { m_value = "default" }.GetValue());
        world.Log.ExpectError("No blade configurations found!");
    }

    [Fact]
    public void The_configuration_switches_shader_features_off()
    {
        new GameConfig { m_shaderDisabledFeatures = ["FOG"], m_maxShaderLOD = 200 }.SetupShaderFeatures();

        Assert.Equal((false, 200), (Graphics.IsKeywordEnabled("FOG"), Graphics.MaxShaderLod));
    }

    [Fact]
    public void Work_from_another_thread_runs_in_order_in_the_next_frame_and_its_own_work_in_the_one_after()
    {
        Assert.Throws<InvalidOperationException>(MainThreadDispatcher.Instance);
        var dispatcher = TestWorld.Spawn(new MainThreadDispatcher());
        TestWorld.Spawn(new MainThreadDispatcher()).Enabled = false;
        world.Log.ExpectError("Only one MainThreadDispatcher can be active!");
        Assert.Same(dispatcher, MainThreadDispatcher.Instance());

        var done = new List<int>();
        var worker = new Thread(() =>
        {
            dispatcher.Enqueue(done.Add, 1);
            // This work queues more work while the queue is being run, so 3 must wait a frame
            // although it was asked for before the 2 that 7 - 5 gives.
            dispatcher.Enqueue(() => dispatcher.Enqueue(done.Add, 3));
            dispatcher.Enqueue((a, b) => done.Add(a - b), 7, 5);
        });
        worker.Start();
        // Joining first means that all three calls have been queued, so an empty list proves that
        // none ran on the worker.
        worker.Join();

        Assert.Empty(done);
        world.RunFrames();
        Assert.Equal([1, 2], done);
        world.RunFrames();
        Assert.Equal([1, 2, 3], done);
    }

    private sealed class Manager : SceneSingleton<Manager>;
}
