/*
 * Defines the events that the telemetry client records about the application's own life. The
 * attribute's name and version identify an event, and Emit refuses a type without the attribute.
 * Events without fields say all they have to say through their envelope.
 */
namespace Corvanta.Analytics;

/// <summary>
/// Emitted during initialisation, before SessionStart, and only in a run that has just made a new
/// install id.
/// </summary>
[AnalyticEventType("Install", 1)]
public sealed class Install;

/// <summary>Memory is in megabytes and the frequency in megahertz.</summary>
[AnalyticEventType("SessionStart", 1)]
public sealed class SessionStart
{
    /// <summary>
    /// The initialisers run at construction, so the values are those of the moment when Initialise
    /// creates the event.
    /// </summary>
    public string device_model = Host.Device.Model;
    public string operating_system = Host.Device.OperatingSystem;
    public string game_sku = AnalyticsLoadedSettings.Settings.SkuName;
    public string game_version = Host.Device.AppVersion;
    public int system_memory = Host.Device.MemoryMegabytes;
    public int graphics_memory = Host.Device.GraphicsMemoryMegabytes;
    /// <summary>
    /// A display of 1920 by 1080 at 60 hertz gives "1920 x 1080 @ 60Hz".
    /// </summary>
    public string display_resolution = $"{Host.Device.Display.Width} x {Host.Device.Display.Height} @ {Host.Device.Display.Hertz}Hz";
    public int processor_count = Host.Device.ProcessorCount;
    public int processor_frequency = Host.Device.ProcessorMegahertz;
    public string processor_type = Host.Device.ProcessorType;
}

/// <summary>
/// Emitted from the frame update once at least ten seconds have passed since the last one.
/// </summary>
[AnalyticEventType("SessionHeartbeat", 1)]
public sealed class SessionHeartbeat;

[AnalyticEventType("Background", 1)]
public sealed class Background;

[AnalyticEventType("Foreground", 1)]
public sealed class Foreground;

[AnalyticEventType("Tracking", 1)]
public sealed class Tracking;
