namespace Orchavel.Engine;

/// <summary>Everything outside that a world can reach. The window, the tools and the tests each fill it their own way.</summary>
public sealed record HostServices
{
    /// <summary>An existing, writable directory for everything that is stored.</summary>
    public required string DataDirectory { get; init; }

    public required IHeadset Headset { get; init; }

    /// <summary>The mouse and keys themselves, for clicks on buttons and for development aids. Play goes through <see cref="Headset"/>.</summary>
    public DesktopInput Input { get; init; } = new();

    /// <summary>The date and time of day. Durations come from <see cref="Clock"/>.</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    public required IHttp Http { get; init; }

    /// <summary>Without one the game runs silent, and no sound is even made.</summary>
    public IAudioOutput? AudioOutput { get; init; }

    public DeviceFacts Device { get; init; } = new();

    /// <summary>Absent where there is no store platform; the game then keeps its profile on the machine alone.</summary>
    public IStorePlatform? Store { get; init; }

    public ServiceSettings Services { get; init; } = new();

    /// <summary>Absent on the desktop.</summary>
    public IAndroidBridge? Android { get; init; }

    /// <summary>Absent on the desktop.</summary>
    public IEditorLink? EditorLink { get; init; }

    public bool IsDebugBuild { get; init; }

    public QualityLevel Quality { get; init; } = QualityLevel.High;

    public int Seed { get; init; }
}
