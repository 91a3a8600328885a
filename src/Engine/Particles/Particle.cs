namespace Orchavel.Engine;

/// <summary>A particle as it was born. Its whole way follows from that, so it costs nothing in frames that are not drawn.</summary>
internal readonly record struct Particle
{
    public required double Birth { get; init; }

    public required float Life { get; init; }

    public required Vector3 Origin { get; init; }

    public required Vector3 Velocity { get; init; }

    /// <summary>The emitter's, at birth.</summary>
    public required Quaternion Rotation { get; init; }

    public required float Size { get; init; }

    public required float Angle { get; init; }

    public required float Spin { get; init; }

    public required Colour Colour { get; init; }

    public required int Picture { get; init; }

    /// <summary>A direction of its own, for tumbling and fluttering.</summary>
    public required Vector3 Axis { get; init; }

    public (Vector3 Position, Vector3 Velocity) At(float age, ParticleStyle style)
    {
        var pull = new Vector3(0, -style.Gravity, 0);
        var wander = style.Flutter == 0 ? Vector3.Zero : (Vector3.Sin(Axis * 9 + (Axis + new Vector3(2.5f)) * age) - Vector3.Sin(Axis * 9)) * style.Flutter;
        if (style.Drag <= 0)
            return (Origin + Velocity * age + pull * (age * age / 2) + wander, Velocity + pull * age);

        var terminal = pull / style.Drag;
        float left = MathF.Exp(-style.Drag * age);
        return (Origin + terminal * age + (Velocity - terminal) * ((1 - left) / style.Drag) + wander, terminal + (Velocity - terminal) * left);
    }
}
