namespace Orchavel.Playtest;

/// <summary>A wall clock in UTC that moves only when it is told to, so that a run does not depend on when or how fast it is made.</summary>
public sealed class FrameClock(DateTimeOffset start) : TimeProvider
{
    private long ticks = start.UtcTicks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);
}
