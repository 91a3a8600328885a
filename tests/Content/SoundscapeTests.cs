/*
 * Switches the environment between day and night and tells from the clips of the playing voices
 * which beds are heard. The steps share one world, so each change starts from what the last one
 * left.
 */
using Orchavel.Content;

namespace Orchavel.Tests;

public sealed class SoundscapeTests
{
    [Fact]
    public void The_garden_fades_from_its_day_beds_to_its_night_beds_and_back()
    {
        using var world = new TestWorld();
        SoundContent.Install();
        var environment = TestWorld.Spawn(new StaticEnvironmentManager { m_isDay = true });
        Soundscapes.Courtyard().Spawn();

        world.RunFrames();
        Assert.Equal(["Day"], Beds());
        world.RunFor(3);
        Assert.Equal(["Day"], Beds());

        environment.m_isDay = false;
        world.RunFor(1);
        // Both sets are heard after one second and only the new one after three, so the fade ends
        // in between.
        Assert.Equal(["Day", "Night"], Beds());
        world.RunFor(2);
        Assert.Equal(["Night"], Beds());

        environment.m_isDay = true;
        world.RunFor(3);
        Assert.Equal(["Day"], Beds());

        // Back again before the fade is over.
        environment.m_isDay = false;
        world.RunFor(0.5f);
        environment.m_isDay = true;
        world.RunFor(3);
        Assert.Equal(["Day"], Beds());
    }

    /// <summary>The times of day whose four beds are all heard.</summary>
    private static string[] Beds()
    {
        var heard = World.Current.Audio.Voices.Select(voice => voice.Clip!.Name).ToList();
        // Exactly four voices must carry the prefix, so a set with a bed missing or doubled is
        // left out.
        return [.. ((string[])["Day", "Night"]).Where(time => heard.Count(name => name.StartsWith($"ambCourtyard{time}", StringComparison.Ordinal)) == 4)];
    }
}
