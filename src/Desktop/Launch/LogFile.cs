using System.Text;

namespace Orchavel.Desktop;

/// <summary>Writes this run's log to <c>game.log</c>, line by line so that a kill loses nothing, and shows trouble on the terminal.</summary>
public sealed class LogFile : IDisposable
{
    private const string FileName = "game.log";

    private readonly Lock gate = new();
    private readonly FileStream file;
    private LogEntry last;

    private LogFile(string directory)
    {
        DataDirectory = Directory.CreateDirectory(directory).FullName;
        file = new FileStream(Path.Combine(DataDirectory, FileName), FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += OnCrashElsewhere;
    }

    public string DataDirectory { get; }

    /// <summary>Creates the data directory if need be. Being the first to write there, the log also proves that it can be used.</summary>
    /// <exception cref="StartException">The directory cannot be used.</exception>
    public static LogFile Open(string directory)
    {
        try
        {
            return new LogFile(directory);
        }
        catch (Exception exception) when (exception.IsFileError() || exception is ArgumentException)
        {
            throw Unusable(directory, exception);
        }
    }

    public void ReportCrash(object exception)
    {
        Append("Crash", exception.ToString());
        Console.Error.WriteLine($"Orchavel has crashed. The details are in {file.Name}.");
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnCrashElsewhere;
        Log.Written -= Write;
        lock (gate)
            file.Dispose();
    }

    internal static StartException Unusable(string directory, Exception cause) => new($"the data directory '{directory}' cannot be used. {cause.Message}");

    private void OnCrashElsewhere(object sender, UnhandledExceptionEventArgs crash) => ReportCrash(crash.ExceptionObject);

    private void Write(LogEntry entry)
    {
        lock (gate)
        {
            // A fault in a per-frame hook would otherwise fill the disk.
            if (entry == last)
                return;

            last = entry;
            Append(entry.Level.ToString(), entry.Message);

            // The terminal gets one line for each trouble; a failure's whole text, with its stack, is for the log.
            if (entry.Level != LogLevel.Info)
                Console.Error.WriteLine(FirstLine(entry.Message));
        }
    }

    private static string FirstLine(string text) => text.AsSpan().TrimStart() is var trimmed && trimmed.IndexOfAny('\r', '\n') is int end and >= 0
        ? $"{trimmed[..end]} (more in {FileName})"
        : text;

    private void Append(string kind, string? text)
    {
        try
        {
            lock (gate)
                file.Write(Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss.fff} {kind}: {text}\n"));
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // A full disk, or a worker's last word after the end, is no reason to stop the game.
        }
    }
}
