namespace Orchavel.Engine;

/// <summary>A function given by keys in rising order of time. It is level before the first key and after the last.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;
    private readonly bool isEased;

    private Curve((float Time, float Value)[] keys, bool isEased)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys;
        this.isEased = isEased;
    }

    public static Curve Constant(float value) => Linear((0, value));

    /// <summary>Straight from key to key.</summary>
    public static Curve Linear(params (float Time, float Value)[] keys) => new(keys, isEased: false);

    /// <summary>Comes to rest at each key.</summary>
    public static Curve Eased(params (float Time, float Value)[] keys) => new(keys, isEased: true);

    public float Evaluate(float time)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return Maths.Mix(from.Value, to.Value, isEased ? Maths.SmoothStep(from.Time, to.Time, time) : Maths.Fraction(from.Time, to.Time, time));
        }

        return keys[^1].Value;
    }
}
