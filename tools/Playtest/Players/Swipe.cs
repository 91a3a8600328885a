namespace Orchavel.Playtest;

/// <summary>One movement of the mouse: to a start with the button up, then straight to an end with it down.</summary>
public readonly record struct Swipe(Vector2 Origin, Vector2 Start, Vector2 End, Skill Skill)
{
    /// <summary>The frames that the pointer rests on the start while the arm reaches out.</summary>
    private const int ReachFrames = 2;

    /// <summary>The frame in which the button goes down.</summary>
    public int PressFrame => (int)MathF.Ceiling(Vector2.Distance(Origin, Start) / (Skill.TravelSpeed * Clock.FrameSeconds));

    public int LastFrame => (int)MathF.Ceiling(FrameAt(Vector2.Distance(Start, End)));

    private float StrokeStep => Skill.StrokeSpeed * Clock.FrameSeconds;

    /// <summary>When the pointer is so far along the stroke.</summary>
    public float FrameAt(float distance) => PressFrame + ReachFrames + distance / StrokeStep;

    public Vector2 PointerAt(int frame) => frame < PressFrame
        ? Vector2.Lerp(Origin, Start, (float)frame / PressFrame)
        : Vector2.Lerp(Start, End, Maths.Fraction(FrameAt(0), FrameAt(Vector2.Distance(Start, End)), frame));
}
