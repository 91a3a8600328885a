namespace Orchavel.Engine;

public enum Side
{
    Left,
    Right,
}

[Flags]
public enum ControllerButtons
{
    None = 0,
    Menu = 1,
    PrimaryTrigger = 2,
    SecondaryTrigger = 4,
    One = 8,
    Two = 16,
    Thumbstick = 32,
}

public enum FoveationLevel
{
    Off,
    Low,
    Medium,
    High,
}

/// <summary>One controller in one frame.</summary>
/// <param name="IsConnected">Whether the controller is switched on and tracked.</param>
/// <param name="Pose">Relative to the floor under the player.</param>
/// <param name="Thumbstick">x right and y up, each from −1 to 1.</param>
/// <param name="Pressed">The buttons that went down in this frame.</param>
public readonly record struct ControllerState(bool IsConnected, Pose Pose, Vector2 Thumbstick = default, ControllerButtons Pressed = default);

/// <summary>A tracked head and two tracked controllers.</summary>
public interface IHeadset
{
    /// <summary>The name of the loaded device, or empty when no headset is driven.</summary>
    string DeviceName { get; }

    string Model { get; }

    bool HasInputFocus { get; }

    FoveationLevel Foveation { get; set; }

    /// <summary>The size of the image that the player sees, in pixels.</summary>
    Vector2 EyeSize { get; }

    /// <summary>Relative to the floor under the player.</summary>
    Pose Head { get; }

    ControllerState Controller(Side side);

    /// <summary>Sets a controller's vibration until the next call; zeros stop it.</summary>
    void Vibrate(Side side, float frequency, float amplitude);

    /// <summary>Takes this frame's readings. The world calls it before anything else runs.</summary>
    void BeginFrame();
}
