namespace Orchavel.Engine;

/// <summary>
/// Counts frames into real time and game time. A frame is always <see cref="FrameSeconds"/> of real time and a physics
/// step <see cref="PhysicsStepSeconds"/> of game time, whatever the display does.
/// </summary>
public sealed class Clock
{
    public const int FramesPerSecond = 72;
    public const float FrameSeconds = 1f / FramesPerSecond;
    public const float PhysicsStepSeconds = FrameSeconds;

    private float frameDelta;
    private float physicsStepsDue;
    private bool isInPhysicsStep;

    /// <summary>Game seconds per real second, from the next frame on. At 0 the game stands still while frames go on.</summary>
    public float Scale
    {
        get;
        set => field = Math.Max(value, 0);
    } = 1;

    /// <summary>
    /// The scale with which this frame began, and so the one that made its <see cref="Delta"/>: <see cref="Scale"/> itself
    /// may have been changed since.
    /// </summary>
    public float FrameScale { get; private set; } = 1;

    /// <summary>The number of frames begun so far.</summary>
    public long Frame { get; private set; }

    /// <summary>Game seconds in this frame; within a physics step and its contacts, in that step.</summary>
    public float Delta => isInPhysicsStep ? PhysicsStepSeconds : frameDelta;

    /// <summary>Real seconds in this frame.</summary>
    public float RealDelta { get; } = FrameSeconds;

    /// <summary>Game seconds since the start of the run.</summary>
    public float Now => (float)PreciseNow;

    /// <summary>Real seconds since the start of the run, counted in frames.</summary>
    public float RealNow => (float)PreciseRealNow;

    public double PreciseNow { get; private set; }

    public double PreciseRealNow => (double)Frame / FramesPerSecond;

    /// <summary>Whether the next frame will hold a physics step, which in slow motion not every frame does.</summary>
    public bool IsPhysicsStepNext => physicsStepsDue % 1 + Scale >= 1;

    /// <summary>The game seconds that have passed but do not fill a physics step yet.</summary>
    internal float TimeSincePhysicsStep => physicsStepsDue * PhysicsStepSeconds;

    internal void Advance()
    {
        Frame++;
        FrameScale = Scale;
        frameDelta = FrameSeconds * FrameScale;
        PreciseNow += (double)Scale / FramesPerSecond;
        physicsStepsDue += Scale;
    }

    internal bool TakePhysicsStep()
    {
        isInPhysicsStep = physicsStepsDue >= 1;
        if (isInPhysicsStep)
            physicsStepsDue--;

        return isInPhysicsStep;
    }
}
