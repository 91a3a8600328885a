namespace Orchavel.Engine;

/// <summary>The mouse buttons and keys that anything uses. Letters are named for their place on a US keyboard.</summary>
[Flags]
public enum Keys
{
    None = 0,
    MouseLeft = 1 << 0,
    MouseRight = 1 << 1,
    MouseMiddle = 1 << 2,
    Up = 1 << 3,
    Down = 1 << 4,
    Left = 1 << 5,
    Right = 1 << 6,
    Enter = 1 << 7,
    Space = 1 << 8,
    Escape = 1 << 9,
    W = 1 << 10,
    A = 1 << 11,
    S = 1 << 12,
    D = 1 << 13,
    B = 1 << 14,
    K = 1 << 15,
    L = 1 << 16,
    M = 1 << 17,
    N = 1 << 18,
    P = 1 << 19,
    Q = 1 << 20,
    T = 1 << 21,
}

/// <summary>The mouse and keys during one game frame.</summary>
/// <param name="Pointer">In the view: (0, 0) is its bottom left corner and (1, 1) its top right.</param>
/// <param name="Held">Everything that is down.</param>
/// <param name="Wheel">Notches turned in this frame, away from the player.</param>
public readonly record struct InputFrame(Vector2 Pointer, Keys Held = Keys.None, float Wheel = 0)
{
    public static InputFrame Resting => new(new Vector2(0.5f));
}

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
