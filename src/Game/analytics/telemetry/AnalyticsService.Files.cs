using System.Text;
using Corvanta.Analytics.Platform;

namespace Corvanta.Analytics;

public static partial class AnalyticsService
{
    internal const string RootName = "CorvantaAnalytics";

    /// <summary>The directory that holds all the telemetry's files, outside the system's backups where it has any.</summary>
    public static string GetNoBackupDirectory()
    {
        if (Current.m_noBackupDirectory is null)
        {
            string root = PlatformSpecific.Android?.GetNoBackupDirectory() ?? Path.Combine(Host.DataDirectory, RootName);
            Current.m_noBackupDirectory = Make(root);
            PlatformSpecific.iOS?.SetNoBackupFlag(root);
        }

        return Current.m_noBackupDirectory;
    }

    /// <summary>A directory under the root, made on first use.</summary>
    public static string GetDirectory(string name) => Make(Path.Combine(GetNoBackupDirectory(), name));

    private static string Make(string directory)
    {
        if (Current.m_directories.Add(directory))
            SpoolFiles.Try(() => Directory.CreateDirectory(directory));

        return directory;
    }

    private static Guid GetOrGenerateInstallId()
    {
        try
        {
            string path = Path.Combine(GetNoBackupDirectory(), "install.id");
            if (File.Exists(path))
            {
                var stored = Guid.Parse(File.ReadAllText(path));
                Log.Info($"Using existing install id: {stored}");
                return stored;
            }

            // In one step: a file that a kill left empty would end the telemetry of this installation for good.
            var id = Guid.NewGuid();
            AtomicFile.Replace(path, Encoding.ASCII.GetBytes(id.ToString()));
            Log.Info($"Generated new install id: {id}");
            PlatformSpecific.iOS?.SetNoBackupFlag(path);
            Current.m_shouldEmitInstallEvent = true;
            return id;
        }
        catch (Exception exception) when (exception is FormatException || exception.IsFileError())
        {
            Log.Error($"Install id error: {exception.Message}");
            return Guid.Empty;
        }
    }

    private static void RecoverInterruptedUploads()
    {
        foreach (string file in SpoolFiles.List(GetDirectory("uploading")))
            SpoolFiles.Try(() => File.Move(file, Path.Combine(GetDirectory("pending"), Path.GetFileName(file))));
    }
}
