/*
 * Collects device facts from the runtime, the window's screen and the processor listing that Linux
 * keeps as a text file, with a fallback for each fact read from that listing.
 */
using System.Runtime.InteropServices;

namespace Orchavel.Desktop;

/// <summary>Finds out the device facts. What the system does not tell stays empty or 0.</summary>
internal static class ThisMachine
{
    private const string ProcessorFile = "/proc/cpuinfo";

    /// <summary>
    /// Shifting bytes right by 20 gives whole megabytes: 8589934592 becomes 8192.
    /// </summary>
    public static DeviceFacts Describe(GraphicsCard card, string language) => new()
    {
        AppVersion = typeof(ThisMachine).Assembly.GetName().Version!.ToString(3),
        SystemLanguage = language == "" ? "en" : language,
        Display = GameWindow.Display,
        OperatingSystem = RuntimeInformation.OSDescription,
        ProcessorType = ProcessorFact("model name") ?? RuntimeInformation.ProcessArchitecture.ToString(),
        ProcessorCount = Environment.ProcessorCount,
        ProcessorMegahertz = float.TryParse(ProcessorFact("cpu MHz"), CultureInfo.InvariantCulture, out float megahertz) ? (int)megahertz : 0,
        MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
        GraphicsName = card.Name,
        GraphicsVendor = card.Vendor,
        GraphicsVersion = card.Version,
        GraphicsApi = "OpenGL",
    };

    private static string? ProcessorFact(string name)
    {
        try
        {
            // Takes the first matching line, so the first processor listed speaks for all. Only
            // the first colon splits, so "cpu MHz : 2400.125" gives "2400.125" and a value may
            // hold colons itself.
            return File.ReadLines(ProcessorFile).FirstOrDefault(line => line.StartsWith(name, StringComparison.Ordinal))?.Split(':', 2)[^1].Trim();
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            // Null makes Describe fall back to the architecture's name and to 0 megahertz.
            return null;
        }
    }
}
