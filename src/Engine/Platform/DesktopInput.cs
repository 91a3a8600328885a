namespace Orchavel.Engine;

/// <summary>This frame's and the last frame's input. The window or a script feeds it before each frame.</summary>
public sealed class DesktopInput
{
    private InputFrame previous = InputFrame.Resting;
    private InputFrame current = InputFrame.Resting;

    /// <summary>The size of the view in pixels.</summary>
    public Vector2 ViewSize { get; set; } = new(1280, 720);

    /// <inheritdoc cref="InputFrame.Pointer"/>
    public Vector2 Pointer => current.Pointer;

    public Vector2 PointerDelta => current.Pointer - previous.Pointer;

    /// <summary>The pointer in pixels from the bottom left corner.</summary>
    public Vector2 PointerPixels => Pointer * ViewSize;

    public float Wheel => current.Wheel;

    public bool IsHeld(Keys anyOf) => (current.Held & anyOf) != 0;

    public bool WentDown(Keys anyOf) => (current.Held & ~previous.Held & anyOf) != 0;

    public bool WentUp(Keys anyOf) => (previous.Held & ~current.Held & anyOf) != 0;

    /// <summary>−1 or 1 while one of two opposite keys is held, and otherwise 0.</summary>
    public float Axis(Keys negative, Keys positive) => (IsHeld(positive) ? 1 : 0) - (IsHeld(negative) ? 1 : 0);

    public void Feed(InputFrame frame) => (previous, current) = (current, frame);
}
