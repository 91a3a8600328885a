namespace Orchavel.Playtest;

/// <summary>How a <see cref="Driver"/> sets its game up. The defaults give the same run every time.</summary>
public sealed record DriverOptions
{
    /// <summary>Unless given, a fresh directory that is deleted afterwards.</summary>
    public string? DataDirectory { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>What the wall clock shows in the first frame.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2025, 6, 14, 10, 0, 0, TimeSpan.Zero);

    public ServiceSettings Services { get; init; } = new();

    /// <summary>A window is needed only for pictures.</summary>
    public bool HasWindow { get; init; }

    public WindowSize Size { get; init; } = WindowSize.Default;

    public QualityLevel Quality { get; init; } = QualityLevel.High;

    public bool IsDebugBuild { get; init; }

    /// <summary>Has the last word on the host's services, to put in a fake or an audio output.</summary>
    public Func<HostServices, HostServices>? Configure { get; init; }

    /// <summary>Fills the new world in place of the game's content.</summary>
    public Action? Install { get; init; }
}
