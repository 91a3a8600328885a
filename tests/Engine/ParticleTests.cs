/*
 * Runs one particle emitter through its delay, emission and dying away, checking its count at set
 * times.
 */
namespace Orchavel.Tests;

public class ParticleTests
{
    [Fact]
    public void An_emitter_bursts_after_its_delay_flows_for_its_duration_and_dies_away()
    {
        using var world = new TestWorld();
        var style = new ParticleStyle { Material = new Material("Spark"), Burst = 10, PerSecond = 20, Duration = 1, Life = 2 };
        var emitter = TestWorld.Spawn(new ParticleEmitter(style) { StartDelay = 0.5f });

        world.RunFor(0.4f);
        Assert.Equal(0, emitter.Count);

        world.RunFor(1.5f);
        // At 1.9 s the 10 of the burst and the 20 of the flow all still live.
        Assert.Equal((30, false), (emitter.Count, emitter.IsPlaying));

        world.RunFor(2);
        Assert.False(emitter.IsAlive);
    }
}
