using Raylib_cs;

namespace Orchavel.Desktop;

/// <summary>Records the window's mouse and keys on a timeline.</summary>
internal sealed class MouseAndKeys(InputTimeline timeline)
{
    private static readonly (MouseButton Button, Keys Key)[] Buttons =
        [(MouseButton.Left, Keys.MouseLeft), (MouseButton.Right, Keys.MouseRight), (MouseButton.Middle, Keys.MouseMiddle)];

    // Raylib, too, names letters for their place on a US keyboard.
    private static readonly (KeyboardKey Code, Keys Key)[] Keyboard =
    [
        (KeyboardKey.Up, Keys.Up), (KeyboardKey.Down, Keys.Down), (KeyboardKey.Left, Keys.Left), (KeyboardKey.Right, Keys.Right),
        (KeyboardKey.Enter, Keys.Enter), (KeyboardKey.KpEnter, Keys.Enter), (KeyboardKey.Space, Keys.Space), (KeyboardKey.Escape, Keys.Escape),
        (KeyboardKey.W, Keys.W), (KeyboardKey.A, Keys.A), (KeyboardKey.S, Keys.S), (KeyboardKey.D, Keys.D),
        (KeyboardKey.B, Keys.B), (KeyboardKey.K, Keys.K), (KeyboardKey.L, Keys.L), (KeyboardKey.M, Keys.M),
        (KeyboardKey.N, Keys.N), (KeyboardKey.P, Keys.P), (KeyboardKey.Q, Keys.Q), (KeyboardKey.T, Keys.T),
    ];

    private readonly X11MouseEvents? mouseEvents = X11MouseEvents.Open(timeline);

    /// <summary>Handles the window system's waiting events.</summary>
    public void Poll()
    {
        mouseEvents?.Record();
        Raylib.PollInputEvents();

        // Until the mouse first moves, Raylib takes it to be in the corner.
        if (Raylib.GetMouseDelta() != Vector2.Zero)
            timeline.MoveTo(ViewPoint(Raylib.GetMousePosition()));

        foreach (var (button, key) in Buttons)
            timeline.Set(key, Raylib.IsMouseButtonDown(button));

        timeline.TurnWheel(Raylib.GetMouseWheelMoveV().Y);
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            Press((KeyboardKey)code);

        Keys up = default, down = default;
        foreach (var (code, key) in Keyboard)
            (Raylib.IsKeyDown(code) ? ref down : ref up) |= key;

        timeline.Set(up & ~down, areDown: false);
    }

    /// <summary>From pixels, counted from the window's top left corner.</summary>
    internal static Vector2 ViewPoint(Vector2 pixel) => new(pixel.X / GameWindow.Size.X, 1 - pixel.Y / GameWindow.Size.Y);

    /// <summary>Presses come from a queue, which also holds those of keys that are up again.</summary>
    private void Press(KeyboardKey pressed)
    {
        if (pressed == KeyboardKey.F11)
            GameWindow.ToggleFullScreen();

        foreach (var (code, key) in Keyboard)
        {
            if (code != pressed)
                continue;

            timeline.Set(key, areDown: false);
            timeline.Set(key, areDown: true);
        }
    }
}
