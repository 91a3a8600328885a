/*
 * Looks up the installed sound of each audio type but the last, then hands the clips to an
 * inspector that has to find no faults.
 */
using Orchavel.Playtest;

namespace Orchavel.Tests;

public sealed class SoundContentTests
{
    [Fact]
    public void Every_name_has_clips_and_those_named_as_loops_loop()
    {
        using var world = new TestWorld();
        SoundContent.Install();

        Assert.All(Enum.GetValues<AudioType>().SkipLast(1), type =>
        {
            var sound = AudioManager.Instance!.GetSound(type);
            Assert.NotEmpty(sound!.m_allAudioClips);
            // Works one way only: a name ending in LP demands the loop flag, other names may loop
            // too.
            Assert.True(sound.m_loop || !type.ToString().EndsWith("LP", StringComparison.Ordinal));
        });
    }

    [Fact]
    public void No_clip_is_silent_clipped_clicking_seamed_or_a_copy() => Assert.Empty(ClipInspector.FaultsOf(SoundContent.AllClips));
}
