/*
 * Checks the server clock against a loopback server that supplies the replies and an HTTP wrapper
 * that shows the calls. The server must exist before the world, whose settings take its address,
 * and the clock is spawned last. Most tests use AwaitReply to carry one request through to the
 * clock.
 */
namespace Orchavel.Tests;

public sealed class ServerClockTests : IDisposable
{
    /// <summary>
    /// Milliseconds since the Unix epoch: 22:13:20 UTC on 14 November 2023.
    /// </summary>
    private const string GoodReply = "1700000000000";

    private readonly LoopbackServer server = new(200, GoodReply);
    private readonly WatchedHttp http = new();
    private readonly TestWorld world;
    private readonly TimeService clock;

    public ServerClockTests()
    {
        world = new TestWorld(host => host with { Http = http, Services = new ServiceSettings { ClockUrl = server.Url("Time") } });
        clock = TestWorld.Spawn(new TimeService());
    }

    public void Dispose()
    {
        server.Dispose();
        world.Dispose();
    }

    [Fact]
    public void The_clock_asks_after_five_seconds_and_counts_game_time_from_the_reply()
    {
        world.RunFor(5);
        Assert.Empty(http.Calls);
        AwaitReply();

        world.RunFor(3.5f);
        // Only the 3.5 s at normal scale count, which gives 22:13:23.5; the 20 s at scale 0 add
        // nothing.
        Time.Scale = 0;
        world.RunFor(20);

        Assert.True(clock.HasValidServerTime);
        Assert.Equal(new DateTime(2023, 11, 14, 22, 13, 23, 500, DateTimeKind.Utc), clock.ServerDateTimeUTC, TimeSpan.FromMilliseconds(1));
        Assert.Equal(new LoopbackServer.Request("POST", "/Time", null, ""), Assert.Single(server.Requests));
        Assert.Equal(TimeSpan.FromSeconds(10), Assert.Single(http.Calls).Timeout);
    }

    /// <summary>
    /// The rows cover an error status, text that is no plain integer, numbers beyond the range of
    /// DateTime, and silence.
    /// </summary>
    [Theory]
    [InlineData(500, GoodReply)]
    [InlineData(200, "<html>")]
    [InlineData(200, "")]
    [InlineData(200, "17e11")]
    [InlineData(200, "9223372036854775807")]
    [InlineData(200, "-99999999999999999")]
    [InlineData(0, null)] // no answer
    public void A_bad_reply_makes_the_clock_invalid_until_the_next_good_one(int status, string? body)
    {
        AwaitReply();
        Assert.True(clock.HasValidServerTime);

        server.Reply = body is null ? null : (status, body);
        // Without an answer only the timeout ends the call, so it is cut to 50 ms.
        http.Timeout = body is null ? TimeSpan.FromMilliseconds(50) : null;
        AwaitReply();
        Assert.False(clock.HasValidServerTime);

        (server.Reply, http.Timeout) = ((200, GoodReply), null);
        AwaitReply();
        Assert.True(clock.HasValidServerTime);
    }

    [Fact]
    public void The_last_moment_of_the_calendar_can_be_counted_on_from()
    {
        // The last millisecond of year 9999; adding the next second must not overflow DateTime.
        server.Reply = (200, "253402300799999");
        AwaitReply();
        world.RunFor(1);

        Assert.Equal(9999, clock.ServerDateTimeUTC.Year);
    }

    [Fact]
    public void A_change_of_focus_makes_the_clock_ask_again_at_once()
    {
        AwaitReply();

        world.World.SetFocus(false);
        // Validity is lost before any frame runs, and the next frame asks again without the
        // five-second wait.
        Assert.False(clock.HasValidServerTime);
        world.RunFrames();

        Assert.Equal(2, http.Calls.Count);
    }

    private void AwaitReply()
    {
        int sent = http.Calls.Count;
        // Six seconds of frames are more than the clock's wait of five, so the loop ends even if
        // no call comes. After the call has settled, one more frame lets the clock take the reply.
        for (int frame = 0; frame < 6 * Clock.FramesPerSecond && http.Calls.Count == sent; frame++)
            world.RunFrames();

        http.Settle();
        world.RunFrames();
    }
}
