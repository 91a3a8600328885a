using System.Collections.Concurrent;

namespace Orchavel.Playtest;

/// <summary>Collects the errors that are logged, on any thread, while it exists.</summary>
public sealed class ErrorLog : IDisposable
{
    private readonly ConcurrentQueue<string> messages = [];

    public ErrorLog() => Log.Written += Record;

    public IReadOnlyCollection<string> Messages => messages;

    public void Dispose() => Log.Written -= Record;

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            messages.Enqueue(entry.Message);
    }
}
