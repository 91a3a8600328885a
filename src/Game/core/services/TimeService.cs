namespace Corvanta.Tazmo.System.TimeSystem;

/// <summary>A clock that does not trust the device's date: it asks a server every few seconds and counts game time in between.</summary>
public sealed class TimeService : Component
{
    private const float RequestIntervalSeconds = 5;

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    private float m_lastServerTimeUpdateRequest;
    private float m_lastServerTimeUpdate;

    public bool HasValidServerTime { get; private set; }

    /// <summary>The last good reply, in milliseconds since 1970.</summary>
    public long ServerTimeStampUTC { get; private set; }

    /// <summary>Meaningful only while <see cref="HasValidServerTime"/>.</summary>
    public DateTime ServerDateTimeUTC
    {
        get
        {
            var reply = DateTimeOffset.FromUnixTimeMilliseconds(ServerTimeStampUTC).UtcDateTime;
            var sinceReply = TimeSpan.FromSeconds(Time.Now - m_lastServerTimeUpdate);
            return sinceReply < DateTime.MaxValue - reply ? reply + sinceReply : DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc);
        }
    }

    protected override void OnStart() => RequestServerTimeUpdate();

    protected override void OnFrame() => RequestServerTimeUpdate();

    protected override void OnFocus(bool hasFocus) => Invalidate();

    protected override void OnSystemPause(bool paused) => Invalidate();

    private static bool IsDate(long milliseconds) =>
        milliseconds >= DateTimeOffset.MinValue.ToUnixTimeMilliseconds()
        && milliseconds <= DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    // Game time may have stood still meanwhile, so the last reply cannot be counted on from.
    private void Invalidate()
    {
        HasValidServerTime = false;
        m_lastServerTimeUpdateRequest = 0;
    }

    private void RequestServerTimeUpdate()
    {
        if (Time.Now - m_lastServerTimeUpdateRequest <= RequestIntervalSeconds || Host.Services.ClockUrl is not { } url)
            return;

        m_lastServerTimeUpdateRequest = Time.Now;
        Host.Http.Send(new HttpCall(HttpMethod.Post, url) { Body = [], Timeout = RequestTimeout }, OnReply);
    }

    private void OnReply(HttpAnswer answer)
    {
        HasValidServerTime = long.TryParse(answer.Body, CultureInfo.InvariantCulture, out long stamp) && answer.IsSuccess && IsDate(stamp);
        if (!HasValidServerTime)
            return;

        ServerTimeStampUTC = stamp;
        m_lastServerTimeUpdate = Time.Now;
    }
}
