/*
 * Checks that a fader moves the alpha of its cover and the volume of its voice together, over one
 * second of real time after a limited delay.
 */
namespace Orchavel.Tests;

public sealed class FaderTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Material cover = new("Cover");
    private readonly Voice voice = new() { Volume = 0.8f };
    private readonly Fader fader = new();

    public FaderTests()
    {
        var node = new Node("Fader");
        // The renderer and the voice join the node before it is spawned, so they are there when
        // the fader starts.
        node.Add(new MeshRenderer(cover));
        node.Add(voice);
        node.Add(fader).Node.Spawn();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Delays are held between 0 and 5 s. A quarter of a second after the wait, alpha is 0.75 and
    /// volume 0.2, a quarter of 0.8.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 5)]
    public void A_fade_waits_its_limited_delay_and_blends_colour_and_volume_in_real_time(float delay, float waits)
    {
        Assert.Equal((Fader.State.FadedOut, 1f, 0f), (fader.GetState(), cover.Colour.A, voice.Volume));
        Time.Scale = 0;

        fader.FadeIn(delay);
        world.RunFor(waits + 0.25f);
        Assert.Equal(0.75f, cover.Colour.A, tolerance: 0.001f);
        Assert.Equal(0.2f, voice.Volume, tolerance: 0.001f);

        world.RunFor(0.77f);
        Assert.Equal((Fader.State.FadedIn, 0f, 0.8f), (fader.GetState(), cover.Colour.A, voice.Volume));
    }

    [Fact]
    public void A_new_fade_drops_the_pending_callback_and_a_callback_may_start_the_next_fade()
    {
        var ended = new List<Fader.State>();
        fader.FadeIn(0, ended.Add);
        world.RunFor(0.5f);

        fader.FadeOut(0, state =>
        {
            ended.Add(state);
            fader.FadeIn(0, ended.Add);
        });
        // A fade-out starts from a clear cover even when it interrupts a fade-in halfway.
        Assert.Equal(0, cover.Colour.A);
        world.RunFor(3);

        Assert.Equal([Fader.State.FadedOut, Fader.State.FadedIn], ended);
    }
}
