/*
 * Runs small scene helpers in a TestWorld and compares nodes, meshes and emitters with values
 * worked out by hand. Each test spawns its own nodes, lets frames or seconds pass and then reads
 * the result, so the expected numbers depend on how long the world ran. The world is made afresh
 * for each test and disposed after it.
 */
namespace Orchavel.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Delays_count_game_time_and_start_afresh_at_each_enabling()
    {
        var disabled = TestWorld.Spawn(new DisableAfterDelay { DisableAfter = 0.5f }).Node;
        var destroyed = TestWorld.Spawn(new DestroyAfterDelay { DestroyAfter = 0.5f }).Node;
        // At half speed a delay of 0.5 game seconds takes one second of RunFor: after 0.9 only
        // 0.45 has passed, after 1.1 it is 0.55.
        Time.Scale = 0.5f;
        for (int round = 0; round < 2; round++)
        {
            // In the second round this enables the node again, and it must last another full
            // delay. The destroyed node is gone by then, hence the check on the round.
            disabled.SetActive(true);
            world.RunFor(0.9f);
            Assert.Equal((true, round == 0), (disabled.IsActive, destroyed.Exists()));
            world.RunFor(0.2f);
            Assert.False(disabled.IsActive);
        }
    }

    [Fact]
    public void A_node_grows_to_its_own_scale_after_the_delay_and_is_then_left_alone()
    {
        var node = new Node("Sign") { LocalScale = new Vector3(2) };
        node.Add(new ScaleUp { scale = Curve.Linear((0, 0), (1, 1)), delay = 0.5f });
        node.Spawn();

        // Samples fall at 0.5, 1, 1.5 and 2 seconds. The delay uses the first half second, then
        // the curve gives 0.5 and 1, which times the node's own scale of 2 makes 1 and 2, and the
        // last sample shows that it stays there.
        foreach (float expected in new[] { 0f, 1, 2, 2 })
        {
            world.RunFor(0.5f);
            Assert.Equal(expected, node.LocalScale.X, 0.01f);
        }

        // Once the growth is over, a scale set from elsewhere must survive the next frame.
        node.LocalScale = Vector3.One;
        world.RunFrames();
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    /// <summary>
    /// The node starts at (2, -1, 0.5). Pinning replaces x and z by 4 and 3 and leaves y alone.
    /// Clamping brings x down to 1 and y up to 0, though y is not a locked axis, and keeps z at
    /// 0.5; the lower limit is left unset and acts as 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 4, -1, 13)] // x and z pinned, plus the usual offset
    [InlineData(false, true, 4, -1, 13)]
    [InlineData(true, false, 1, 0, 10.5f)] // clamped, plus the usual offset
    [InlineData(true, true, 1, 0, 20.5f)] // clamped, plus the parent's offset
    public void A_position_lock_pins_or_clamps_through_the_node_or_its_parent(bool limitRange, bool moveParent, float x, float y, float z)
    {
        var parent = new Node("Parent").Spawn();
        var node = parent.AddChild("Locked", new Vector3(2, -1, 0.5f));
        node.Add(new PositionLock
        {
            m_lockAxis = new Vector3(1, 0, 1),
            m_lockPosition = new Vector3(4, 5, 3),
            m_limitRange = limitRange,
            m_limitRangeMax = Vector3.One,
            m_moveParent = moveParent,
            m_oculusOffset = new Vector3(0, 0, 10),
            m_steamOffset = new Vector3(0, 0, 20),
        });

        world.RunFrames();
        Assert.Equal(new Vector3(x, y, z), node.Position);
        // The node reaches its place either way, so only the parent's position tells which of the
        // two was moved.
        Assert.Equal(moveParent, parent.Position != Vector3.Zero);
    }

    [Fact]
    public void A_bone_follows_with_its_first_offset_and_its_locked_axes_at_zero()
    {
        var bone = new Node("Bone") { Euler = new Vector3(0, 30, 0) }.Spawn();
        var joint = TestWorld.Spawn(new JointFollow { m_meshBone = bone, m_lockX = true }).Node;
        // The offset of 30 degrees about y must be taken before this turn. Then y becomes 40 + 30
        // = 70, z stays 10 and the locked x gives 0; an offset taken afterwards would leave y at
        // 30.
        joint.SetPose(Vector3.One, Rotations.Euler(20, 40, 10));

        world.RunFrames();
        Assert.Equal(Vector3.One, bone.Position);
        Assert.InRange(Vector3.Distance(new Vector3(0, 70, 10), bone.Euler), 0, 0.01f);
    }

    [Fact]
    public void Foliage_sways_a_copy_of_its_mesh_and_only_while_in_view()
    {
        var shared = new Mesh("Leaf") { Positions = [Vector3.One] };
        var node = new Node("Plant").Spawn();
        var renderer = node.AddMesh(shared);
        node.Add(new FoliageAnimation());
        // Looks the mesh up at each call, because the holder may have been given a copy since the
        // last one.
        float Sway() => Vector3.Distance(Vector3.One, node.Require<MeshHolder>().Mesh.Positions[0]);

        world.RunFrames(5);
        Assert.Equal(0, Sway());
        renderer.IsInView = true;
        world.RunFor(10);
        Assert.InRange(Sway(), 1e-5f, 0.01f);
        // The shared mesh must keep its vertices, or other plants that use it would sway too.
        Assert.Equal(Vector3.One, shared.Positions[0]);
    }

    [Fact]
    public void A_spawner_leads_a_pooled_effect_and_gives_it_back_as_it_was()
    {
        SoundContent.Install();
        var template = new Template(() => new Node("Smoke").Add(new ParticleEmitter(new ParticleStyle { Material = new("Smoke") })).Node);
        var pooler = TestWorld.Spawn(new ObjectPooler { m_pooledObjectsConfig = [new() { m_id = "Smoke", m_template = template }] });
        var spawner = TestWorld.Spawn(new ParticleSpawner { m_pooler = pooler, m_systemTemplateId = "Smoke", m_delay = 0.5f });
        spawner.Node.Position = Vector3.One;
        world.RunFrames();

        var effect = Assert.Single(Scenes.FindAll<ParticleEmitter>());
        Assert.Equal((Vector3.One, 0.5f, true), (effect.Node.Position, effect.StartDelay, effect.IsPlaying));
        // Disabling the spawner gives the effect back at once, without a frame: its delay is 0
        // again and it has stopped, but its node stays active.
        spawner.Enabled = false;
        Assert.Equal((0, false, true), (effect.StartDelay, effect.IsPlaying, effect.Node.IsActive));

        TestWorld.Spawn(new ParticleSpawner { m_pooler = pooler, m_systemTemplateId = "Unknown" });
        world.Log.ExpectError("No Particle systems found");
    }

    [Fact]
    public void The_first_placed_location_stays_current_until_it_is_changed()
    {
        var first = TestWorld.Spawn(new Location()).Node;
        var second = TestWorld.Spawn(new Location()).Node;
        static Template Place(string name) => new Template<Location>(() => new Node(name).Add(new Location()));
        var manager = TestWorld.Spawn(new LocationManager { m_courtyard = Place("Courtyard"), m_dojo = Place("Dojo") });
        world.RunFrames();
        // The second location can no longer be found as a component in the scene, although its
        // node still exists.
        Assert.Same(first, Assert.Single(Scenes.FindAll<Location>()).Node);
        Assert.True(second.Exists());

        manager.ChangeLocation(LocationManager.Locations.DOJO);
        var dojo = Scenes.FindNode("Dojo");
        // Asking for the current location again must not build another, so the node found after
        // the first call has to be the one that remains.
        manager.ChangeLocation(LocationManager.Locations.DOJO);
        world.RunFrames();
        Assert.False(first.Exists());
        Assert.Same(dojo, Assert.Single(Scenes.FindAll<Location>()).Node);
    }
}
