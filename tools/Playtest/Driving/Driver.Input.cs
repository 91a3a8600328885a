namespace Orchavel.Playtest;

public sealed partial class Driver
{
    /// <summary>Long enough for an arm to reach out.</summary>
    private const float ReachSeconds = 0.1f;

    private float wheel;

    /// <summary>Where the pointer is in the next frame: (0, 0) is the view's bottom left corner and (1, 1) its top right.</summary>
    public Vector2 Pointer { get; set; } = InputFrame.Resting.Pointer;

    /// <summary>The keys and buttons that are down in the next frame.</summary>
    public Keys Held { get; private set; }

    /// <summary>The mouse button that makes an arm reach out.</summary>
    public static Keys ButtonOf(Side hand) => hand == Side.Right ? Keys.MouseLeft : Keys.MouseRight;

    /// <summary>Where a point of the world appears in the view.</summary>
    public static Vector2 ViewPointOf(Vector3 point) =>
        (Graphics.Camera ?? throw new InvalidOperationException("There is no camera yet.")).WorldToView(point).AsVector2();

    public void Hold(Keys keys) => Held |= keys;

    public void Release(Keys keys) => Held &= ~keys;

    /// <summary>Runs one frame with some keys down and one with them up again.</summary>
    public void Tap(Keys keys)
    {
        Hold(keys);
        RunFrames();
        Release(keys);
        RunFrames();
    }

    /// <summary>Runs one frame in which the wheel turns away from the player.</summary>
    public void TurnWheel(float notches)
    {
        wheel = notches;
        RunFrames();
    }

    /// <summary>Moves the pointer in a straight line, at a speed in view widths a second, for at least one frame.</summary>
    public void MovePointer(Vector2 to, float speed = float.PositiveInfinity)
    {
        var (from, view) = (Pointer, World.Host.Input.ViewSize);
        float widths = ((to - from) * view / view.X).Length();
        int frames = Math.Max(FramesIn(widths / speed), 1);
        for (int frame = 1; frame <= frames; frame++)
        {
            Pointer = Vector2.Lerp(from, to, (float)frame / frames);
            RunFrames();
        }
    }

    /// <summary>Puts the pointer on a point of the world and runs one frame.</summary>
    public void PointAt(Vector3 point) => MovePointer(ViewPointOf(point));

    /// <summary>Reaches out at one point of the view, swings to another at a speed in view widths a second, and lets go.</summary>
    public void Stroke(Vector2 from, Vector2 to, float speed = 2, Side hand = Side.Right)
    {
        MovePointer(from);
        Hold(ButtonOf(hand));
        RunFor(ReachSeconds);
        MovePointer(to, speed);

        // The blade gets where the pointer is in the physics step of the next frame.
        RunFrames();
        Release(ButtonOf(hand));
        RunFrames();
    }
}
