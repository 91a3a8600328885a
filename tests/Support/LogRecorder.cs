namespace Orchavel.Tests;

/// <summary>Records the log, and fails on disposal if it holds an error that was not expected.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<LogEntry> entries = [];
    private readonly Lock gate = new();

    public LogRecorder() => Log.Written += Record;

    public List<string> Messages
    {
        get
        {
            lock (gate)
                return entries.ConvertAll(entry => entry.Message);
        }
    }

    /// <summary>Asserts that errors with this text have been logged, excuses them and returns their number.</summary>
    public int ExpectError(string text)
    {
        lock (gate)
        {
            int count = entries.RemoveAll(entry => entry.Level == LogLevel.Error && entry.Message.Contains(text, StringComparison.Ordinal));
            Assert.True(count > 0, $"No error with \"{text}\" was logged.");
            return count;
        }
    }

    public void Dispose()
    {
        Log.Written -= Record;
        var errors = entries.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).Distinct().ToList();
        Assert.True(errors.Count == 0, "Unexpected errors:\n" + string.Join('\n', errors));
    }

    private void Record(LogEntry entry)
    {
        lock (gate)
            entries.Add(entry);
    }
}
