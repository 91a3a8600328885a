namespace Orchavel.Playtest;

/// <summary>Samples of one figure, of which the middle, the high end and the most are wanted.</summary>
public sealed class Samples(int capacity = 0)
{
    private readonly List<double> values = new(capacity);

    public int Count => values.Count;

    public void Add(double value) => values.Add(value);

    public void Add(TimeSpan time) => values.Add(time.TotalMilliseconds);

    /// <summary>The value that this share of the samples do not exceed, from 0 to 1; 0 with no samples.</summary>
    public double At(double share)
    {
        if (values.Count == 0)
            return 0;

        values.Sort();
        return values[Math.Clamp((int)Math.Ceiling(share * values.Count) - 1, 0, values.Count - 1)];
    }

    public double Median => At(0.5);

    public double Most => values.Count == 0 ? 0 : values.Max();
}
