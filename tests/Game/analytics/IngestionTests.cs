/*
 * Follows records through the analytics client: from its queue in memory to batches sent to a
 * local server, and to the queue file in the data directory. The server's Reply sets the outcome,
 * and a null leaves a request open until Release. Add names records with running numbers, so Names
 * and Stored can show as a short string which records were sent or saved, and in what order.
 */
using Newtonsoft.Json.Linq;
using Velquist.Analytics;
using Velquist.Schema;
using Client = Velquist.Analytics.AnalyticsService;

namespace Orchavel.Tests;

public sealed class IngestionTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly WatchedHttp http = new();
    private readonly TestWorld world;

    /// <summary>
    /// Made in the constructor because a field initialiser cannot refer to another instance field
    /// such as http.
    /// </summary>
    public IngestionTests() => world = new TestWorld(host => host with { Http = http });

    private static string QueuePath => Path.Combine(Host.DataDirectory, EventQueue.FileName);

    public void Dispose()
    {
        // The switch is static and would stay on for later tests.
        Client.s_enableLogs = false;
        world.Dispose();
        server.Dispose();
    }

    [Fact]
    public async Task The_tenth_record_sends_a_batch_and_a_flush_sends_the_rest()
    {
        // With a batch size of 10, the tenth Add sends 0 to 9. The first flush sends the remaining
        // three, and the second finds nothing, so there are two requests in all.
        var client = new Client("app", server.Url("in"), 10);

        await Add(client, 0, 13);
        await client.FlushEventQueue(-1, -1);
        await client.FlushEventQueue(-1, -1);

        Assert.Equal(["0 1 2 3 4 5 6 7 8 9", "10 11 12"], server.Requests.Select(request => Names(JObject.Parse(request.Body)["events"]!)));
        Assert.All(server.Requests, request => Assert.Equal(("/in", "application/json; charset=utf-8"), (request.PathAndQuery, request.ContentType)));
        Assert.Equal("[]", File.ReadAllText(QueuePath));
    }

    [Fact]
    public async Task A_record_has_one_form_on_the_wire_and_a_finer_date_in_the_file()
    {
        // The failed delivery keeps the record in the file, so both of its forms can be compared.
        // The one sent drops the quarter second and the offset, while the file keeps them. The
        // float 0.1 is written with the digits it has as a double.
        server.Reply = (500, "");
        var client = new Client("app", server.Url(), 1);
        var share = new EventParamElement { Key = "share", Value = new EventParamValue { FloatValue = 0.1f } };
        var date = new DateTimeOffset(2024, 5, 1, 10, 0, 0, 250, TimeSpan.Zero);

        await client.AddEvent(new Analyticsevent { EventName = "é", EventDate = date, EventParams = [share], UserProperties = [] });

        Assert.Equal(
            """{"events":[{"app_info":null,"device":null,"event_date":"2024-05-01T10:00:00","event_name":"é","event_params":[{"key":"share","value":"""
            + """{"double_value":0.0,"float_value":0.10000000149011612,"int_value":0,"string_value":null}}],"event_timestamp":0,"geo":null,"user_id":null,"user_properties":[]}]}""",
            Assert.Single(server.Requests).Body);
        Assert.Matches("""^\[{"analyticsEvent":{.*"2024-05-01T10:00:00.25\+00:00".*},"attempts":1,"eventDate":"[^"]+Z","lastAttempt":"[^"]+Z"}]$""", File.ReadAllText(QueuePath));
    }

    [Theory]
    [InlineData("500", false)]
    [InlineData("400", false)]
    [InlineData("refused", false)]
    [InlineData("silent", false)]
    [InlineData("202", true)]
    public async Task What_is_not_delivered_goes_out_with_the_next_run_and_its_failure_shows_no_secret(string outcome, bool isDelivered)
    {
        const string Secret = "s3cr3t";
        Client.s_enableLogs = true;
        // A number becomes the status of the reply. "refused" and "silent" do not parse and leave
        // no reply: the first goes to an address where nobody listens, the second runs into the
        // short timeout.
        server.Reply = int.TryParse(outcome, out int status) ? (status, "<garbage " + Secret) : null;
        http.Timeout = outcome == "silent" ? TimeSpan.FromMilliseconds(200) : null;
        var root = outcome == "refused" ? LoopbackServer.UnusedUrl() : server.Url();
        // The secret is in the address as well as in the reply, so neither may reach the log. The
        // second record fills the batch and sets off the sending.
        await Add(new Client("app", new Uri(root, "in?key=" + Secret), 2), 0, 2);

        using var healthy = new LoopbackServer();
        http.Timeout = null;
        // A new client on the same data directory acts as the next run: it can know the records
        // only from the file.
        await new Client("app", healthy.Url(), 2).FlushEventQueue(-1, -1);

        Assert.Equal(isDelivered ? [] : ["0 1"], healthy.Requests.Select(request => Names(JObject.Parse(request.Body)["events"]!)));
        Assert.DoesNotContain(world.Log.Messages, message => message.Contains(Secret, StringComparison.Ordinal));
        // Without any answer two errors are logged, with a failing status one.
        if (!isDelivered)
            Assert.Equal(outcome is "refused" or "silent" ? 2 : 1, world.Log.ExpectError("[EventEmitter]"));
    }

    [Fact]
    public async Task Records_written_while_in_flight_leave_the_file_once_delivered()
    {
        server.Reply = null;
        var client = new Client("app", server.Url(), 10);
        await Add(client, 0, 2);
        // Not awaited here, because the flush cannot end before the server is released.
        var flush = client.FlushEventQueue(-1, -1);
        Assert.True(SpinWait.SpinUntil(() => server.Requests.Count == 1, TimeSpan.FromSeconds(10)));

        // Records being sent are still written to the file, since their delivery is not yet
        // certain.
        client.queue.PersistNow();
        Assert.Equal("0 1", Stored());
        // Set before Release, so that the open request is answered with a success.
        server.Reply = (204, "");
        server.Release();
        await flush;

        Assert.Equal("[]", File.ReadAllText(QueuePath));
    }

    [Fact]
    public async Task Without_an_address_the_newest_five_hundred_wait_and_nothing_is_sent()
    {
        var client = new Client(null, null, 600);

        await Add(client, 0, 600);

        // Of the records 0 to 599 the oldest hundred are dropped, which leaves 100 to 599. The
        // last one fills the batch of 600, yet without an address no call is made.
        Assert.Equal(string.Join(' ', Enumerable.Range(100, 500)), Stored());
        Assert.Equal((500, 0), (client.queue.Count, http.Calls.Count));
    }

    [Fact]
    public async Task Records_in_flight_are_saved_with_the_rest_and_a_failed_write_keeps_the_file()
    {
        server.Reply = null;
        var client = new Client("app", server.Url(), 10);
        await Add(client, 0, 2);
        // The server does not answer in this test, so waiting for this flush would hang.
        _ = client.FlushEventQueue(-1, -1);
        await Add(client, 2, 1);

        client.queue.PersistNow();
        // Blocks the temporary file, so the second PersistNow fails. Record 3 stays out of the
        // file, and the three saved before it remain.
        Directory.CreateDirectory(QueuePath + ".tmp");
        await Add(client, 3, 1);
        client.queue.PersistNow();

        Assert.Equal("0 1 2", Stored());
    }

    /// <summary>
    /// An empty file, one cut off in the middle, and valid JSON whose item lacks its record.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[{\"analyticsEvent\":{\"event_na")]
    [InlineData("[{\"attempts\":1}]")]
    public void An_unreadable_queue_file_is_reset(string contents)
    {
        File.WriteAllText(QueuePath, contents);

        // Creating the client is enough to read the file and to reset it.
        Assert.Equal(0, new Client("app", null, 10).queue.Count);
        Assert.Equal("[]", File.ReadAllText(QueuePath));
    }

    private static async Task Add(Client client, int first, int count)
    {
        // Each record is awaited before the next, which keeps their order and makes it certain
        // which one fills a batch.
        foreach (int number in Enumerable.Range(first, count))
            await client.AddEvent(client.NewRecord($"{number}", []));
    }

    private static string Names(IEnumerable<JToken> records) => string.Join(' ', records.Select(record => record["event_name"]));

    /// <summary>
    /// The file wraps each record in an item with its attempts and dates, so the record is taken
    /// out before its name is read.
    /// </summary>
    private static string Stored() => Names(JArray.Parse(File.ReadAllText(QueuePath)).Select(item => item["analyticsEvent"]!));
}
