namespace Orchavel.Content.Synthesis;

/// <summary>The echo of a walled yard: eight delay lines that feed each other and lose their treble as they go round.</summary>
internal sealed class Reverb(int side)
{
    private const float DecaySeconds = 1.5f;
    private const float Brightness = 0.6f;

    private static readonly int[] LineLengths = [601, 773, 967, 1201, 1429, 1667, 1949, 2243];

    // Left and right differ in their lengths, which is what makes the echo wide.
    private readonly Line[] lines = [.. LineLengths.Select(length => new Line(length + 46 * side))];

    public float Process(float input)
    {
        float sum = 0, echo = 0;
        foreach (var line in lines)
        {
            sum += line.Read();
            echo = line.Output - echo;
        }

        foreach (var line in lines)
            line.Write(input + Wave.Floor + line.Output - sum * 2 / lines.Length);

        return echo / MathF.Sqrt(lines.Length);
    }

    private sealed class Line(int length)
    {
        private readonly float[] samples = new float[length];
        private readonly float feedback = Decibels.ToGain(-60f * length / (DecaySeconds * Wave.Rate));
        private int position;

        public float Output { get; private set; }

        public float Read() => Output += (samples[position] * feedback - Output) * Brightness;

        public void Write(float sample)
        {
            samples[position] = sample;
            position = position + 1 == length ? 0 : position + 1;
        }
    }
}
