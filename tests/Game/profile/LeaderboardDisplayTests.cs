/*
 * Checks which rows, place text and state a leaderboard panel shows for scripted answers. The
 * tests of the panel queue answers on a ScriptedBoard, which the constructor has put behind a
 * FakeProvider, and call Show to build the panel, spawn it and run a few frames. The board calls
 * back inside the request itself, so an answer must be queued before the panel asks for it.
 * Afterwards the tests read the panel's rows, its three state nodes and the board's list of
 * requests.
 */
namespace Orchavel.Tests;

public sealed class LeaderboardDisplayTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly ScriptedBoard board = new();
    private readonly FakeProvider provider;

    public LeaderboardDisplayTests()
    {
        provider = new FakeProvider { Board = board, UserId = "me" };
        provider.Start(world);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// `me` is an index into the ten rows, not a rank: in the first case the rows are 31 to 40, so
    /// index 8 is rank 39. The first place uses one of the six rows, and the other five would
    /// centre on 39 as 37 to 41, but slide back to 36 to 40. Without a row for the player the limit
    /// does not apply and ten are shown.
    /// </summary>
    [Theory]
    [InlineData(31, 8, 6, new[] { 1, 36, 37, 38, 39, 40 }, "39th")] // near the end: the last five rows
    [InlineData(1, 5, 6, new[] { 1, 4, 5, 6, 7, 8 }, "6th")]
    [InlineData(1, 1, 6, new[] { 1, 2, 3, 4, 5, 6 }, "2nd")]
    [InlineData(1, -1, 6, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, "")] // the player has no row
    [InlineData(1, 7, 8, new[] { 1, 4, 5, 6, 7, 8, 9, 10 }, "8th")] // a longer window stops at the last row
    [InlineData(1, 4, 8, new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, "5th")]
    public void The_first_place_stays_on_top_over_a_window_around_the_player(int firstRank, int me, int most, int[] shown, string place)
    {
        board.Answers.Enqueue((true, Rows(firstRank, 10, me)));
        if (firstRank > 1)
            board.Answers.Enqueue((true, Rows(1, 1, -1)));

        var panel = Show(most);

        Assert.Equal(shown, panel.Rows.Select(row => int.Parse(Text(row, "Rank"), CultureInfo.InvariantCulture)));
        // With `me` at -1 the sum is 0, a rank no row has, so no name is expected in vermilion.
        Assert.Equal(shown.Select(rank => rank == firstRank + me), panel.Rows.Select(row => row.FindInTree("Name")!.Require<Label>().Colour == Palette.Vermilion));
        Assert.Equal(place, panel.m_ranking!.Text);
        Assert.Equal((true, false, false), (panel.m_entries.ActiveSelf, panel.m_loading!.ActiveSelf, panel.m_loadingFailed!.ActiveSelf));
        Assert.Equal(Leaderboard.RequestType.GLOBAL_RELATIVE, board.Requests[0]);
        // Even ranks have their backing on. The search has to include inactive nodes, or the
        // backing of an odd row would not be found.
        Assert.All(panel.Rows, row => Assert.Equal(int.Parse(Text(row, "Rank"), CultureInfo.InvariantCulture) % 2 == 0,
            row.FindInTree("EntryBacking", includeInactive: true)!.ActiveSelf));
    }

    [Theory]
    [InlineData(false, false, false, true)] // both answers failed
    [InlineData(false, true, false, false)] // the retry, for the top rows, came
    [InlineData(true, false, false, true)] // the first place could not be had, nor the top rows
    [InlineData(true, false, true, false)] // the first place could not be had, but the top rows came
    public void A_failed_answer_is_asked_again_for_the_top_rows_and_then_shown_as_failed(
        bool firstSucceeds, bool retrySucceeds, bool topSucceeds, bool fails)
    {
        board.Answers.Enqueue((firstSucceeds, firstSucceeds ? Rows(31, 10, 2) : []));
        if (firstSucceeds)
            board.Answers.Enqueue((false, []));

        // Both flags describe this one answer: it serves the second request after a failed first
        // one, and the third after a first place that could not be had.
        board.Answers.Enqueue((retrySucceeds || topSucceeds, retrySucceeds || topSucceeds ? Rows(1, 6, -1) : []));
        var panel = Show();

        Assert.Equal((!fails, false, fails), (panel.m_entries.ActiveSelf, panel.m_loading!.ActiveSelf, panel.m_loadingFailed!.ActiveSelf));
        Assert.Equal(fails ? 0 : 6, panel.Rows.Count);
        Assert.Equal(Leaderboard.RequestType.GLOBAL, board.Requests[^1]);
    }

    [Fact]
    public void A_platform_that_is_getting_ready_is_waited_for_and_one_that_is_ready_without_a_board_fails()
    {
        (provider.Board, provider.IsReady) = (null, false);
        var panel = Show();
        Assert.Equal((false, true, false), (panel.m_entries.ActiveSelf, panel.m_loading!.ActiveSelf, panel.m_loadingFailed!.ActiveSelf));
        world.Log.ExpectError("Error creating leaderboard 'TEST_SCORE'");

        (provider.Board, provider.IsReady) = (board, true);
        board.Answers.Enqueue((true, Rows(1, 3, 0)));
        // The panel is not shown again here: the one that was waiting has to notice the ready
        // provider and fill its rows.
        world.RunFrames(2);
        Assert.Equal(3, panel.Rows.Count);

        // A child's account, for one, has no platform boards at all.
        provider.Board = null;
        panel = Show();
        Assert.Equal((false, false, true), (panel.m_entries.ActiveSelf, panel.m_loading!.ActiveSelf, panel.m_loadingFailed!.ActiveSelf));
        Assert.Equal(2, world.Log.ExpectError("Error creating leaderboard 'TEST_SCORE'"));
    }

    /// <summary>
    /// The last two digits decide, not the last alone: 111 ends in 11 and takes "th", while 102
    /// ends in 02 and takes "nd".
    /// </summary>
    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "th")]
    [InlineData(21, "st")]
    [InlineData(102, "nd")]
    [InlineData(111, "th")]
    public void Places_have_their_English_endings(int rank, string suffix) => Assert.Equal(suffix, LeaderboardDisplay.GetRankSuffix(rank));

    /// <summary>
    /// The board name and the row limit are set between Build and Spawn, so that they are in place
    /// before the panel's first frame.
    /// </summary>
    private LeaderboardDisplay Show(int most = 6)
    {
        var node = LeaderboardPanel.Template.Build();
        var display = node.Require<LeaderboardDisplay>();
        (display.leaderboardOverride, display.m_maxEntries) = ("TEST_SCORE", most);
        node.Spawn();
        world.RunFrames(5);
        return node.Require<LeaderboardDisplay>();
    }

    private static string Text(Node row, string name) => row.FindInTree(name)!.Require<Label>().Text;

    /// <summary>
    /// A `me` of -1 matches no index, which leaves the player out. The id "me" is the provider's
    /// UserId.
    /// </summary>
    private static List<LeaderboardEntry> Rows(int firstRank, int count, int me) =>
    [
        .. Enumerable.Range(0, count).Select(i => new LeaderboardEntry
        {
            m_playerName = $"P{firstRank + i}",
            m_playerId = i == me ? "me" : $"id{firstRank + i}",
            m_rank = firstRank + i,
            m_score = 1000 - i,
        }),
    ];

    /// <summary>Answers each request at once with the next answer in line.</summary>
    private sealed class ScriptedBoard : Leaderboard
    {
        public Queue<(bool Success, List<LeaderboardEntry> Rows)> Answers { get; } = new();

        public List<RequestType> Requests { get; } = [];

        public override void RequestEntries(int start, int end, RequestType type, RequestEntriesCallback? callback)
        {
            // Noted before the callback, because the panel may send its next request from inside
            // it and the list must keep the order of asking.
            Requests.Add(type);
            var (success, rows) = Answers.Count > 0 ? Answers.Dequeue() : (false, []);
            callback?.Invoke(this, success, rows);
        }
    }
}
