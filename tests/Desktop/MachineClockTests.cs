/*
 * Checks that the machine answers for a clock without an address and that a clock with one is
 * still asked over the network. The first test runs a game and watches its calls, the second sends
 * calls through the host that StandIn returns.
 */
using Orchavel.Playtest;

namespace Orchavel.Tests;

public sealed class MachineClockTests
{
    [Fact]
    public void With_no_address_the_server_clock_follows_the_machine_and_opens_no_connection()
    {
        var http = new WatchedHttp();
        using var game = TestGame.AtMainMenu(new DriverOptions { Configure = host => host with { Http = http } });

        game.RunFor(6);

        Assert.Equal(Host.WallClock.GetUtcNow().UtcDateTime, GameService.Instance.TimeService.ServerDateTimeUTC, TimeSpan.FromSeconds(0.1));
        Assert.Empty(http.Calls);
    }

    [Fact]
    public async Task Only_the_clock_that_has_no_address_is_answered_by_the_machine()
    {
        // The server says 77 and the machine's clock 1234, so the body tells which of them
        // answered.
        using var server = new LoopbackServer(200, "77");
        var host = MachineClock.StandIn(new HostServices
        {
            DataDirectory = "",
            Headset = new FakeHeadset(),
            Http = new NetworkHttp(),
            WallClock = new FrameClock(DateTimeOffset.FromUnixTimeSeconds(1234)),
            Services = new ServiceSettings { ClockUrl = server.Url("Time") },
        });

        Assert.Equal("77", (await host.Http.SendAsync(new HttpCall(HttpMethod.Post, host.Services.ClockUrl!))).Body);
        // Only ClockUrl was set above; this address is read from the host that StandIn returned.
        Assert.Equal("1234", (await host.Http.SendAsync(new HttpCall(HttpMethod.Get, new Uri(host.Services.EventClockUrl!, "utc")))).Body);
    }
}
