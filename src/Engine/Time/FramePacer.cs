namespace Orchavel.Engine;

/// <summary>Turns the time between two drawings into whole game frames, so that the game's speed does not depend on the display.</summary>
public sealed class FramePacer
{
    /// <summary>After a longer stall the game falls behind the wall clock instead of rushing to catch up.</summary>
    public const int MaxFramesPerDraw = Clock.FramesPerSecond / 4;

    private double framesDue;
    private bool wasStalled;

    /// <summary>How far, from 0 to 1, the drawing lies between the last two game frames.</summary>
    public float Blend => (float)framesDue;

    /// <summary>The number of game frames to run now.</summary>
    public int Advance(double elapsedSeconds)
    {
        framesDue += elapsedSeconds * Clock.FramesPerSecond;
        int frames = (int)framesDue;
        framesDue -= frames;

        // One stall on its own is a load, after which a fade or a throw should go on where it was. Several are a slow display.
        bool isHitch = frames > MaxFramesPerDraw && !wasStalled;
        wasStalled = frames > MaxFramesPerDraw;
        return isHitch ? 1 : Math.Min(frames, MaxFramesPerDraw);
    }
}
