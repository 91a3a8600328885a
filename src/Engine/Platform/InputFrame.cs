namespace Orchavel.Engine;

/// <summary>The mouse and keys during one game frame.</summary>
/// <param name="Pointer">In the view: (0, 0) is its bottom left corner and (1, 1) its top right.</param>
/// <param name="Held">Everything that is down.</param>
/// <param name="Wheel">Notches turned in this frame, away from the player.</param>
public readonly record struct InputFrame(Vector2 Pointer, Keys Held = Keys.None, float Wheel = 0)
{
    public static InputFrame Resting => new(new Vector2(0.5f));
}
