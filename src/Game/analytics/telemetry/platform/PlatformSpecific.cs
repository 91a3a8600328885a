namespace Corvanta.Analytics.Platform;

public interface IPlatformSpecific_Android
{
    /// <summary>The telemetry's root directory, or null when the system has none to offer.</summary>
    string? GetNoBackupDirectory();

    void BeginBackgroundUpload(string cacheDirectory, string uploadingDirectory, string url);
}

public interface IPlatformSpecific_iOS
{
    void SetNoBackupFlag(string file);

    void BeginBackgroundUpload(string cacheDirectory, string uploadingDirectory, string url);
}

/// <summary>What the telemetry asks of a mobile system. On the desktop both are absent.</summary>
public static class PlatformSpecific
{
    private static readonly PerWorld<IPlatformSpecific_Android?> s_android = new(() => Host.Android is { } bridge ? new Android.PlatformSpecific(bridge) : null);

    /// <summary>Made on first use.</summary>
    public static IPlatformSpecific_Android? Android => s_android.Value;

    /// <summary>None: this game is not built for that system.</summary>
    public static IPlatformSpecific_iOS? iOS => null;
}
