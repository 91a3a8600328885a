namespace Orchavel.Desktop;

/// <summary>
/// Deals out what the mouse and the keys did between two pictures to the game frames that are due. The pointer's path is
/// spread evenly over them, and every press and every release gets a frame of its own, however brief it was.
/// </summary>
public sealed class InputTimeline
{
    private readonly Queue<InputFrame> ahead = [];
    private InputFrame reached = InputFrame.Resting;

    /// <summary>The share of the way from the state reached to the next one that is behind us.</summary>
    private float progress;
    private float wheel;

    /// <summary>The state that was recorded last.</summary>
    public InputFrame Latest { get; private set; } = InputFrame.Resting;

    public void MoveTo(Vector2 point) => Record(Latest with { Pointer = Vector2.Clamp(point, Vector2.Zero, Vector2.One) });

    public void Set(Keys keys, bool areDown) => Record(Latest with { Held = areDown ? Latest.Held | keys : Latest.Held & ~keys });

    public void TurnWheel(float notches) => wheel += notches;

    /// <param name="framesDue">How many frames are still to run before the next picture, this one included.</param>
    public InputFrame TakeFrame(int framesDue)
    {
        progress = framesDue == 1 ? ahead.Count : progress + (ahead.Count - progress) / framesDue;
        var held = reached.Held;
        while (progress >= 1 && reached.Held == held)
        {
            reached = ahead.Dequeue();
            progress--;
        }

        // A press or a release happens exactly where it was made, and what follows it waits for the next frame.
        if (reached.Held != held)
            progress = 0;

        var pointer = ahead.TryPeek(out var next) ? Vector2.Lerp(reached.Pointer, next.Pointer, progress) : reached.Pointer;
        var frame = new InputFrame(pointer, reached.Held, wheel);
        wheel = 0;
        return frame;
    }

    private void Record(InputFrame state)
    {
        if (state != Latest)
            ahead.Enqueue(Latest = state);
    }
}
