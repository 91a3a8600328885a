/*
 * Checks how spooled files are uploaded, retried, deleted and reported to an attached editor.
 * Start builds the world, puts files into pending or uploading and only then initialises the
 * telemetry; Run steps frames, settles the network after each and returns the requests made so
 * far. A file's default content is its own path, so a request body tells which file was sent.
 */
using Corvanta.Analytics.Debugger;
using Telemetry = Corvanta.Analytics.AnalyticsService;

namespace Orchavel.Tests;

public sealed class TelemetryUploadTests : IDisposable
{
    private const string Key = "k&y 7";

    private readonly LoopbackServer server = new();
    private readonly WatchedHttp http = new();
    private readonly FakeEditor editor = new();
    /// <summary>
    /// Set by Start, which each test must call, since Dispose reads the world's log.
    /// </summary>
    private TestWorld world = null!;

    public void Dispose()
    {
        Assert.DoesNotContain(world.Log.Messages, message => message.Contains(Key) || message.Contains(Uri.EscapeDataString(Key)));
        world.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData(200)]
    [InlineData(400)]
    public void Files_go_oldest_first_past_a_stray_one_and_are_deleted_once_judged(int status)
    {
        server.Reply = (status, "");
        // The order must follow the numbers 2, 9 and 10 across both directories; sorted as text,
        // 10 would come first.
        Start(["pending/10.json", "pending/2.json", "uploading/9.json", "pending/notes.json"]);

        Run(seconds: 3);

        Assert.Equal(["pending/2.json", "uploading/9.json", "pending/10.json"], server.Requests.Select(request => request.Body));
        Assert.Equal("/api/analytic/v2/event?apikey=k%26y%207&channel=test", server.Requests[0].PathAndQuery);
        Assert.Equal(["notes.json"], Waiting());
    }

    [Theory]
    [InlineData("503")]
    [InlineData("silent")]
    [InlineData("refused")]
    public void A_file_without_a_verdict_is_tried_again_after_ever_longer_waits_of_game_time(string outcome)
    {
        // A number becomes the status to answer with. The other two words leave the server silent,
        // and "refused" also points the client at an unused address.
        server.Reply = int.TryParse(outcome, out int status) ? (status, "") : null;
        http.Timeout = outcome == "silent" ? TimeSpan.FromMilliseconds(100) : null;
        Start(["pending/4.json", "pending/5.json"], root: outcome == "refused" ? LoopbackServer.UnusedUrl() : null);

        // The steps end after about 19.9, 25.2, 59.2 and 81.2 seconds. So the second attempt falls
        // between the first two marks and the third between the last two, a clearly longer wait.
        Assert.Equal([1, 2, 2, 3], ((float[])[19.9f, 5.3f, 34, 22]).Select(seconds => Run(seconds)));
        Time.Scale = 0;
        Assert.Equal(3, Run(seconds: 120));
        // The file that failed stays in front; 5.json must not overtake it.
        Assert.All(http.Calls, call => Assert.Equal("pending/4.json"u8.ToArray(), call.Body));
    }

    /// <summary>
    /// The first answer repeats the key, which must be logged as &lt;key&gt;.
    /// </summary>
    [Theory]
    [InlineData("""{"invalid":[{"error":"bad k&y 7","line":0},{"error":"worse","line":1}]}""", "errors:\nbad <key> (line 0) (more..)\nworse (line 1)\n")]
    [InlineData("<html>", "JsonReaderException")]
    public void Complaints_and_garbage_are_logged_and_the_file_is_not_sent_again(string answer, string logged)
    {
        server.Reply = (200, answer);
        Start(["pending/1.json"]);

        Assert.Equal(1, Run(seconds: 3));
        Assert.Equal(1, world.Log.ExpectError(logged));
        Assert.Empty(Waiting());
    }

    [Fact]
    public void A_file_that_vanishes_does_not_stop_the_others_and_an_idle_uploader_hardly_allocates()
    {
        Start(["pending/1.json", "pending/2.json", "pending/3.json"]);
        // One frame lets the uploader start before the second file is taken away under it.
        world.RunFrames();
        File.Delete(Path.Combine(Telemetry.GetDirectory("pending"), "2.json"));

        Assert.Equal(2, Run(seconds: 12));
        world.Log.ExpectError("FileNotFoundException");
        // Counts frames that allocate, not bytes: at most 3 of 144 may do so.
        Assert.InRange(Enumerable.Range(0, 144).Count(_ => FrameAllocates()), 0, 3);

        bool FrameAllocates()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.RunFrames();
            return GC.GetAllocatedBytesForCurrentThread() > before;
        }
    }

    [Fact]
    public void A_debug_build_greets_the_editor_until_it_answers_and_then_catches_it_up_in_order()
    {
        server.Reply = (200, """{"invalid":[{"error":"no","line":0}]}""");
        Start(["pending/1.json"], isDebug: true, contents: $$"""{"session_id":"{{Guid.Empty}}","sequence":7}""");
        Run(seconds: 1);
        world.Log.ExpectError("no (line 0)");
        // Until the editor answers it may receive greetings only, even though an upload has
        // already been judged.
        Assert.All(editor.Received, message => Assert.Equal(DebugMessageGuid.HelloMessageGuid, message.Type));

        editor.Received.Clear();
        // Plays the editor's part by calling the handler that the game registered through Listen.
        editor.OnMessage!(DebugMessageGuid.HelloMessageGuid, [0]);
        world.RunFrames(2);

        Assert.Equal(
            [DebugMessageGuid.EventEmittedGuid, DebugMessageGuid.EventEmittedGuid, DebugMessageGuid.ServerResponseGuid],
            editor.Received.Select(message => message.Type));
        // The message holds two length-prefixed strings, the type name and then the JSON, so they
        // must be read in that order.
        using var report = new BinaryReader(new MemoryStream(editor.Received[2].Data));
        Assert.Equal(typeof(DebugServerResponseMessage).FullName, report.ReadString());
        Assert.EndsWith("""[7],"Errors":[{"SequenceId":7,"Error":"no"}]}""", report.ReadString());
    }

    /// <summary>
    /// Looks in both directories, because a file that is being sent may lie in either.
    /// </summary>
    private static IEnumerable<string?> Waiting() =>
        Directory.GetFiles(Telemetry.GetDirectory("pending")).Concat(Directory.GetFiles(Telemetry.GetDirectory("uploading"))).Select(Path.GetFileName);

    /// <summary>The wall clock stands still, so that the run's own spool file stays open and out of the way.</summary>
    private void Start(string[] files, bool isDebug = false, string? contents = null, Uri? root = null)
    {
        var services = new ServiceSettings { TelemetryUrl = root ?? server.Url(), TelemetryKey = Key };
        world = new TestWorld(host => host with
        {
            Http = http,
            Services = services,
            IsDebugBuild = isDebug,
            EditorLink = editor,
            WallClock = new Playtest.FrameClock(DateTimeOffset.UnixEpoch),
        });
        // Written before Initialise, so that the uploader finds the files as leftovers of an
        // earlier run.
        foreach (string file in files)
            File.WriteAllText(Path.Combine(Telemetry.GetDirectory(Path.GetDirectoryName(file)!), Path.GetFileName(file)), contents ?? file);

        Telemetry.Initialise();
    }

    /// <summary>Runs with a network that takes no game time, and returns the number of requests so far.</summary>
    private int Run(float seconds)
    {
        // A fraction of a frame counts as a whole one, because the loop runs while i is below the
        // product.
        for (int i = 0; i < seconds * Clock.FramesPerSecond; i++)
        {
            world.RunFrames();
            http.Settle();
        }

        return http.Calls.Count;
    }

    private sealed class FakeEditor : IEditorLink
    {
        public bool IsConnected => true;

        public List<(Guid Type, byte[] Data)> Received { get; } = [];

        /// <summary>
        /// Null until the game calls Listen; the callbacks for connecting and disconnecting are not
        /// kept, as this editor counts as connected throughout.
        /// </summary>
        public Action<Guid, byte[]>? OnMessage { get; private set; }

        public void Send(Guid type, byte[] data) => Received.Add((type, data));

        public void Listen(Action<int> onConnected, Action<int> onDisconnected, Action<Guid, byte[]> onMessage) => OnMessage = onMessage;
    }
}
