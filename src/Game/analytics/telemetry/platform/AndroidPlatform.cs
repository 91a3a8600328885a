/*
 * Answers the telemetry's requests on Android through the bridge: where its files may lie outside
 * backups, and how to start the upload service.
 */
using Corvanta.Analytics.Platform;

namespace Corvanta.Analytics.Android;

public sealed class PlatformSpecific(IAndroidBridge bridge) : IPlatformSpecific_Android
{
    private const int FirstLevelWithNoBackupDirectory = 21;

    /// <summary>Octal 0771.</summary>
    private const int NoBackupPermissions = 505;

    /// <summary>
    /// Level 21 and up uses the system's own directory, 1 to 20 a handmade one. At 0 or below the
    /// null makes AnalyticsService fall back to the host's data directory.
    /// </summary>
    public string? GetNoBackupDirectory() => bridge.SdkLevel switch
    {
        >= FirstLevelWithNoBackupDirectory => Path.Combine(bridge.NoBackupFilesDirectory, AnalyticsService.RootName),
        > 0 => Path.Combine(MakeNoBackupDirectory(), AnalyticsService.RootName),
        _ => null,
    };

    /// <summary>
    /// The class name and the keys are plain text that the compiler cannot check against the
    /// service.
    /// </summary>
    public void BeginBackgroundUpload(string cacheDirectory, string uploadingDirectory, string url) => bridge.StartService(
        "com.corvanta.analyticsuploader.BackgroundUploader",
        new Dictionary<string, string> { ["cacheDirectory"] = cacheDirectory, ["uploadingDirectory"] = uploadingDirectory, ["url"] = url });

    /// <summary>
    /// FullName resolves the "..": for files in /data/app/files the result is /data/app/no_backup.
    /// An existing directory is kept, and its permissions are set again.
    /// </summary>
    private string MakeNoBackupDirectory()
    {
        string directory = Directory.CreateDirectory(Path.Combine(bridge.FilesDirectory, "..", "no_backup")).FullName;
        bridge.SetPermissions(directory, NoBackupPermissions);
        return directory;
    }
}
