/*
 * Takes the local leaderboard through submitting a score, entering a name by keys, saving and
 * reading back, with checks on the rows in memory and on the file. A score that earns a place
 * waits for the name entry panel, and its callback answers only when the saving thread has
 * finished or failed; a score that earns none is answered at once. SubmitNamed therefore submits,
 * has Enter tap the letters, and runs the game until the answer comes. ItemSlots and ItemArray
 * look at the slots in the saved file.
 */
using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Tests;

public sealed class LocalLeaderboardTests : IDisposable
{
    private const string Board = "CLASSIC_MODE_SCORE";

    private readonly TestGame game = TestGame.AtMainMenu();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up anew at each use, so after a restart it gives the board of the new run and not the
    /// one from before.
    /// </summary>
    private static LocalLeaderboard Local => (LocalLeaderboard)ProfileManager.Required.GetLocalProvider()!.GetLeaderboard(Board)!;

    [Fact]
    public void A_finished_game_asks_for_a_name_by_keys_and_the_row_is_marked_and_kept()
    {
        Settings.SetInt("LeaderboardSetting", 0);
        EndClassic(score: 7);
        game.RunUntil(() => ScrollManager.Required.ShownPanel?.Get<NameEntry>() is { IsFinished: false });

        // Two steps up turn the first wheel from A to C, and one step down turns the second from A
        // round to 9. The last Enter leaves the third at A and finishes the name, hence "C9A".
        foreach (var key in (Keys[])[Keys.Up, Keys.Up, Keys.Enter, Keys.Down, Keys.Enter, Keys.Enter])
        {
            game.Driver.Tap(key);
            game.RunFor(0.4f);
        }

        game.RunUntil(game.IsEndMenuShown);
        game.RunUntil(() => ScrollManager.Required.ShownPanel?.Get<LeaderboardDisplay>() is { Rows.Count: 1 });
        var row = Assert.Single(ScrollManager.Required.ShownPanel!.Require<LeaderboardDisplay>().Rows);
        var name = row.FindInTree("Name")!.Require<Label>();
        Assert.Equal(("C9A", Palette.Vermilion), (name.Text, name.Colour));
        Assert.Equal("7", row.FindInTree("Points")!.Require<Label>().Text);

        game.Restart();
        Assert.Equal([("C9A", 7, 1)], Local.Entries.Select(entry => (entry.m_playerName, entry.m_score, entry.m_rank)));
    }

    [Fact]
    public void A_place_on_the_board_below_the_best_has_fireworks_but_is_not_called_a_new_best()
    {
        Settings.SetInt("LeaderboardSetting", 0);
        // With a best of 28 on record, a score of 7 still takes first place on the empty board
        // without beating the best.
        ProfileManager.Required.SetStat(StatsId.BestModeClassic, 28);
        EndClassic(score: 7);
        game.RunUntil(() => ScrollManager.Required.ShownPanel?.Get<NameEntry>() is { IsFinished: false });

        Assert.Equal((true, false), (QuietPlay.IsEffectShown("BestScoreFireworks"), QuietPlay.IsNewBestSaid()));
    }

    [Fact]
    public void Esc_in_the_name_entry_steps_back_a_wheel_and_pauses_nothing()
    {
        Settings.SetInt("LeaderboardSetting", 0);
        EndClassic(score: 7);
        game.RunUntil(() => ScrollManager.Required.ShownPanel?.Get<NameEntry>() is { IsFinished: false });
        var entry = ScrollManager.Required.ShownPanel!.Require<NameEntry>();

        // Each pair is a key and the wheel selected after it: Enter goes from 0 to 1, Esc goes
        // back to 0, and a second Esc wraps round to 2, the last.
        foreach (var (key, wheel) in (ReadOnlySpan<(Keys, int)>)[(Keys.Enter, 1), (Keys.Escape, 0), (Keys.Escape, 2)])
        {
            game.Driver.Tap(key);
            game.RunFor(0.4f);
            Assert.Equal((wheel, false, false), (entry.SelectedIndex, entry.IsFinished, PauseManager.Required.IsPaused()));
        }
    }

    /// <summary>
    /// The board holds six rows, and a tie goes behind the older score. That is why 40 is refused
    /// against a last place of 40, and 70 becomes fourth, after 90, 80 and the earlier 70.
    /// </summary>
    [Theory]
    [InlineData(40, false, 0)] // no better than the last
    [InlineData(41, true, 6)]
    [InlineData(70, true, 4)] // behind the 70 already there
    [InlineData(95, true, 1)]
    public void A_full_board_takes_only_a_better_score_and_drops_its_last(int score, bool asksForName, int rank)
    {
        foreach (int old in (int[])[90, 80, 70, 60, 50, 40])
            SubmitNamed(old, "OLD");

        bool? answer = null;
        Local.SubmitScore(score, (_, success) => answer = success);
        // An answer that is still null right after the call means that the board is waiting for a
        // name; a refusal has already answered false.
        Assert.Equal(asksForName, answer is null);
        if (asksForName)
            EnterAndWait("NEW", () => answer);

        Assert.Equal(asksForName, answer);
        // The setup left this at 6, from the old 40, so the 0 of the first case shows that a
        // refusal resets it.
        Assert.Equal(rank, Local.m_lastSubmittedRank);
        // A refused score is stood in for by -1, which sorts last and is cut off by Take, leaving
        // the six old scores.
        int[] kept = [.. new[] { 90, 80, 70, 60, 50, 40 }.Append(asksForName ? score : -1).OrderDescending().Take(6)];
        Assert.Equal(kept, Local.Entries.Select(entry => entry.m_score));
        Assert.Equal(Enumerable.Range(1, 6), Local.Entries.Select(entry => entry.m_rank));
        if (asksForName)
            Assert.Equal("NEW", Local.Entries[rank - 1].m_playerName);
    }

    [Fact]
    public void An_empty_board_takes_any_score_and_the_file_grows_its_slots_as_the_list_does()
    {
        SubmitNamed(0, "ZER");
        Assert.Equal(1, Local.m_lastSubmittedRank);
        Assert.Equal((4, 1), ItemSlots());

        // The fifth entry no longer fits the 4 slots, so they double to 8, as in a List.
        for (int i = 1; i <= 4; i++)
            SubmitNamed(i, "MOR");

        Assert.Equal((8, 5), ItemSlots());
        // The last byte counts the empty slots at the end: 8 - 5 = 3 here, and 8 once the board is
        // cleared, because Clear drops the entries but not the slots.
        Assert.Equal([13, 3], ItemArray()[^2..]);

        Local.Clear();
        Assert.Equal((8, 0), ItemSlots());
        Assert.Equal([13, 8], ItemArray()[^2..]);
    }

    /// <summary>
    /// Both ends are inclusive, and 0 to 0 asks for the whole board. A range past the last rank,
    /// such as 5 to 10 of three rows, is a success with no rows, not a failure.
    /// </summary>
    [Theory]
    [InlineData(1, 10, new[] { 1, 2, 3 })]
    [InlineData(0, 0, new[] { 1, 2, 3 })]
    [InlineData(2, 2, new[] { 2 })]
    [InlineData(5, 10, new int[0])]
    public void Rows_are_asked_for_by_rank(int start, int end, int[] ranks)
    {
        foreach (int score in (int[])[30, 20, 10])
            SubmitNamed(score, "ABC");

        List<LeaderboardEntry>? rows = null;
        Local.RequestEntries(start, end, Leaderboard.RequestType.FRIENDS, (_, success, entries) => rows = success ? entries : null);

        Assert.Equal(ranks, rows!.Select(entry => entry.m_rank));
    }

    [Fact]
    public void A_score_with_no_name_entry_to_ask_with_is_refused_at_once()
    {
        bool? answer = null;
        game.Hub.LoadScene(ZEN_MODE);

        Local.SubmitScore(10, (_, success) => answer = success);

        Assert.False(answer);
        Assert.Empty(Local.Entries);
    }

    [Fact]
    public void A_failed_save_answers_false_and_keeps_the_rows_in_memory()
    {
        // A directory at the file's path makes the write fail.
        Directory.CreateDirectory(Local.GetPath());
        bool? answer = null;

        Local.SubmitScore(10, (_, success) => answer = success);
        EnterAndWait("ABC", () => answer);

        Assert.False(answer);
        Assert.Equal(10, Assert.Single(Local.Entries).m_score);
        game.Log.ExpectError("");
    }

    [Fact]
    public void The_entered_name_is_written_on_the_saving_thread_and_answered_once_it_is_on_disk()
    {
        bool? answer = null;
        // Holds back the saving thread until Release. With it the test uses Enter and not
        // EnterAndWait, since the answer cannot come while the write is held.
        using var saver = new HeldSaver(Host.DataDirectory);
        Local.SubmitScore(10, (_, success) => answer = success);
        Enter("ABC");
        game.RunFrames(10);
        var early = (answer, File.Exists(Local.GetPath()));

        saver.Release();
        game.RunFrames(2);
        Assert.Equal((null, false), early);
        Assert.True(answer);
        Assert.Equal("ABC", Assert.Single(Assert.NotNull(LeaderboardFile.Read(File.ReadAllBytes(Local.GetPath()))).Entries).m_playerName);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("random")]
    [InlineData("oversized")]
    [InlineData("another list")]
    public void A_bad_file_is_an_empty_board_and_is_left_alone_until_the_next_save(string kind)
    {
        string path = Path.Combine(Host.DataDirectory, "ZEN_MODE_SCORE.leaderboard");
        byte[] good = LeaderboardFile.Write([new LeaderboardEntry { m_playerName = "ANA", m_rank = 1, m_score = 5 }], 4, 1);
        using (var file = File.Create(path))
        {
            if (kind == "oversized")
            {
                // Sparse, so that it costs nothing to make; read whole it would take a gigabyte.
                file.Write(good);
                file.SetLength(1L << 30);
            }
            else
            {
                file.Write(kind switch
                {
                    "truncated" => good[..^12],
                    "random" => [0, .. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919 >> 3))],
                    _ => LeaderboardFileTests.FormatterBytes(new List<string> { "ANA" }),
                });
            }
        }

        // Length and write time together show that loading a bad file neither rewrites nor
        // shortens it.
        var before = (new FileInfo(path).Length, File.GetLastWriteTimeUtc(path));
        var board = new LocalLeaderboard("ZEN_MODE_SCORE");

        Assert.Empty(board.Entries);
        Assert.Equal(before, (new FileInfo(path).Length, File.GetLastWriteTimeUtc(path)));

        // The file is read straight after this with no frames run, so Clear must have written it
        // before returning.
        board.Clear();
        Assert.Empty(Assert.NotNull(LeaderboardFile.Read(File.ReadAllBytes(path))).Entries);
    }

    private void EndClassic(int score)
    {
        game.Play(CLASSIC_MODE);
        game.Quietened().Mode.AddScore(score, false);
        game.Mode.GameOver();
    }

    private void SubmitNamed(int score, string name)
    {
        bool? answer = null;
        Local.SubmitScore(score, (_, success) => answer = success);
        EnterAndWait(name, () => answer);
        Assert.True(answer);
    }

    /// <summary>The answer comes once the saving thread has written the file, a few frames later.</summary>
    private void EnterAndWait(string name, Func<bool?> answer)
    {
        Enter(name);
        game.RunUntil(() => answer() is not null, seconds: 3);
    }

    /// <summary>Turns each wheel to its letter and steps right past the last, as the keys do.</summary>
    private void Enter(string name)
    {
        game.RunUntil(() => ScrollManager.Required.ShownPanel?.Get<NameEntry>() is { IsFinished: false }, seconds: 3);
        var entry = ScrollManager.Required.ShownPanel!.Require<NameEntry>();
        // Every wheel starts at A, the first letter of the alphabet, so a letter's index is the
        // number of steps up: none for A, two for C. A letter outside the alphabet gives -1 and
        // leaves its wheel at A. The name needs one letter for each wheel, or the entry is not
        // finished at the end.
        foreach (char letter in name)
        {
            for (int turns = NameEntryPanel.Alphabet.IndexOf(letter, StringComparison.Ordinal); turns > 0; turns--)
                game.Driver.Tap(Keys.Up);

            game.RunFor(0.4f);
            game.Driver.Tap(Keys.Enter);
        }

        Assert.True(entry.IsFinished);
    }

    /// <summary>
    /// The length is read from the file, right after the ten bytes that ItemArray searches for,
    /// while the size comes from the board in memory.
    /// </summary>
    private static (int Length, int Size) ItemSlots() => (BitConverter.ToInt32(ItemArray(), 10), Local.Entries.Count);

    /// <summary>The item array's record, to the end of its slots: the first entry's record, or the end of the stream.</summary>
    private static byte[] ItemArray()
    {
        byte[] file = File.ReadAllBytes(Local.GetPath());
        int at = file.AsSpan().IndexOf((byte[])[7, 3, 0, 0, 0, 0, 1, 0, 0, 0]);
        // A cleared board has no entry record, so the array then runs up to the last byte of the
        // file, which is left off.
        int entry = file.AsSpan(at).IndexOf((byte[])[5, 4, 0, 0, 0]);
        return file[at..(entry >= 0 ? at + entry : file.Length - 1)];
    }
}
