using Orchavel.Content.Synthesis;

namespace Orchavel.Content;

/// <summary>One sound of the vocabulary: how it is made, and how it is played.</summary>
internal sealed record SoundRow(AudioType Type, float Seconds, float Level, Action<Take> Record) : Recipe(Seconds, Level, Record)
{
    public Bus Bus { get; init; } = Bus.Effects;

    /// <summary>Whether it comes from its place in the world. Announcements do not.</summary>
    public bool IsPositional { get; init; } = true;

    /// <summary>How far the pitch of a play may stray, as a share. Tuned sounds stay in tune.</summary>
    public float PitchSpread { get; init; }

    public int MaxAtOnce { get; init; } = 6;

    public float Doppler { get; init; }

    /// <summary>Metres up to which it is at full volume (x), and from which it is silent (y).</summary>
    public Vector2 Range { get; init; } = new(6, 60);

    /// <summary>A sound that is heard all the time, and so must never be quite the same twice.</summary>
    public SoundRow Varied(int takes) => this with { Takes = takes, PitchSpread = 0.07f };

    public SoundRow Looped() => this with { Loops = true };

    /// <summary>A signal to the player rather than a thing in the world.</summary>
    public SoundRow Announced(float room = 0.3f) => this with { IsPositional = false, Room = room };
}
