namespace Orchavel.Playtest;

/// <summary>How well a scripted player plays. Lengths are in heights of the view, and times in seconds.</summary>
public sealed record Skill
{
    public static Skill Expert { get; } = new()
    {
        Reaction = 0.1f,
        TravelSpeed = 8,
        StrokeSpeed = 5,
        AimError = 0.008f,
        BombMargin = 0.09f,
    };

    public static Skill Casual { get; } = new()
    {
        Reaction = 0.25f,
        TravelSpeed = 3,
        StrokeSpeed = 3,
        AimError = 0.033f,
        BombMargin = 0.07f,
        Rest = 0.12f,
    };

    /// <summary>Cuts menu fruit when told to, and never notices anything else.</summary>
    public static Skill Idle { get; } = Expert with { Reaction = float.PositiveInfinity };

    public static IReadOnlyDictionary<string, Skill> ByName { get; } =
        new Dictionary<string, Skill> { ["expert"] = Expert, ["casual"] = Casual, ["idle"] = Idle };

    /// <summary>From the moment that something comes into view until the player acts on it.</summary>
    public required float Reaction { get; init; }

    /// <summary>Of the pointer between strokes, with the button up.</summary>
    public required float TravelSpeed { get; init; }

    public required float StrokeSpeed { get; init; }

    /// <summary>The standard deviation of a stroke from the line that was meant.</summary>
    public required float AimError { get; init; }

    /// <summary>The room that the player means to leave around a bomb.</summary>
    public required float BombMargin { get; init; }

    /// <summary>After each stroke.</summary>
    public float Rest { get; init; }
}
