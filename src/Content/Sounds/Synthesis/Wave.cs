using NWaves.Filters.BiQuad;

namespace Orchavel.Content.Synthesis;

/// <summary>
/// A mono signal in the making. Each operation changes it in place and returns it. Where an operation takes a row of values,
/// they are spread evenly over the wave's length: (400, 2000, 600) rises to the middle and falls again.
/// </summary>
internal sealed class Wave(float seconds)
{
    public const int Rate = SoundClip.SampleRate;

    private const int RetuneInterval = 16;

    /// <summary>Keeps a filter that rings out away from denormal numbers, which are very slow.</summary>
    public const float Floor = 1e-18f;

    public float[] Samples { get; } = new float[SoundClip.FramesIn(seconds)];

    public float Seconds => seconds;

    public static Wave Tone(float seconds, params float[] hertz) => Tone(seconds, t => Glide(hertz, t / seconds), [1]);

    /// <summary>A tone whose pitch is a function of seconds, with the given strengths of its harmonics.</summary>
    public static Wave Tone(float seconds, Func<float, float> hertzAt, float[] harmonics)
    {
        var wave = new Wave(seconds);
        float phase = 0;
        for (int i = 0; i < wave.Samples.Length; i++)
        {
            float hertz = hertzAt((float)i / Rate);
            phase = (phase + MathF.Tau * hertz / Rate) % MathF.Tau;

            // Each harmonic follows from the two below it, which spares a sine for each.
            var (sine, cosine) = MathF.SinCos(phase);
            float below = 0;
            for (int n = 0; n < harmonics.Length && hertz * (n + 1) < Rate / 2; n++)
            {
                wave.Samples[i] += harmonics[n] * sine;
                (below, sine) = (sine, 2 * cosine * sine - below);
            }
        }

        return wave;
    }

    /// <summary>The harmonics of a bright, buzzing tone.</summary>
    public static float[] Buzz(int count) => [.. Enumerable.Range(1, count).Select(n => 1f / n)];

    /// <summary>The value at a progress of 0 to 1 along a row of pitches, moving by equal musical steps.</summary>
    public static float Glide(float[] hertz, float progress)
    {
        var (from, to, t) = Between(hertz, progress);
        return from == to ? from : from * MathF.Pow(to / from, t);
    }

    /// <summary>Adds a sine that rings out from the start, falling to a third in every <paramref name="decay"/> seconds.</summary>
    public Wave Ring(float hertz, float gain, float decay)
    {
        if (hertz >= Rate * 0.47f)
            return this;

        var turn = Complex.FromPolarCoordinates(Math.Exp(-1.0 / (decay * Rate)), Math.Tau * hertz / Rate);
        Complex state = gain;
        int audible = Math.Min(Samples.Length, SoundClip.FramesIn(decay * 9));
        for (int i = 0; i < audible; i++, state *= turn)
            Samples[i] += (float)state.Imaginary;

        return this;
    }

    /// <summary>Mixes another wave in. What does not fit is left out.</summary>
    public Wave Add(Wave other, float gain = 1, float at = 0)
    {
        int start = SoundClip.FramesIn(at);
        for (int i = 0; i < Math.Min(other.Samples.Length, Samples.Length - start); i++)
            Samples[start + i] += other.Samples[i] * gain;

        return this;
    }

    /// <summary>Multiplies by a function of seconds.</summary>
    public Wave Times(Func<float, float> gainAt)
    {
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] *= gainAt((float)i / Rate);

        return this;
    }

    /// <summary>Eases through a row of gains.</summary>
    public Wave Shape(params float[] gains) => Times(time =>
    {
        var (from, to, t) = Between(gains, time / seconds);
        return Maths.Mix(from, to, Maths.SmoothStep(0, 1, t));
    });

    /// <summary>Eases in and out over so many seconds.</summary>
    public Wave Fade(float attack, float release) =>
        Times(t => Maths.SmoothStep(0, attack, t) * Maths.SmoothStep(0, release, seconds - 1f / Rate - t));

    /// <summary>A sharp attack that dies away over the wave's length.</summary>
    public Wave Struck(float attack = 0.001f) => Times(t => MathF.Exp(-5 * t / seconds)).Fade(attack, seconds / 4);

    /// <summary>Dips by a depth of 0 to 1, so many times a second.</summary>
    public Wave Flutter(float hertz, float depth) => Times(t => 1 - depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * hertz * t)));

    /// <summary>Rounds the peaks off, which adds grit and lets a deep sound be heard on small speakers.</summary>
    public Wave Drive(float amount)
    {
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] = MathF.Tanh(Samples[i] * amount);

        return this;
    }

    public Wave LowPass(params float[] hertz)
    {
        var filter = new LowPassFilter(0.1);
        return Sweep(filter, hertz, frequency => filter.Change(frequency, 0.7));
    }

    public Wave HighPass(params float[] hertz)
    {
        var filter = new HighPassFilter(0.1);
        return Sweep(filter, hertz, frequency => filter.Change(frequency, 0.7));
    }

    /// <summary>Keeps a band; at a <paramref name="sharpness"/> of 1 it is wide, and above 10 it whistles.</summary>
    public Wave Band(float sharpness, params float[] hertz)
    {
        var filter = new BandPassFilter(0.1);
        return Sweep(filter, hertz, frequency => filter.Change(frequency, sharpness)).Normalised();
    }

    /// <summary>Scales to a peak of 1, so that the gains of layers can be compared.</summary>
    public Wave Normalised()
    {
        float peak = Samples.Max(MathF.Abs);
        return peak > 0 ? Times(_ => 1 / peak) : this;
    }

    private static (float From, float To, float T) Between(float[] values, float progress)
    {
        float place = Maths.Clamp01(progress) * (values.Length - 1);
        int index = (int)place;
        return (values[index], values[Math.Min(index + 1, values.Length - 1)], place - index);
    }

    private Wave Sweep(BiQuadFilter filter, float[] hertz, Action<double> retune)
    {
        for (int i = 0; i < Samples.Length; i++)
        {
            if (i == 0 || (hertz.Length > 1 && i % RetuneInterval == 0))
                retune(Math.Min(Glide(hertz, (float)i / Samples.Length) / Rate, 0.47));

            Samples[i] = filter.Process(Samples[i] + Floor);
        }

        return this;
    }
}
