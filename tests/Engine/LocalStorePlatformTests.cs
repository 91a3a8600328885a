/*
 * Exercises a store platform that keeps boards and achievements in a file under the data
 * directory. Requests answer through callbacks, which come only from RunCallbacks, after a later
 * frame and after any save they depend on. The tests therefore run frames, wait for or release the
 * saver where one matters, and then call RunCallbacks before they read the answers.
 */
namespace Orchavel.Tests;

public sealed class LocalStorePlatformTests
{
    [Fact]
    public void It_answers_in_a_later_frame_and_keeps_the_user_best_in_its_file()
    {
        using var world = new TestWorld();
        var store = new LocalStorePlatform(Host.DataDirectory, "ana", isChild: false);
        var answers = new List<string>();

        store.WriteEntry("B", 50, answer => answers.Add($"wrote {answer.Value}"));
        store.WriteEntry("B", 20, answer => answers.Add($"wrote {answer.Value}"));
        store.RunCallbacks();
        Assert.Empty(answers);

        world.RunFrames();
        AtomicFile.WaitForSaves();
        store.RunCallbacks();
        store.AddCount("GOAL", 3);
        store.Unlock("DONE");

        // A second platform on the same directory, so its answers show what was kept outside the
        // first object.
        var again = new LocalStorePlatform(Host.DataDirectory, "ana", isChild: true);
        again.GetEntries("B", 10, StoreBoardFilter.FriendsOnly, StoreBoardStart.CentredOnUser, answer =>
            answers.Add(string.Join(",", answer.Value.Select(row => $"{row.User.Name}:{row.Rank}:{row.Score}"))));
        again.GetAllAchievementProgress(answer => answers.Add(string.Join(",", answer.Value.Select(a => $"{a.Name}:{a.Count}:{a.IsUnlocked}"))));
        again.GetAgeCategory(answer => answers.Add(answer.Value.ToString()));
        again.GetLoggedInUser(answer => answers.Add($"{answer.Value.Name}:{answer.Value.Id == LocalStorePlatform.IdOf("ana")}"));
        world.RunFrames();
        again.RunCallbacks();

        // The score of 20 does not beat 50, so the second write answers False and the row keeps
        // 50; counting GOAL to 3 does not unlock it, and DONE is unlocked with no count.
        Assert.Equal(["wrote True", "wrote False", "ana:1:50", "GOAL:3:False,DONE:0:True", "Child", "ana:True"], answers);
    }

    [Fact]
    public void An_answer_waits_in_later_frames_for_its_save_and_holds_back_those_asked_for_after_it()
    {
        using var world = new TestWorld();
        var store = new LocalStorePlatform(Host.DataDirectory, "ana", isChild: false);
        var answers = new List<string>();

        using var saver = new HeldSaver(Host.DataDirectory);
        store.WriteEntry("B", 50, answer => answers.Add($"wrote {answer.Value}"));
        store.GetLoggedInUser(answer => answers.Add(answer.Value.Name));
        world.RunFrames(3);
        store.RunCallbacks();
        // A copy, since answers goes on filling once the save is released.
        var early = answers.ToList();

        saver.Release();
        store.RunCallbacks();
        Assert.Empty(early);
        Assert.Equal(["wrote True", "ana"], answers);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Boards\": {\"NONE\": null}}")]
    [InlineData("{\"Boards\": {\"NONE\": {\"7\": null}}}")]
    [InlineData("{\"Achievements\": null}")]
    [InlineData("[1, 2")]
    public void A_board_that_nobody_played_has_no_rows_also_beside_a_broken_file_which_is_set_aside(string file)
    {
        using var world = new TestWorld();
        if (file.Length > 0)
            File.WriteAllText(Path.Combine(Host.DataDirectory, LocalStorePlatform.FileName), file);

        var store = new LocalStorePlatform(Host.DataDirectory, "ana", isChild: false);
        // Null until answered, so a callback that never ran is not taken for 0 rows.
        int? rows = null;

        store.GetEntries("NONE", 10, StoreBoardFilter.Everyone, StoreBoardStart.Top, answer => rows = answer.Value.Count);
        world.RunFrames();
        store.RunCallbacks();

        Assert.Equal(0, rows);
        // Writing must work after the bad file was moved: a new file takes its name, and the old
        // text survives unchanged in one set-aside copy.
        store.WriteEntry("NONE", 1, _ => { });
        AtomicFile.WaitForSaves();
        Assert.Contains("\"NONE\"", File.ReadAllText(Path.Combine(Host.DataDirectory, LocalStorePlatform.FileName)), StringComparison.Ordinal);
        Assert.Equal(file.Length > 0 ? [file] : [], Directory.GetFiles(Host.DataDirectory, "*.unreadable*").Select(File.ReadAllText));
    }
}
