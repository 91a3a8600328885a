namespace Orchavel.Engine;

/// <summary>What the host knows about the machine and the program.</summary>
public sealed record DeviceFacts
{
    /// <summary>What the user calls the machine.</summary>
    public string Name { get; init; } = Environment.MachineName;

    public string AppVersion { get; init; } = "";

    /// <summary>The user's language as a tag such as "de" or "zh-Hant-TW".</summary>
    public string SystemLanguage { get; init; } = "en";

    public string OperatingSystem { get; init; } = "";

    public string ProcessorType { get; init; } = "";

    public int ProcessorCount { get; init; }

    public int ProcessorMegahertz { get; init; }

    public int MemoryMegabytes { get; init; }

    public string GraphicsName { get; init; } = "";

    public string GraphicsVendor { get; init; } = "";

    public string GraphicsVersion { get; init; } = "";

    public string GraphicsApi { get; init; } = "";

    public int GraphicsMemoryMegabytes { get; init; }
}
