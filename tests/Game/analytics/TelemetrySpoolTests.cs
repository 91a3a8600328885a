/*
 * Checks how telemetry events become lines in numbered spool files, and when those files are
 * closed, moved to pending and pruned. Most tests use Run, which builds a world on the shared
 * temporary directory, initialises the telemetry, plays and disposes the world, so a later run
 * carries on from the files of an earlier one. Lines then reads what has reached pending. Two
 * tests drive EventWriter directly with a clock of their own to reach its limits.
 */
using Corvanta.Analytics;
using Newtonsoft.Json.Linq;
using Telemetry = Corvanta.Analytics.AnalyticsService;

namespace Orchavel.Tests;

public sealed class TelemetrySpoolTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    private string Root => Path.Combine(data.Path, "CorvantaAnalytics");

    public void Dispose() => data.Dispose();

    [Fact]
    public void Only_the_first_run_is_an_install_and_each_run_tells_of_its_heartbeats_and_pauses()
    {
        Run(_ => { });
        Run(world =>
        {
            world.RunFor(11);
            // With game time stopped, 20 more seconds must bring no heartbeat. The only one
            // expected comes from the 11 seconds before.
            Time.Scale = 0;
            world.RunFor(20);
            world.World.SetSystemPaused(true);
            // Lines sees pending files only, so the pause must already have closed the file that
            // holds its own event.
            Assert.Equal("Background", (string?)Lines()[^1]["event_type"]);
            world.World.SetSystemPaused(false);
        });

        Assert.Equal(
            ["0 Install", "1 SessionStart", "0 SessionStart", "1 SessionHeartbeat", "2 Background", "3 Foreground"],
            Lines().Select(line => $"{line["sequence"]} {line["event_type"]}"));
        // Single over the distinct ids shows that both runs share one id, and that it is the text
        // stored in install.id.
        Assert.Equal(File.ReadAllText(Path.Combine(Root, "install.id")), Assert.Single(Lines().Select(line => (string?)line["install_id"]).Distinct()));
    }

    [Fact]
    public void A_line_is_the_ascii_json_of_the_event_as_it_was_emitted_and_invalid_events_leave_a_gap()
    {
        Run(_ =>
        {
            // The name mixes characters that need escaping with a slash that does not, and the
            // nested NaN has no JSON number, so null is expected for it.
            var sample = new Sample { Name = "é\t\u007f/\"", Parts = [new Sample { Name = "x", Share = float.NaN }] };
            // Fails the required check on Name. The next one has 12 characters where 8 are
            // allowed, and sits in a list, so the checks must reach nested objects.
            Telemetry.Emit(new Sample { Name = null });
            Telemetry.Emit(new Sample { Parts = [new Sample { Name = "far too long" }] });
            // A string has no AnalyticEventType, so it is turned down without using up a sequence
            // number.
            Assert.False(Telemetry.Emit("no event"));
            Telemetry.Emit(sample);
            // Changed after the emission: the line must still show the old name, so the event has
            // to be turned into text within Emit.
            sample.Name = "later";
        });

        string[] lines = File.ReadAllLines(Path.Combine(Root, "pending", "0.json"));
        // Install and SessionStart take numbers 0 and 1, and the two invalid samples use up 2 and
        // 3 without leaving a line. The valid sample is therefore the third line but has sequence
        // 4.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("""{"data":{"Name":"\u00e9\t\u007f/\"","Share":2.0,"Parts":[{"Name":"x","Share":null,"Parts":null}]},""", lines[2]);
        Assert.Matches(
            """},"session_id":"[-0-9a-f]{36}","install_id":"[-0-9a-f]{36}","sequence":4,"client_utc":"\d{4}-\d\d-\d\d \d\d:\d\d:\d\d","""
            + """ "client_utc_offset":"[-+]\d\d:\d\d","event_type":"sample","event_version":3}$""".TrimStart(),
            lines[2]);
    }

    [Fact]
    public void An_install_id_that_is_none_stops_the_recording_and_nothing_else()
    {
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Root).FullName, "install.id"), "?");

        Run(world =>
        {
            world.RunFor(11);
            // ExpectError returns the number of matches, so the error must be logged once and not
            // again in later frames.
            Assert.Equal(1, world.Log.ExpectError("Install id error: "));
        });

        Assert.Empty(Lines());
    }

    [Fact]
    public void Files_close_when_full_or_old_and_are_numbered_on_from_their_names_alone()
    {
        var clock = new Playtest.FrameClock(DateTimeOffset.UnixEpoch);
        // The parent directory has a number in its name too. Numbering that looked at the whole
        // path could go on from 99 instead of 11.
        string pending = Directory.CreateDirectory(Path.Combine(data.Path, "99.json", "pending")).FullName;
        // As text "3.json" sorts after "11.json", so only a comparison as numbers leads to 12. The
        // file without a number must be neither counted nor deleted.
        foreach (string name in (string[])["3.json", "11.json", "notes.json"])
            File.WriteAllText(Path.Combine(pending, name), "");

        var writer = new EventWriter(Path.Combine(data.Path, "processing"), pending, clock, maxOutputFiles: 4);
        writer.Initilize();
        // A file takes 1024 lines, so the last of these 1025 opens the next one.
        for (int i = 0; i < 1025; i++)
            writer.WriteToDisk("{}");
        // With its line break this makes 131072 bytes, the most that is accepted. It does not fit
        // behind the line already in 13.json and so gets 14.json; one character more is refused.
        writer.WriteToDisk(new string('x', 131071));
        Assert.Throws<IOException>(() => writer.WriteToDisk(new string('x', 131072)));
        for (int i = 0; i < 3; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(10));
            writer.CheckFileAge();
        }

        // Five numbered files would be one over the limit of 4, so 3.json, the oldest, is gone.
        // The ageing after the last line has added no empty file.
        Assert.Equal(
            ["11.json 0", "12.json 1024", "13.json 1", "14.json 1", "notes.json 0"],
            Directory.GetFiles(pending).Order().Select(file => $"{Path.GetFileName(file)} {File.ReadLines(file).Count()}"));
        writer.Close();
    }

    [Fact]
    public void A_file_that_cannot_be_moved_on_goes_with_the_next_close()
    {
        using var log = new LogRecorder();
        var writer = new EventWriter(Path.Combine(data.Path, "processing"), data.Path, new Playtest.FrameClock(DateTimeOffset.UnixEpoch));
        writer.Initilize();
        // A directory of that name blocks the move of the first file. The lines must stay, and the
        // next close puts both under the following number.
        Directory.CreateDirectory(Path.Combine(data.Path, "0.json"));

        writer.WriteToDisk("a");
        writer.SwapOutputFile();
        writer.WriteToDisk("b");
        writer.Close();

        log.ExpectError("IOException");
        Assert.Equal("a\nb\n", File.ReadAllText(Path.Combine(data.Path, "1.json")));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("http://127.0.0.1:9/", null)]
    public void With_nothing_to_upload_them_only_the_newest_hundred_files_are_kept(string? server, string? key)
    {
        string pending = Directory.CreateDirectory(Path.Combine(Root, "pending")).FullName;
        for (int i = 0; i < 120; i++)
            File.WriteAllText(Path.Combine(pending, $"{i}.json"), "{}\n");

        var services = new ServiceSettings { TelemetryUrl = server is null ? null : new Uri(server), TelemetryKey = key };
        Run(world => world.RunFor(11), host => host with { Services = services });

        // The run adds 120.json to the files 0 to 119. Of these 121 the newest hundred are 21 to
        // 120.
        Assert.Equal(Enumerable.Range(21, 100), Directory.GetFiles(pending).Select(file => int.Parse(Path.GetFileNameWithoutExtension(file), CultureInfo.InvariantCulture)).Order());
    }

    [Theory]
    [InlineData(19, "no_backup")]
    [InlineData(29, "unsaved")]
    public void On_Android_the_files_lie_outside_the_backup_and_a_pause_hands_them_to_the_upload_service(int level, string parent)
    {
        var android = new FakeAndroid(level, data.Path);

        Run(world => world.World.SetSystemPaused(true), host => host with { Android = android });

        Assert.Equal(Path.Combine(data.Path, parent, "CorvantaAnalytics", "pending"), android.Extras!["cacheDirectory"]);
        // Mode keeps its initial 0 unless permissions are set, which is expected only below level
        // 21.
        Assert.Equal(level < 21 ? 505 : 0, android.Mode);
        Assert.Single(Directory.GetFiles(android.Extras["cacheDirectory"]));
    }

    /// <summary>
    /// DataDirectory is set after the caller's changes, so no configuration can lead a run away
    /// from the shared directory. Initialise comes once the world stands, and disposing the world
    /// closes the open spool file.
    /// </summary>
    private void Run(Action<TestWorld> play, Func<HostServices, HostServices>? configure = null)
    {
        using var world = new TestWorld(host => (configure?.Invoke(host) ?? host) with { DataDirectory = data.Path });
        Telemetry.Initialise();
        play(world);
    }

    /// <summary>
    /// Names are sorted as text, which agrees with their numbers only while these have equally many
    /// digits: 10.json would come before 2.json.
    /// </summary>
    private List<JObject> Lines() => [.. Directory.GetFiles(Path.Combine(Root, "pending")).Order().SelectMany(File.ReadLines).Select(JObject.Parse)];

    [AnalyticEventType("sample", 3)]
    private sealed class Sample
    {
        [AnalyticRequired, AnalyticLength(8)]
        public string? Name = "";

        public float Share = 2;
        public List<Sample>? Parts;
    }

    private sealed class FakeAndroid(int level, string home) : IAndroidBridge
    {
        public int SdkLevel => level;

        public string FilesDirectory => Path.Combine(home, "files");

        /// <summary>
        /// Deliberately not named no_backup, so the tests can tell this property from a path worked
        /// out beside FilesDirectory.
        /// </summary>
        public string NoBackupFilesDirectory => Path.Combine(home, "unsaved");

        public int Mode { get; private set; }

        /// <summary>
        /// Null until the upload service has been started.
        /// </summary>
        public IReadOnlyDictionary<string, string>? Extras { get; private set; }

        public void SetPermissions(string path, int mode) => Mode = mode;

        public void StartService(string className, IReadOnlyDictionary<string, string> extras) => Extras = extras;
    }
}
