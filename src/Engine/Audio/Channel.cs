namespace Orchavel.Engine;

/// <summary>How a voice sounds: the gain of left (x) and right (y), the speed, and the hertz above which it is muffled.</summary>
internal readonly record struct ChannelSettings(Vector2 Gain, float Pitch, float Cutoff, bool Loops, bool IsPaused);

/// <summary>
/// One clip on its way to the output, in the output's time. A voice holds it until <see cref="FadeOut"/> or <see cref="PlayOut"/>,
/// and it is free again once it has fallen silent. Gain only ever glides, so nothing clicks.
/// </summary>
internal sealed class Channel
{
    private const float GlidePerBlock = 0.25f;
    private const float Inaudible = 1e-4f;

    private readonly Lock gate = new();
    private SoundClip? clip;
    private ChannelSettings? settings;
    private bool isHeld;
    private bool isFadingOut;
    private double position;
    private Vector2 gain;
    private Vector2 muffledOnce;
    private Vector2 muffledTwice;

    public bool TryOpen(SoundClip newClip)
    {
        lock (gate)
        {
            if (clip is not null)
                return false;

            (clip, settings, isHeld, isFadingOut, position) = (newClip, null, true, false, 0);
            gain = muffledOnce = muffledTwice = default;
            return true;
        }
    }

    public void Set(ChannelSettings newSettings)
    {
        lock (gate)
        {
            // A one-off clip begins in silence by itself, and a glide would blunt its attack.
            if (settings is null && !newSettings.Loops && clip!.ReadySamples is not null)
                gain = newSettings.Gain;

            settings = newSettings;
        }
    }

    public void FadeOut()
    {
        lock (gate)
            (isHeld, isFadingOut) = (false, true);
    }

    public void PlayOut()
    {
        lock (gate)
            isHeld = false;
    }

    public void AddTo(Span<Vector2> block, bool isSuspended)
    {
        lock (gate)
        {
            if (clip is null || settings is not { } now)
                return;

            bool isHalting = isFadingOut || isSuspended || now.IsPaused;
            var targetGain = isHalting ? Vector2.Zero : now.Gain;
            bool isSilent = (gain + targetGain).Length() < Inaudible;
            double step = (double)now.Pitch * SoundClip.SampleRate / Mixdown.SampleRate;
            var samples = clip.ReadySamples;
            if (samples is not null && !isSilent)
                Render(block, samples, now, step, Vector2.Lerp(gain, targetGain, GlidePerBlock));

            // A loop waits for its samples; a one-off sound belongs to its moment and does not.
            bool waits = (isHalting && isSilent) || (samples is null && now.Loops);
            if (!waits)
                position += step * block.Length;
            if (now.Loops)
                position %= clip.Frames;

            if (!isHeld && (position >= clip.Frames || (isFadingOut && (isSilent || samples is null))))
                clip = null;
        }
    }

    private void Render(Span<Vector2> block, short[] samples, in ChannelSettings now, double step, Vector2 endGain)
    {
        float openness = now.Cutoff >= GroupLevel.OpenCutoff ? 1 : 1 - MathF.Exp(-MathF.Tau * now.Cutoff / Mixdown.SampleRate);
        for (int i = 0; i < block.Length; i++)
        {
            var frame = Interpolate(samples, position + step * i, now.Loops);
            muffledOnce += (frame - muffledOnce) * openness;
            muffledTwice += (muffledOnce - muffledTwice) * openness;
            block[i] += muffledTwice * Vector2.Lerp(gain, endGain, (float)i / block.Length) / short.MaxValue;
        }

        gain = endGain;
    }

    /// <summary>A cubic through the four nearest frames.</summary>
    private Vector2 Interpolate(short[] samples, double at, bool loops)
    {
        int index = (int)at;
        float t = (float)(at - index);
        var a = FrameAt(samples, index - 1, loops);
        var b = FrameAt(samples, index, loops);
        var c = FrameAt(samples, index + 1, loops);
        var d = FrameAt(samples, index + 2, loops);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private Vector2 FrameAt(short[] samples, int index, bool loops)
    {
        int frames = clip!.Frames;
        if ((uint)index >= frames)
        {
            if (!loops)
                return default;

            index = (index + frames) % frames;
        }

        return clip.Channels == 1 ? new Vector2(samples[index]) : new Vector2(samples[2 * index], samples[2 * index + 1]);
    }
}
