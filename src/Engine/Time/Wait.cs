namespace Orchavel.Engine;

/// <summary>What a routine yields: the thing that it waits for.</summary>
public readonly struct Wait
{
    /// <summary>Until the next frame, also while game time stands still.</summary>
    public static Wait Frame => default;

    internal float Duration { get; private init; }

    internal bool IsRealTime { get; private init; }

    internal Routine? Other { get; private init; }

    internal IEnumerator<Wait>? Steps { get; private init; }

    /// <summary>For that much game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsRealTime = true };

    /// <summary>Until another routine has ended; not at all if it has already.</summary>
    public static Wait For(Routine routine) => new() { Other = routine };

    /// <summary>Runs other steps as part of this routine, like a call.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Steps = steps };
}
