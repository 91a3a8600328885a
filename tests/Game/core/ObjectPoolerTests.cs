/*
 * Checks that a pooler creates its instances up front, hands them out in a ring and gets them
 * back. The helpers at the end build the entries from one shared template and spawn the pooler,
 * which reads its entries at that point. A broken entry or a lost instance ends the application,
 * which the tests see as exit code 1 together with a logged error.
 */
namespace Orchavel.Tests;

public sealed class ObjectPoolerTests : IDisposable
{
    private static readonly Template Thing = new(() => new Node("Thing"));

    private readonly TestWorld world = new();

    public ObjectPoolerTests() => SoundContent.Install();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Instances_are_handed_out_in_turn_even_while_in_use_and_come_back_under_the_holder()
    {
        var pooler = Pooler(Entry("a", 3), Entry("none", 0));
        var ring = Enumerable.Range(0, 3).Select(_ => pooler.GetObjectInstance("a")!).ToList();
        Assert.Distinct(ring);
        // Instances come out inactive and bear the id of their entry instead of the template's
        // name.
        Assert.All(ring, instance => Assert.Equal(("a", false), (instance.Name, instance.ActiveSelf)));

        ring.ForEach(instance => instance.SetActive(true));
        ring[0].SetParent(null);
        // The fourth request starts the ring again: it returns the first instance although that is
        // active, and puts it back under its holder.
        Assert.Same(ring[0], pooler.GetObjectInstance("a"));
        Assert.Equal("Pooler Canvas/ObjectPoolerInstances/a", ring[0].ToString());

        pooler.DisableAll();
        Assert.DoesNotContain(ring, instance => instance.IsActive);
        // DisableAll leaves the turn where it was, so the second instance comes next.
        Assert.Same(ring[1], pooler.GetObjectInstance("a"));
        Assert.Null(pooler.GetObjectInstance("none") ?? pooler.GetObjectInstance("unknown"));
    }

    [Fact]
    public void Every_entry_of_several_poolers_is_drawn_equally_often_whatever_its_size()
    {
        // Five entries share 5000 draws, about 1000 each. Weighting by size would give "a" 30 of
        // 35 draws, or some 4286. The pooler without entries must not use up a draw.
        ObjectPooler[] poolers = [Pooler(Entry("a", 30), Entry("", 1)), Pooler(), Pooler(Entry("c", 1), Entry("d", 1), Entry("e", 2))];

        var draws = Enumerable.Range(0, 5000).CountBy(_ => ObjectPooler.GetRandomInstanceFromPools(poolers)?.Name ?? "nothing").ToList();

        // An empty draw would be counted as "nothing" and make a sixth group.
        Assert.Equal(5, draws.Count);
        Assert.All(draws, draw => Assert.InRange(draw.Value, 900, 1100));
        Assert.Null(ObjectPooler.GetRandomInstanceFromPools([poolers[1]]));
        Assert.Single(Scenes.Roots(), root => root.Name == "Pooler Canvas");
    }

    [Fact]
    public void A_destroyed_pooler_takes_its_instances_with_it_wherever_they_are()
    {
        var pooler = Pooler(Entry("a", 2));
        var (home, away) = (pooler.GetObjectInstance("a")!, pooler.GetObjectInstance("a")!);
        // Out of its holder, this instance would survive if the pooler destroyed only what lies
        // below it.
        away.SetParent(null);

        pooler.Node.Destroy();
        world.RunFrames();

        Assert.False(home.Exists() || away.Exists());
    }

    [Fact]
    public void An_entry_without_a_template_ends_the_application()
    {
        Pooler(new ObjectPooler.PooledObject { m_id = "a" });

        world.Log.ExpectError("Pooler ObjectPooler has no valid template for id a");
        Assert.Equal(1, world.World.ExitCode);
    }

    [Fact]
    public void An_instance_that_was_destroyed_elsewhere_ends_the_application_when_its_turn_comes()
    {
        var pooler = Pooler(Entry("a", 1));
        pooler.GetObjectInstance("a")!.Destroy();
        world.RunFrames();
        // DisableAll passes over the destroyed instance without ending the application; only a
        // request for it does.
        pooler.DisableAll();
        Assert.Null(world.World.ExitCode);

        Assert.Null(pooler.GetObjectInstance("a"));

        world.Log.ExpectError("Pooler ObjectPooler has invalid object for id a");
        Assert.Equal(1, world.World.ExitCode);
    }

    private static ObjectPooler.PooledObject Entry(string id, uint count) =>
        new() { m_id = id, m_template = Thing, m_maxInstances = count };

    /// <summary>
    /// The entries are set before the spawn, because the pooler checks their templates then.
    /// </summary>
    private static ObjectPooler Pooler(params ObjectPooler.PooledObject[] entries) =>
        TestWorld.Spawn(new ObjectPooler { m_pooledObjectsConfig = entries });
}
