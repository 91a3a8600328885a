/*
 * Plays made-up clips through the mixer and measures the samples that come out. A MixRecorder
 * serves as the audio output: Play spawns a voice, Listen runs frames and lets the recorder catch
 * up after each, and the tests judge what was recorded by peaks, zero crossings or steps. The
 * tones peak at Amplitude, so an expected level is that figure times the gains applied.
 */
using Orchavel.Playtest;

namespace Orchavel.Tests;

public sealed class MixerTests : IDisposable
{
    private const float Amplitude = 0.5f;

    private readonly MixRecorder recorder = new();
    private TestWorld world;

    public MixerTests() => world = new TestWorld(host => host with { AudioOutput = recorder });

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1, 72)]
    [InlineData(2, 36)]
    [InlineData(0.5f, 144)]
    public void Without_an_output_a_voice_plays_for_its_length_in_real_time_and_nothing_is_made(float pitch, int frames)
    {
        // The constructor's world has the recorder; this test needs one without, and leaves the
        // new one for Dispose.
        world.Dispose();
        world = new TestWorld();
        // Just under a second, so at 72 frames a second the voice ends within frame 72 rather than
        // on its edge; the factory throws if the samples are ever asked for.
        var clip = new SoundClip("never made", 0.999f, isStereo: false, () => throw new InvalidOperationException());
        var voice = TestWorld.Spawn(new Voice { Clip = clip, Pitch = pitch, PlaysOnEnable = true });
        Time.Scale = 0;

        world.RunFrames(frames - 1);
        Assert.True(voice.IsPlaying);
        world.RunFrames();
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Pitch_scales_the_frequency_heard()
    {
        Play(Tone(400)).Pitch = 1.5f;
        var heard = Listen(1);
        // Each rising zero crossing is one cycle: 400 Hz at pitch 1.5 gives about 600 in a second.
        Assert.InRange(heard.Zip(heard.Skip(1)).Count(pair => pair.First.X <= 0 && pair.Second.X > 0), 596, 602);
    }

    [Fact]
    public void Starting_looping_turning_down_pausing_and_stopping_do_not_click()
    {
        var voice = Play(Clip(_ => Amplitude, seconds: 0.05f));
        Action[] changes = [() => { }, () => voice.Volume = 0.1f, () => voice.Volume = 1, voice.Pause, voice.Resume, voice.Stop];
        float[] settled = [.. changes.Select(change =>
        {
            change();
            return MathF.Round(Listen(0.2f)[^1].X, 2);
        })];

        Assert.Equal([0.5f, 0.05f, 0.5f, 0, 0.5f, 0], settled);
        Vector2[] all = [.. recorder.Frames];
        // The clip is a flat 0.5, so an unsmoothed start or stop would show as a step of 0.5
        // between neighbours.
        Assert.InRange(all.Zip(all.Skip(1)).Max(pair => Math.Abs(pair.First.X - pair.Second.X)), 0, 0.002f);
    }

    [Fact]
    public void A_sudden_crowd_never_clips_and_frees_its_channels_again()
    {
        var tone = Tone(300);
        var crowd = Enumerable.Range(0, 100).Select(_ => Play(tone, loops: false)).ToList();
        // A hundred voices at 0.5 would add up to 50 if nothing held them under 1.
        Assert.InRange(Peak(Listen(0.3f)).X, 0.8f, 1);

        crowd.ForEach(voice => voice.Stop());
        Listen(2);
        Play(tone);
        Assert.Equal(Amplitude, Peak(Listen(0.3f)).X, 0.01f);
    }

    [Fact]
    public void A_sound_is_heard_whole_when_frames_run_ahead_of_the_output()
    {
        var voice = Play(Clip(_ => Amplitude, seconds: 0.05f), loops: false);
        world.RunFrames(8);
        Assert.False(voice.IsPlaying);

        recorder.CatchUp();
        // Eight frames outlast the 0.05 s clip before the recorder catches up, yet all of its
        // roughly 2400 samples must still arrive.
        Assert.InRange(recorder.Frames.ToArray().Count(frame => frame.X > Amplitude / 2), 2390, 2410);
    }

    /// <summary>
    /// Up to 10 away the level is full, at 20 it is halfway through the range to 30 and so half,
    /// and at 31 it is silent.
    /// </summary>
    [Theory]
    [InlineData(0, -2, 0.5f, 0.5f)]
    [InlineData(-2, 0, 0.25f, 0.66f)] // the listener faces −z, so −x is on the right
    [InlineData(0, -20, 0.25f, 0.25f)]
    [InlineData(0, 31, 0, 0)]
    public void A_positional_sound_has_a_side_and_fades_with_distance(float x, float z, float left, float right)
    {
        TestWorld.Spawn(new Camera()).Node.Euler = new Vector3(0, 180, 0);
        var voice = Play(Tone(400));
        (voice.IsPositional, voice.MinDistance, voice.MaxDistance, voice.Node.Position) = (true, 10, 30, new Vector3(x, 0, z));

        var peak = Peak(Listen(0.3f));
        Assert.Equal(left, peak.X, 0.01f);
        Assert.Equal(right, peak.Y, 0.01f);
    }

    [Fact]
    public void Snapshots_blend_in_real_time_and_reach_the_groups_below()
    {
        var parent = new MixerGroup("parent");
        var child = new MixerGroup("child", parent);
        MixerSnapshot quiet = new("quiet", new() { [parent] = new(0.2f) }),
            muffled = new("muffled", new() { [parent] = new(1, Cutoff: 300) });
        var mixer = TestWorld.Spawn(new Mixer([parent, child], [new("open", []), quiet, muffled]));
        Play(Tone(3000)).Group = child;
        Time.Scale = 0;

        mixer.BlendTo(quiet, 1);
        Listen(0.5f);
        // Halfway from 1 to 0.2, although the time scale is 0.
        Assert.Equal(0.6f, child.Gain, 0.01f);
        Listen(0.6f);
        Assert.Equal(0.2f * Amplitude, Peak(Listen(0.1f)).X, 0.01f);

        mixer.BlendTo(muffled, 0);
        Listen(0.1f);
        Assert.InRange(Peak(Listen(0.1f)).X, 0.001f, 0.01f);
    }

    [Fact]
    public void Feeding_and_reading_the_mix_allocate_nothing()
    {
        Play(Tone(400)).IsPositional = true;
        // A first run, so that one-time allocations fall outside the count.
        Listen(0.1f);
        var buffer = new Vector2[667];

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            world.RunFrames();
            recorder.Source!.Read(buffer);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static SoundClip Tone(float hertz) => Clip(t => Amplitude * MathF.Sin(MathF.Tau * hertz * t), seconds: 1);

    private static SoundClip Clip(Func<float, float> at, float seconds)
    {
        var clip = new SoundClip("test", seconds, isStereo: false,
            () => [.. Enumerable.Range(0, SoundClip.FramesIn(seconds))
                .Select(i => (short)(at((float)i / SoundClip.SampleRate) * short.MaxValue))]);
        clip.Load();
        return clip;
    }

    private static Voice Play(SoundClip clip, bool loops = true) =>
        TestWorld.Spawn(new Voice { Clip = clip, Loops = loops, PlaysOnEnable = true });

    private static Vector2 Peak(Vector2[] frames) => frames.Select(Vector2.Abs).Aggregate(Vector2.Max);

    /// <summary>
    /// Takes whole frames, rounding up: 0.3 s is 21.6 and runs 22. Only what was recorded during
    /// the call is returned.
    /// </summary>
    private Vector2[] Listen(float seconds)
    {
        int start = recorder.Frames.Length;
        for (int i = 0; i < seconds * Clock.FramesPerSecond; i++)
        {
            world.RunFrames();
            recorder.CatchUp();
        }

        return [.. recorder.Frames[start..]];
    }
}
