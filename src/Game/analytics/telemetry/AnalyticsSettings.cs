namespace Corvanta.Analytics;

/// <summary>What a game tells the telemetry client about itself.</summary>
public abstract class ISettingsValuesAsset
{
    public abstract string ApiKey { get; }

    /// <summary>The root of the telemetry API without a trailing slash; empty for none.</summary>
    public abstract string ServerUrl { get; }

    public abstract string SkuName { get; }

    public abstract bool TestMode { get; }
}

public sealed class SettingsValuesAsset : ISettingsValuesAsset
{
    public override string ApiKey => Host.Services.TelemetryKey ?? "";

    public override string ServerUrl => Host.Services.TelemetryUrl?.AbsoluteUri.TrimEnd('/') ?? "";

    public override string SkuName => "Oculus Quest";

    public override bool TestMode => true;
}

public static class AnalyticsLoadedSettings
{
    private static readonly PerWorld<ISettingsValuesAsset> s_settings = new(() =>
    {
        var settings = new SettingsValuesAsset();
        Log.Info($"CorvantaAnalytics settings: SKU '{settings.SkuName}', server '{settings.ServerUrl}'");
        return settings;
    });

    public static ISettingsValuesAsset Settings => s_settings.Value;
}
