namespace Orchavel.Engine;

/// <summary>A seeded source of the random values that a game needs.</summary>
public sealed class Rng(int seed)
{
    private Random random = new(seed);

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>Uniform from 0 to 1.</summary>
    public float Fraction() => random.NextSingle();

    /// <summary>Uniform between two values.</summary>
    public float Between(float min, float max) => min + (max - min) * Fraction();

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="end"/>; <paramref name="min"/> when there is none.</summary>
    public int Whole(int min, int end) => end <= min ? min : random.Next(min, end);

    public T Pick<T>(IReadOnlyList<T> items) => items[Whole(0, items.Count)];

    public Vector3 InsideUnitSphere() => Direction() * MathF.Cbrt(Fraction());

    public Vector3 Direction()
    {
        float y = Between(-1, 1);
        var (sin, cos) = MathF.SinCos(Between(0, MathF.Tau));
        float radius = MathF.Sqrt(1 - y * y);
        return new Vector3(cos * radius, y, sin * radius);
    }
}
