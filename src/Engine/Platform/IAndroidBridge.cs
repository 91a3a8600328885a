namespace Orchavel.Engine;

/// <summary>The few calls into Android that a build for it would make.</summary>
public interface IAndroidBridge
{
    int SdkLevel { get; }

    string FilesDirectory { get; }

    /// <summary>From SDK level 21 on.</summary>
    string NoBackupFilesDirectory { get; }

    void SetPermissions(string path, int mode);

    /// <summary>Starts a service of the application's own package with text extras. Nothing comes back.</summary>
    void StartService(string className, IReadOnlyDictionary<string, string> extras);
}
