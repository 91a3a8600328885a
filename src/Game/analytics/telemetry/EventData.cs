/*
 * Wraps an event with its session, order and time. AnalyticsService.Emit fills the fields once,
 * the editor mirror takes the typed envelope, and the writer thread reads it through IEventData
 * without knowing T.
 */
namespace Corvanta.Analytics;

/// <summary>An event with the facts of the moment at which it was emitted.</summary>
public interface IEventData
{
    Guid SessionId { get; }

    int Sequence { get; }

    DateTime ClientUtc { get; }

    string ClientUtcOffset { get; }

    object Event { get; }
}

public sealed class EventData<T> : IEventData where T : notnull
{
    public required Guid session_id;
    /// <summary>
    /// Taken from a counter that starts at 0 and goes up by one for each envelope made.
    /// </summary>
    public required int sequence;
    /// <summary>
    /// Stays 0 until the first return to the foreground. If the next sequence is then 5, the
    /// Foreground event carries 5 both here and in sequence.
    /// </summary>
    public required int foreground_sequence_id;
    public required Guid install_id;
    public required DateTime client_utc;
    public required string client_utc_offset;
    public required T event_info;

    public Guid SessionId => session_id;

    public int Sequence => sequence;

    public DateTime ClientUtc => client_utc;

    public string ClientUtcOffset => client_utc_offset;

    public object Event => event_info;
}
