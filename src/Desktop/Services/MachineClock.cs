namespace Orchavel.Desktop;

/// <summary>Answers in place of a time server that has no address, from the machine's clock and without opening a connection.</summary>
public sealed class MachineClock : IHttp
{
    private static readonly Uri Milliseconds = new("machine://clock/Time");
    private static readonly Uri Seconds = new("machine://clock/utc");

    /// <summary>The event's clock is a base address, below which the event asks at "/utc".</summary>
    private static readonly Uri EventClock = new("machine://clock/");

    private readonly IHttp network;
    private readonly TimeProvider clock;

    private MachineClock(IHttp network, TimeProvider clock) => (this.network, this.clock) = (network, clock);

    /// <summary>The same services, with the server clock and the event's clock pointed at the machine where they are unset.</summary>
    public static HostServices StandIn(HostServices host) => host with
    {
        Http = new MachineClock(host.Http, host.WallClock),
        Services = host.Services with
        {
            ClockUrl = host.Services.ClockUrl ?? Milliseconds,
            EventClockUrl = host.Services.EventClockUrl ?? EventClock,
        },
    };

    public Task<HttpAnswer> SendAsync(HttpCall call)
    {
        if (call.Url != Milliseconds && call.Url != Seconds)
            return network.SendAsync(call);

        var now = clock.GetUtcNow();
        long stamp = call.Url == Seconds ? now.ToUnixTimeSeconds() : now.ToUnixTimeMilliseconds();
        return Task.FromResult(new HttpAnswer(200, stamp.ToString(CultureInfo.InvariantCulture)));
    }
}
