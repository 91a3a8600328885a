namespace Orchavel.Engine;

/// <summary>What the host knows about the machine and the program.</summary>
public sealed record DeviceFacts
{
    /// <summary>What the user calls the machine.</summary>
    public string Name { get; init; } = Environment.MachineName;

    public string AppVersion { get; init; } = "";

    /// <summary>The user's language as a tag such as "de" or "zh-Hant-TW".</summary>
    public string SystemLanguage { get; init; } = "en";

    /// <summary>The language alone, in English: "German".</summary>
    public string SystemLanguageName =>
        Array.Find(CultureInfo.GetCultures(CultureTypes.NeutralCultures), culture => culture.Name == SystemLanguage.Split('-')[0])?.EnglishName ?? "Unknown";

    /// <summary>The kind of machine, which says nothing about its owner.</summary>
    public string Model { get; init; } = "Desktop";

    /// <summary>The screen, in pixels.</summary>
    public (int Width, int Height, int Hertz) Display { get; init; }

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
