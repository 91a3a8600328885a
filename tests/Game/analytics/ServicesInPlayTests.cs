/*
 * Plays games through the test driver while loopback servers collect what the ingestion and
 * telemetry clients send, then holds those requests against counts taken during play. Start builds
 * a game on the test's data directory and notes the installation id, which Dispose later looks for
 * in the log. Games started one after another in a test share that directory, so the second finds
 * what the first left queued. Records and Lines turn the collected requests back into events in
 * order of arrival, and Param and its relatives build the patterns for the exact text of a
 * parameter.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Match = Orchavel.Playtest.Match;
using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Tests;

/// <summary>Real play, with the ingestion and telemetry services on this machine.</summary>
public sealed class ServicesInPlayTests : IDisposable
{
    /// <summary>
    /// The ampersand and the space make escaping visible: unescaped, the ampersand would end the
    /// apikey parameter after "k".
    /// </summary>
    private const string Key = "k&y 7";
    private const string TelemetryPath = "/t/api/analytic/v2/event?apikey=k%26y%207&channel=test";

    /// <summary>
    /// The tests compare names as a sequence, so a record must write exactly these keys in this
    /// order, those with a null value included.
    /// </summary>
    private static readonly string[] RecordKeys =
        ["app_info", "device", "event_date", "event_name", "event_params", "event_timestamp", "geo", "user_id", "user_properties"];

    private static readonly string[] DeviceKeys =
    [
        "advertising_id", "category", "is_limited_ad_tracking", "language", "mobile_brand_name", "mobile_marketing_name", "mobile_model_name",
        "mobile_os_hardware_model", "operating_system", "operating_system_version", "time_zone_offset_seconds", "vendor_id",
    ];

    /// <summary>
    /// The body is no JSON, so a test passes only if delivery does not hang on parsing it.
    /// </summary>
    private readonly LoopbackServer ingestion = new(204, "<not read>");
    private readonly LoopbackServer telemetry = new(200, """{"valid":1}""");
    private readonly WatchedHttp http = new();
    private readonly TemporaryDirectory data = new();
    private readonly LogRecorder log = new();
    /// <summary>
    /// Stays empty until Start has run. Dispose must then skip it, because every string contains
    /// the empty string and any log line would fail the check.
    /// </summary>
    private string userId = "";

    /// <summary>The store platform's user: the machine's, whose number is neither sent nor logged.</summary>
    private readonly string storeUserId = LocalStorePlatform.IdOf(Environment.UserName).ToString(CultureInfo.InvariantCulture);

    private ServiceSettings Addresses => new() { IngestionUrl = ingestion.Url("collect"), AppId = "app-7", TelemetryUrl = telemetry.Url("t/"), TelemetryKey = Key };

    private static string QueueFile(string directory) => Path.Combine(directory, Velquist.Analytics.EventQueue.FileName);

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so this search of
    /// the log covers each test here. The key is looked for both as it is and in its escaped form,
    /// since a logged address would hold the latter.
    /// </summary>
    public void Dispose()
    {
        // The ids that stand for the player: the installation's, and the store platform's user.
        Assert.DoesNotContain(log.Messages, line => line.Contains(Key) || line.Contains(Uri.EscapeDataString(Key)) || (userId != "" && line.Contains(userId)) || line.Contains(storeUserId));
        ingestion.Dispose();
        telemetry.Dispose();
        data.Dispose();
        log.Dispose();
    }

    [Fact]
    public void A_whole_game_arrives_in_the_services_forms_with_what_was_played()
    {
        using var game = Start(Addresses, http);
        List<DateTimeOffset> emitted = [];
        // Notes the time at which each event is emitted, so that the dates in the records can be
        // compared one for one, to the second.
        AnalyticsService.OnEventEmitted += () => emitted.Add(Host.WallClock.GetUtcNow());
        var (served, bombs) = (0, 0);
        // Objects can also become active in other scenes or after the game has ended, so only
        // those in the running Zen game are counted. These counts are the expected values of
        // fruits_served and bombs_spawned.
        SliceObject.OnSliceObjectActivated += thing =>
        {
            if (game.Hub.CurrentScene == ZEN_MODE && !GameMode.CurrentGameMode.IsGameOver())
                (served, bombs) = (served + (thing is Fruit ? 1 : 0), bombs + (thing is Bomb ? 1 : 0));
        };

        var (sliced, skewered) = (0, 0);
        GameMode.OnGameOver += _ => (sliced, skewered) = (Stat(StatsId.SlicedFruit), Stat(StatsId.SkewerdFruit));

        MatchResult played;
        using (var match = new Match(game.Driver, Skill.Expert))
        {
            match.Enter(ZEN_MODE);
            // The 200 seconds are only an upper limit; the check of Finished below shows that the
            // game ended within them.
            played = match.Play(seconds: 200);
            match.Choose(ModeBuilder.MainMenuKey);
        }

        // Gives the last, partly filled batch time to go out before the requests are read.
        game.RunFor(6);
        // Both are read from the running game, so the expected texts follow its configuration. The
        // left blade's name is expected for both hands further down.
        string blade = BladeManager.Required.Left!.Config!.AssetName, sku = GameService.Instance.GameConfig!.SKU!;

        Assert.True(played.Finished);
        Assert.All(ingestion.Requests, request => Assert.Equal(("POST", "/collect", "application/json; charset=utf-8"), (request.Method, request.PathAndQuery, request.ContentType)));
        var records = Records(ingestion).ToList();
        // Unlocks are taken out because they may fall anywhere between these events, depending on
        // the play. The check that follows makes sure that at least one did arrive.
        Assert.Equal(
            ["ApplicationLoad", "SceneChange", "BladeChange", "BladeChange", "SceneChange", "GamePlay", "SceneChange"],
            WithoutUnlocks(records.Select(record => (string)record["event_name"]!)));
        Assert.Contains(records, record => (string)record["event_name"]! == "AchievementUnlock");
        // Comparing the two sequences checks number, order and time at once: a lost, doubled or
        // swapped record shifts the dates against the emissions.
        Assert.Equal(emitted.Select(time => time.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture)), records.Select(record => (string)record["event_date"]!));
        foreach (var record in records)
        {
            Assert.Equal(RecordKeys, record.Properties().Select(key => key.Name));
            Assert.Equal(DeviceKeys, ((JObject)record["device"]!).Properties().Select(key => key.Name));
            Assert.Equal(
                $$"""{"firebase_app_id":"app-7","id":null,"install_source":null,"install_store":"{{sku}}","version":""}""",
                record["app_info"]!.ToString(Formatting.None));
            // The null in the tuple is the expected geo, and the user properties are compared as
            // text, so an empty array passes where null would not.
            Assert.Equal((0, null, userId, "[]"), ((int)record["event_timestamp"]!, (string?)record["geo"], (string?)record["user_id"], record["user_properties"]!.ToString(Formatting.None)));
            // The offset is a text, not a number, and the advertising id is the digest of the
            // installation id rather than the id itself.
            Assert.Equal(("mobile", "0", Digest(userId)), ((string?)record["device"]!["category"], (string?)record["device"]!["time_zone_offset_seconds"], (string?)record["device"]!["advertising_id"]));
        }

        // The quotes keep the search to the whole name. The raw body is kept because parsing would
        // hide the order of keys and the way numbers are written.
        string gamePlay = Assert.Single(ingestion.Requests, request => request.Body.Contains("\"GamePlay\"", StringComparison.Ordinal)).Body;
        // One pattern spans the whole run of parameters, so their order and the commas between
        // them count too. Only three places have capturing parentheses: group 1 is the left hand's
        // cuts, group 2 the right hand's and group 3 the duration. Another pair of parentheses
        // before them would shift the numbers used below. Values that the test cannot count for
        // itself are matched by form alone.
        var counted = Regex.Match(gamePlay, string.Join(',',
            Int("fruits_served", served), Int("fruits_sliced", sliced), Int("fruits_sliced_left", @"(\d+)"),
            Int("fruits_sliced_right", @"(\d+)"), Int("fruits_skewered", skewered), Int("bomb_hit", @"\d+"),
            Int("objects_juggled", @"\d+"), Int("banana_frenzy_spawned", 0), Int("banana_frenzy_sliced", 0), Int("banana_freeze_spawned", 0),
            Int("banana_freeze_sliced", 0), Int("banana_double_spawned", 0), Int("banana_double_sliced", 0), Int("peach_spawned", @"\d+"),
            Int("peach_sliced", @"\d+"), Int("bombs_spawned", bombs), Int("bombs_deflected", @"\d+"), Int("enemies_killed", 0), Int("enemies_hit", 0),
            Int("score", Stat(StatsId.BestModeZen)), Text("result", "game_over"),
            Param("duration", @"0\.0", @"(\d+\.\d+)", "0", "null"), Text("scene", "ZEN_MODE"), Text("blade_name_left", blade),
            Text("blade_name_right", blade), Param("is_first", @"0\.0", @"0\.0", "1", "\"true\""), Text("sku", sku), Text("quality", "High"),
            Text("theme", "Default"), Int("total_games_played", 1), Text("platformUserID", Digest(storeUserId)), TextLike("sessionId", "[-0-9a-f]{36}"),
            Text("graphicsDeviceVendor", ""), Text("graphicsDeviceName", ""), Text("graphicsDeviceType", ""), Text("graphicsDeviceVersion", ""),
            Int("graphicsMemorySize", 0), Text("processorType", ""), Int("processorCount", 0), Int("processorFrequency", 0), Int("memorySize", 0)));
        Assert.True(counted.Success, gamePlay);
        // Fruit still in the air may be cut after the bell, so the record is held against the count at game over.
        Assert.Equal(sliced, int.Parse(counted.Groups[1].Value, CultureInfo.InvariantCulture) + int.Parse(counted.Groups[2].Value, CultureInfo.InvariantCulture));
        // The driver's own count goes on after the bell, so it may exceed the count at game over,
        // here by up to five.
        Assert.InRange(played.Sliced, sliced, sliced + 5);
        Assert.Equal(played.Score, ScoreboardManager.Required.m_currentScore.CurrentScore);

        // A single float goes out with the digits of its double, and the start of the game waits a second of game time.
        double duration = double.Parse(counted.Groups[3].Value, CultureInfo.InvariantCulture);
        // Holds only if the text gives the float widened to a double. For 0.1f that is
        // 0.10000000149011612; the short text "0.1" would parse to a double that changes when cast
        // to float.
        Assert.Equal(duration, (float)duration);
        // Allows a tenth of a second either way around the one-second start: 61 seconds of play
        // must give between 59.9 and 60.1.
        Assert.InRange(duration, played.GameSeconds - 1.1, played.GameSeconds - 0.9);

        var lines = Lines(telemetry).ToList();
        Assert.All(telemetry.Requests, request => Assert.Equal((TelemetryPath, null), (request.PathAndQuery, request.ContentType)));
        Assert.Equal(["Install", "SessionStart", "SessionHeartbeat"], lines.Take(3).Select(line => (string)line["event_type"]!));
        // The numbers must run 0, 1, 2 and so on across file borders, which shows that no line was
        // lost, doubled or sent out of turn.
        Assert.Equal(Enumerable.Range(0, lines.Count), lines.Select(line => (int)line["sequence"]!));

        // All but the newest: the open spool file, and at most one more on its way.
        Assert.InRange(lines.Count, Corvanta.Analytics.AnalyticsService.SequenceCounter - 2, Corvanta.Analytics.AnalyticsService.SequenceCounter);
    }

    [Theory]
    [InlineData(ARCADE_MODE)]
    [InlineData(SURVIVAL_MODE)]
    public void The_counters_of_bananas_and_baskets_match_what_was_thrown_and_hit(SceneManager.Scene mode)
    {
        using var game = Start(Addresses, http);
        Dictionary<string, int> thrown = [];
        SliceObject.OnSliceObjectActivated += thing =>
        {
            // Sorts each object into one kind. The three power bananas are told apart by node name
            // and kept out of "fruits", because the record counts them separately; whatever is
            // neither a bomb nor one of them counts as a fruit.
            string kind = thing is Bomb ? "bombs" : thing.Node.Name is PowerBanana.Frenzy or PowerBanana.Freeze or PowerBanana.Double ? thing.Node.Name : "fruits";
            if (game.Hub.CurrentScene == mode && !GameMode.CurrentGameMode.IsGameOver())
                thrown[kind] = thrown.GetValueOrDefault(kind) + 1;
        };

        // The record is made at game over, and what is cut after it counts only for the statistics.
        var atGameOver = (0, 0);
        // A basket counts as an enemy in the record, so its statistic is the one to hold against
        // enemies_killed.
        GameMode.OnGameOver += _ => atGameOver = (Stat(StatsId.SlicedFruit), Stat(StatsId.DestroyedEnemeyBasket));

        using (var match = new Match(game.Driver, Skill.Casual))
        {
            match.Enter(mode);
            Assert.True(match.Play(seconds: 400).Finished);
        }

        game.RunFor(6);
        // Single demands exactly one GamePlay record, and ToDictionary throws if a key occurs
        // twice. The cast works for text parameters as well, since they carry an int_value of 0.
        var counters = Records(ingestion).Single(record => (string?)record["event_name"] == "GamePlay")["event_params"]!
            .ToDictionary(parameter => (string)parameter["key"]!, parameter => (long)parameter["value"]!["int_value"]!);
        // A kind that was never thrown has no entry and counts as 0, so a mode without some of the
        // bananas must report 0 for them.
        Assert.Equal(
            (thrown.GetValueOrDefault("fruits"), thrown.GetValueOrDefault("bombs"), thrown.GetValueOrDefault(PowerBanana.Frenzy), thrown.GetValueOrDefault(PowerBanana.Freeze), thrown.GetValueOrDefault(PowerBanana.Double)),
            ((int)counters["fruits_served"], (int)counters["bombs_spawned"], (int)counters["banana_frenzy_spawned"], (int)counters["banana_freeze_spawned"], (int)counters["banana_double_spawned"]));
        Assert.Equal(atGameOver, ((int)counters["fruits_sliced"], (int)counters["enemies_killed"]));
        // The data directory is new, so this first game is also the best one and its score equals
        // the stored record.
        Assert.Equal(Stat(StatsUtility.GetBestGameModeStatId(mode)), (int)counters["score"]);
    }

    [Fact]
    public void Without_addresses_nothing_connects_and_what_waited_goes_oldest_first_once_they_are_set()
    {
        var unreachable = new RefusingHttp();
        // Leaving the block disposes the game, which ends the first run and lets the second open
        // the same files.
        using (var game = Start(new ServiceSettings(), unreachable))
        {
            using (var match = new Match(game.Driver, Skill.Casual))
            {
                match.Enter(ZEN_MODE);
                match.Play(seconds: 35);
            }

            // Escape pauses the game and the button leaves it unfinished. That is where GamePause,
            // GameResume and the GamePlay record with "abort_quit" come from.
            game.Press(Keys.Escape);
            game.Click("ButtonQuit");
            game.RunUntilFadedIn();
            game.RunFor(6);
        }

        // RefusingHttp notes each call before it answers, so an empty list means that not even an
        // attempt was made.
        Assert.Empty(unreachable.Calls);
        Assert.True(Directory.GetFiles(Path.Combine(data.Path, "CorvantaAnalytics", "pending")).Length >= 3);

        using (var game = Start(Addresses, http))
        {
            game.RunUntilFadedIn();
            // The spool files of the first run go out as separate requests, so this run needs
            // longer than a single batch would.
            game.RunFor(12);
        }

        // What was read back from the queue file goes out in the same form as a fresh record.
        Assert.All(Records(ingestion), record =>
        {
            Assert.Equal(RecordKeys, record.Properties().Select(key => key.Name));
            Assert.Equal(DeviceKeys, ((JObject)record["device"]!).Properties().Select(key => key.Name));
            // A date that was parsed on reading the queue file and written anew could gain an
            // offset or fractions of a second; the anchors rule both out.
            Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d$", (string)record["event_date"]!);
        });
        // GroupBy keeps groups in order of first appearance, so sessions[0] is the run whose
        // record arrived first, which must be the earlier one.
        var sessions = Records(ingestion).GroupBy(SessionOf).Select(run => run.Select(record => (string)record["event_name"]!)).ToList();
        Assert.Equal(2, sessions.Count);
        Assert.Equal(
            ["ApplicationLoad", "SceneChange", "BladeChange", "BladeChange", "SceneChange", "GamePause", "GameResume", "GamePlay", "SceneChange", "ApplicationQuit"],
            WithoutUnlocks(sessions[0]));
        Assert.Contains(ingestion.Requests, request => request.Body.Contains("\"abort_quit\"", StringComparison.Ordinal));
        Assert.Equal("ApplicationLoad", sessions[1].First());

        // Each request is one spool file, and they come in the order in which they were written.
        var lines = Lines(telemetry).ToList();
        var runs = lines.GroupBy(line => (string)line["session_id"]!).ToList();
        Assert.Equal(2, runs.Count);
        // The lines of the first session must arrive in one piece. With the order A A B A the
        // leading stretch would be 2 against a total of 3, and the check would fail.
        Assert.Equal(runs[0].Count(), lines.TakeWhile(line => (string)line["session_id"]! == runs[0].Key).Count());
        // Each run numbers its events from 0 again.
        Assert.All(runs, run => Assert.Equal(Enumerable.Range(0, run.Count()), run.Select(line => (int)line["sequence"]!)));
        Assert.Equal(["Install", "SessionStart"], runs[0].Take(2).Select(line => (string)line["event_type"]!));
        Assert.Equal("SessionStart", (string)runs[1].First()["event_type"]!);
    }

    [Fact]
    public void The_installation_id_that_the_records_carry_is_on_disk_before_the_first_quit()
    {
        // Not started through Start, which reads the id before the game does.
        using var game = new TestGame(new DriverOptions { DataDirectory = data.Path, Services = Addresses, Configure = host => host with { Http = http } });
        // Start would have hooked this up. Without it the answers would not be settled at the end
        // of each frame.
        game.Driver.FrameRan += http.Settle;
        game.RunUntilFadedIn();
        game.RunFor(6);

        // What a kill at the main menu would leave.
        AtomicFile.WaitForSaves();
        // Opens the file afresh, so the id comes from disk and not from the memory of the running
        // game.
        string stored = SettingsStore.Open(Path.Combine(data.Path, "settings.json")).GetText("InstallationId");
        Assert.NotEqual("", stored);
        // Assert.All passes on an empty sequence, so the next check means something only if
        // records have arrived.
        Assert.NotEmpty(Records(ingestion));
        Assert.All(Records(ingestion), record => Assert.Equal(stored, (string?)record["user_id"]));
    }

    [Fact]
    public void For_a_child_no_game_record_is_queued_or_sent()
    {
        using (var game = Start(Addresses with { IsChildAccount = true }, http))
        {
            using var match = new Match(game.Driver, Skill.Expert);
            match.Enter(ZEN_MODE);
            match.Play(seconds: 15);
            game.RunFor(6);
            // A pause is a moment at which waiting records are written to disk, so the test goes
            // through one to show that nothing was waiting.
            game.World.SetSystemPaused(true);
            game.World.SetSystemPaused(false);
        }

        Assert.Empty(ingestion.Requests);
        // A missing queue file is as good as an empty one: either way no record has been kept.
        Assert.Equal("[]", File.Exists(QueueFile(data.Path)) ? File.ReadAllText(QueueFile(data.Path)) : "[]");
    }

    [Fact]
    public void No_frame_waits_for_servers_that_never_answer_and_a_quit_keeps_the_records_in_flight()
    {
        (ingestion.Reply, telemetry.Reply) = (null, null);
        bool isLate = false;
        // Fires once, after a minute. Should a frame block on an answer, the servers are closed
        // and the frame goes on, so the test ends with a failure instead of hanging.
        using var watchdog = new System.Threading.Timer(_ => Abort(), null, TimeSpan.FromMinutes(1), Timeout.InfiniteTimeSpan);

        // NetworkHttp is not a WatchedHttp, so Start does not settle its calls after each frame
        // and the requests really stay open while frames run.
        using (var game = Start(Addresses, new NetworkHttp()))
        {
            using var match = new Match(game.Driver, Skill.Expert);
            match.Enter(ZEN_MODE);
            match.Play(seconds: 20);
            game.RunFor(6);
            // The achievements that the game unlocks fill a batch sooner, which goes out at once.
            Assert.Equal((true, 1), (ingestion.Requests.Count is 1 or 2, telemetry.Requests.Count));
            Assert.True(GameMode.CurrentGameMode.GetScore() > 0);

            // The system may end a paused application without another word.
            game.World.SetSystemPaused(true);
            // Read while the game is still alive: the pause itself must have written the queue. It
            // includes the records already sent, because without an answer they do not count as
            // delivered.
            Assert.Equal(["ApplicationLoad", "SceneChange", "BladeChange", "BladeChange", "SceneChange", "GamePause", "ApplicationPaused"], WithoutUnlocks(Waiting()));
            game.World.SetSystemPaused(false);
            game.RunFrames();
        }

        Assert.False(isLate, "A frame waited for an answer.");
        // Nothing was ever answered, so the file holds the whole run from its first event. Names
        // are compared letter for letter as they are sent, ApplicatonResumed included.
        Assert.Equal(["ApplicationLoad", "SceneChange", "BladeChange", "BladeChange", "SceneChange", "GamePause", "ApplicationPaused", "ApplicatonResumed", "ApplicationQuit"],
            WithoutUnlocks(Waiting()));

        // Reads the file at each call. An item of the queue wraps the record in analyticsEvent,
        // unlike the bodies that are sent.
        List<string> Waiting() => [.. JArray.Parse(File.ReadAllText(QueueFile(data.Path))).Select(item => (string)item["analyticsEvent"]!["event_name"]!)];

        // Lets a frame that waits for an answer go on, late.
        void Abort()
        {
            // Set before the servers close, because closing them is what releases the blocked
            // frame, and the test reads the flag after that.
            isLate = true;
            ingestion.Dispose();
            telemetry.Dispose();
        }
    }

    private static int Stat(StatsId id) => ProfileManager.Required.GetStatInt(id, 0);

    /// <summary>
    /// Builds a regular expression for one event parameter. The fixed JSON is escaped, while the
    /// four values are inserted as patterns, so a literal value must come in escaped, such as 0\.0.
    /// Int("score", 5) matches
    /// {"key":"score","value":{"double_value":0.0,"float_value":0.0,"int_value":5,"string_value":null}}.
    /// </summary>
    private static string Param(string key, string doubleValue, string floatValue, string intValue, string stringValue) =>
        Regex.Escape($$"""{"key":"{{key}}","value":{"double_value":""") + doubleValue + Regex.Escape(""","float_value":""") + floatValue
        + Regex.Escape(""","int_value":""") + intValue + Regex.Escape(""","string_value":""") + stringValue + Regex.Escape("}}");

    /// <summary>A whole number, or a pattern for one.</summary>
    private static string Int(string key, object value) =>
        Param(key, @"0\.0", @"0\.0", value is int number ? number.ToString(CultureInfo.InvariantCulture) : (string)value, "null");

    /// <summary>
    /// Escaping matters for the Base64 digests, whose plus signs would otherwise be read as
    /// repetition.
    /// </summary>
    private static string Text(string key, string value) => TextLike(key, Regex.Escape(value));

    /// <summary>
    /// Adds the quotes but does no JSON escaping, so the pattern must describe the text as it
    /// stands in the body.
    /// </summary>
    private static string TextLike(string key, string pattern) => Param(key, @"0\.0", @"0\.0", "0", "\"" + pattern + "\"");

    /// <summary>The records of a run but those of the achievements that its play unlocked on the way.</summary>
    private static IEnumerable<string> WithoutUnlocks(IEnumerable<string> names) => names.Where(name => name != "AchievementUnlock");

    /// <summary>
    /// SHA-256 over the UTF-8 bytes, in Base64: 44 characters for any input.
    /// </summary>
    private static string Digest(string text) => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Flattens the batches in the order of the requests and of the events within each. It is lazy,
    /// so each new enumeration reads the server's requests again.
    /// </summary>
    private static IEnumerable<JObject> Records(LoopbackServer server) =>
        server.Requests.SelectMany(request => Parse(request.Body)["events"]!.Cast<JObject>());

    /// <summary>
    /// A body holds one JSON object per line; the empty piece after a final line break is dropped
    /// before parsing.
    /// </summary>
    private static IEnumerable<JObject> Lines(LoopbackServer server) =>
        server.Requests.SelectMany(request => request.Body.Split('\n', StringSplitOptions.RemoveEmptyEntries)).Select(Parse);

    /// <summary>
    /// Single throws if a record has no sessionId or more than one, so grouping by it also checks
    /// that.
    /// </summary>
    private static string SessionOf(JObject record) => (string)record["event_params"]!.Single(parameter => (string?)parameter["key"] == "sessionId")["value"]!["string_value"]!;

    /// <summary>Keeps dates as the texts that were sent.</summary>
    private static JObject Parse(string json) => JsonConvert.DeserializeObject<JObject>(json, new JsonSerializerSettings { DateParseHandling = DateParseHandling.None })!;

    /// <summary>A game in the shared data directory whose log is kept, and whose answers from the network it sees in the next frame.</summary>
    private TestGame Start(ServiceSettings services, IHttp network)
    {
        // The network is put in through Configure, the addresses through Services, so a test can
        // vary one without the other.
        var game = new TestGame(new DriverOptions { DataDirectory = data.Path, Services = services, Configure = host => host with { Http = network } });
        if (network is WatchedHttp watched)
            game.Driver.FrameRan += watched.Settle;

        // Reading the id here lets the tests compare it with user_id and Dispose search the log
        // for it.
        userId = Installation.Id;
        return game;
    }

    /// <summary>Records what is asked of it and never reaches anything.</summary>
    private sealed class RefusingHttp : IHttp
    {
        public List<HttpCall> Calls { get; } = [];

        /// <summary>
        /// Answers at once with status 0 and an error text, through a task that is already
        /// complete, so no frame has to wait for it.
        /// </summary>
        public Task<HttpAnswer> SendAsync(HttpCall call)
        {
            Calls.Add(call);
            return Task.FromResult(new HttpAnswer(0, "", "Unreachable"));
        }
    }
}
