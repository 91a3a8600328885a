/*
 * Sends records through AnalyticsService to a server on this machine and checks the address and
 * the JSON that arrive. Each test builds its own world, because the service settings differ, and
 * starts a provider before it emits and flushes. The sending happens on other threads, so a test
 * waits for the call and lets it settle before it reads the requests.
 */
using Newtonsoft.Json.Linq;

namespace Orchavel.Tests;

public sealed class BackendTests : IDisposable
{
    private readonly LoopbackServer server = new(204);
    private readonly WatchedHttp http = new();
    private TestWorld? world;

    public void Dispose()
    {
        // The world ends before the server that it sends to. It is null if a test failed before
        // making one.
        world?.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData(false, "/release")]
    [InlineData(true, "/debug")]
    public void Records_go_to_the_address_of_the_build_without_the_fields_that_no_parameter_holds(bool isDebug, string path)
    {
        // Both addresses are set, so a wrong choice shows in the path.
        var services = new ServiceSettings { IngestionUrl = server.Url("release"), IngestionDebugUrl = server.Url("debug"), AppId = "app" };
        world = new TestWorld(host => host with { Http = http, IsDebugBuild = isDebug, Services = services });
        new FakeProvider().Start(world);

        AnalyticsService.EmitEvent(new Odd());
        AnalyticsService.FlushQueue();
        // Outside a frame, the batch is built and sent on the worker pool.
        Assert.True(SpinWait.SpinUntil(() => http.Calls.Count == 1, TimeSpan.FromSeconds(10)));
        http.Settle();

        var request = Assert.Single(server.Requests);
        Assert.Equal(path, request.PathAndQuery);
        var parameters = JObject.Parse(request.Body)["events"]![0]!["event_params"]!.Select(parameter => (string?)parameter["key"]).ToList();
        // The fields come in the order in which they are declared, without "big", and the user id
        // follows them. Only the first three keys are compared.
        Assert.Equal(["share", "flag", "platformUserID"], parameters.Take(3));
        Assert.Equal(1, world.Log.ExpectError("Unhandled type System.Int64 for event Odd"));
    }

    [Fact]
    public void Without_an_application_id_records_are_sent_with_none()
    {
        world = new TestWorld(host => host with { Http = http, Services = new ServiceSettings { IngestionUrl = server.Url("release") } });
        new FakeProvider().Start(world);

        AnalyticsService.EmitEvent<GameResume>();
        AnalyticsService.FlushQueue();
        Assert.True(SpinWait.SpinUntil(() => http.Calls.Count == 1, TimeSpan.FromSeconds(10)));
        http.Settle();

        var record = JObject.Parse(Assert.Single(server.Requests).Body)["events"]!.Single();
        // The id has to be present as a JSON null: a missing property or an empty string would
        // fail here.
        Assert.Equal(("GameResume", JTokenType.Null), ((string?)record["event_name"], record["app_info"]!["firebase_app_id"]!.Type));
    }

    private sealed class Odd
    {
        public double share = 0.25;
        /// <summary>
        /// A long fits no kind of parameter, so this field is left out with a logged error while
        /// the rest of the record is still sent.
        /// </summary>
        public long big = 1L << 40;
        public bool flag = true;
    }
}
