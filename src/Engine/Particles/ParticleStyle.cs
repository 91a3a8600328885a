namespace Orchavel.Engine;

/// <summary>A value that each particle draws evenly from a range.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw(Rng rng) => rng.Between(Min, Max);
}

public enum ParticleFacing
{
    /// <summary>Always towards the eye: puffs, glows and sparkles.</summary>
    Eye,

    /// <summary>Towards the eye, with the top of the picture leading and drawn out by speed: sparks and drops.</summary>
    Travel,

    /// <summary>In the emitter's own x-y plane at birth: slashes and shock rings.</summary>
    Emitter,

    /// <summary>Level: ripples and stains.</summary>
    Ground,

    /// <summary>Turning over and over about an axis of its own: petals, leaves and confetti.</summary>
    Tumbling,
}

/// <summary>What an emitter throws, and how. Lengths are metres at an emitter scale of 1, and times are seconds.</summary>
public sealed record ParticleStyle
{
    /// <summary>Usually unlit, blended and double-sided.</summary>
    public required Material Material { get; init; }

    /// <summary>The number of pictures side by side in the texture, of which each particle takes one.</summary>
    public int Pictures { get; init; } = 1;

    /// <summary>Thrown at once when the emitter starts.</summary>
    public int Burst { get; init; }

    public float PerSecond { get; init; }

    /// <summary>Left behind along the emitter's way.</summary>
    public float PerMetre { get; init; }

    /// <summary>How long the emitter goes on after its burst; without it, until it is stopped.</summary>
    public float? Duration { get; init; }

    public int MaxParticles { get; init; } = 256;

    /// <summary>
    /// The most particles alive at once from the burst and the steady flow at a flow of 1; a trail left along the way may
    /// have more.
    /// </summary>
    internal int MostAlive
    {
        get
        {
            // One more for the share of a particle that a frame carries over to the next.
            int flowing = PerSecond > 0 ? (int)MathF.Ceiling(PerSecond * Math.Max(Life.Min, Life.Max)) + 1 : 0;
            return Math.Min(Burst + flowing, MaxParticles);
        }
    }

    /// <summary>Half the size of the box around the emitter in which particles are born.</summary>
    public Vector3 Area { get; init; }

    /// <summary>The middle of the cone of throw, along the emitter's axes.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>From the middle of the cone to its side; 180 throws everywhere.</summary>
    public float ConeDegrees { get; init; } = 180;

    /// <summary>Scales the throw along the emitter's axes: (1, 0.1, 1) makes a ball into a disc.</summary>
    public Vector3 Flatten { get; init; } = Vector3.One;

    public Spread Life { get; init; } = 1;

    public Spread Speed { get; init; }

    /// <summary>The height of the picture.</summary>
    public Spread Size { get; init; } = 0.1f;

    /// <summary>Width over height.</summary>
    public float Aspect { get; init; } = 1;

    /// <summary>At birth, in degrees.</summary>
    public Spread Angle { get; init; } = (0, 360);

    /// <summary>In degrees per second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Downward acceleration; negative for what rises.</summary>
    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses per second.</summary>
    public float Drag { get; init; }

    /// <summary>How far a particle wanders about its path.</summary>
    public float Flutter { get; init; }

    public ParticleFacing Facing { get; init; }

    /// <summary>For <see cref="ParticleFacing.Travel"/>: the seconds of its way that are added to a particle's length.</summary>
    public float Stretch { get; init; } = 0.02f;

    /// <summary>Each particle takes one of these.</summary>
    public Colour[] Colours { get; init; } = [Colour.White];

    /// <summary>Multiplies the colour more and more as the particle ages.</summary>
    public Colour AgedTint { get; init; } = Colour.White;

    /// <summary>Over the life, from 0 to 1.</summary>
    public Curve Opacity { get; init; } = Curve.Linear((0.6f, 1), (1, 0));

    /// <summary>Multiplies the size over the life, from 0 to 1.</summary>
    public Curve Growth { get; init; } = Curve.Constant(1);

    /// <summary>Particles move with the emitter instead of being left in the world.</summary>
    public bool FollowsEmitter { get; init; }

    public bool UsesRealTime { get; init; }
}
