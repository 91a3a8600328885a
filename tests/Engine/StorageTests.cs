/*
 * Checks that what SettingsStore and AtomicFile are asked to keep survives damaged contents,
 * failed writes and quitting. Most tests work in a temporary directory that lasts for one test;
 * the quitting test writes to the data directory of its world. Saves may still be waiting on a
 * separate saving thread, so a test waits for them, or relies on a call that must do so, before it
 * reads a file back. A save is made to fail by a directory that stands at the target's path with
 * ".tmp" added.
 */
using System.Text;

namespace Orchavel.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    private string SettingsPath => Path.Combine(directory.Path, "settings.json");

    public void Dispose() => directory.Dispose();

    [Fact]
    public void Saved_settings_come_back_as_they_were()
    {
        var store = SettingsStore.Open(SettingsPath);
        store.SetInt("Best", int.MinValue);
        store.SetText("Date", "2026-01-02T03:04:05Z");
        store.Save();
        // Set after Save, so it exists in memory only. Nothing waits between Save and the second
        // Open, so Open itself has to see the last save.
        store.SetInt("Unsaved", 1);

        var again = SettingsStore.Open(SettingsPath);

        Assert.Equal((int.MinValue, "2026-01-02T03:04:05Z", false), (again.GetInt("Best"), again.GetText("Date"), again.Has("Unsaved")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Best\": 1, \"Na")]
    [InlineData("[1]")]
    [InlineData("{\"Best\": 1, \"Huge\": 99999999999}")]
    public void Unreadable_settings_are_set_aside_and_never_overwritten(string contents)
    {
        // The second run sets the same contents aside again and must not replace the first copy,
        // so two copies are expected. A file counts as a whole: 99999999999 is beyond an int,
        // whose largest value is 2147483647, and so "Best" is refused with it although it is
        // readable.
        for (int run = 0; run < 2; run++)
        {
            File.WriteAllText(SettingsPath, contents);
            Assert.False(SettingsStore.Open(SettingsPath).Has("Best"));
        }

        Assert.Equal([contents, contents], Directory.GetFiles(directory.Path, "*.unreadable*").Select(File.ReadAllText));
    }

    [Fact]
    public void A_failed_save_leaves_the_old_file_and_is_tried_again()
    {
        using var log = new LogRecorder();
        var store = SettingsStore.Open(SettingsPath);
        store.SetInt("Best", 1);
        store.Save();
        AtomicFile.WaitForSaves();
        // A directory in the place of the temporary file makes the next write fail before the real
        // file is touched.
        var obstacle = Directory.CreateDirectory(SettingsPath + ".tmp");

        store.SetInt("Best", 2);
        store.Save();
        AtomicFile.WaitForSaves();
        log.ExpectError("could not be saved");
        Assert.Equal(1, SettingsStore.Open(SettingsPath).GetInt("Best"));

        obstacle.Delete();
        // Nothing is set between the two saves, so the store must still know that the 2 was not
        // written.
        store.Save();
        Assert.Equal(2, SettingsStore.Open(SettingsPath).GetInt("Best"));
    }

    [Fact]
    public void Saves_on_the_saving_thread_keep_their_order_and_a_failed_one_is_told_and_leaves_the_old_file()
    {
        string board = Path.Combine(directory.Path, "board"), blocked = Path.Combine(directory.Path, "blocked");
        Directory.CreateDirectory(blocked + ".tmp");
        File.WriteAllText(blocked, "kept");
        var failures = new List<Exception>();

        var boardSaves = new List<PendingSave>();
        var blockedSaves = new List<PendingSave>();
        for (int i = 1; i <= 50; i++)
        {
            // The board gets fifty saves in a row, and the blocked file joins in at 10, 20, 30, 40
            // and 50.
            boardSaves.Add(AtomicFile.ReplaceSoon(board, Encoding.UTF8.GetBytes($"{i}"), failures.Add));
            if (i % 10 == 0)
                blockedSaves.Add(AtomicFile.ReplaceSoon(blocked, [1], failures.Add));
        }

        // Waits for the saves of its file that were asked for before.
        AtomicFile.Replace(board, "last"u8);
        AtomicFile.WaitForSaves();

        Assert.Equal(("last", "kept"), (File.ReadAllText(board), File.ReadAllText(blocked)));
        // A save overtaken by a later one of the same file counts as saved too.
        Assert.All(boardSaves, save => Assert.True(save.IsSaved));
        Assert.All(blockedSaves, save => Assert.True(save is { IsDone: true, IsSaved: false }));
        // Requests for one file may share a PendingSave, so the five blocked ones give between one
        // and five objects, with one failure told for each object.
        Assert.Equal(blockedSaves.Distinct().Count(), failures.Count);
        Assert.All(failures, failure => Assert.True(failure.IsFileError()));
    }

    [Fact]
    public void Quitting_waits_for_every_save_on_the_saving_thread()
    {
        using var world = new TestWorld();
        var files = Enumerable.Range(0, 40).Select(number => Path.Combine(Host.DataDirectory, $"file{number}")).ToList();
        foreach (string file in files)
            AtomicFile.ReplaceSoon(file, Encoding.UTF8.GetBytes(file), _ => { });

        // No other wait follows, so Dispose must have written all forty files. Each holds its own
        // path, which would show contents that went to the wrong file.
        world.World.Dispose();

        Assert.All(files, file => Assert.Equal(file, File.ReadAllText(file)));
    }

    [Fact]
    public void Contents_made_on_the_saving_thread_are_made_only_for_the_save_that_is_written_and_a_mistake_in_them_keeps_the_old_file()
    {
        using var log = new LogRecorder();
        string file = directory.PathOf("file");
        File.WriteAllText(file, "old");
        var made = new List<string>();

        // While the saver is held, the second request comes in before the first is written and
        // takes its place, so "first" is not made at all.
        using (var saver = new HeldSaver(directory.Path))
        {
            AtomicFile.ReplaceSoon(file, () => Made("first", "new"u8.ToArray()), _ => { });
            var last = AtomicFile.ReplaceSoon(file, () => Made("second", null), _ => { });
            saver.Release();
            log.ExpectError("broken");
            Assert.True(last is { IsDone: true, IsSaved: false });
        }

        Assert.Equal(["second"], made);
        Assert.Equal("old", File.ReadAllText(file));
        // The mistake must not have ended the saving thread: a later save of the same file still
        // goes through.
        AtomicFile.ReplaceSoon(file, () => Made("third", "newer"u8.ToArray()), _ => { }).Wait();
        Assert.Equal("newer", File.ReadAllText(file));

        byte[] Made(string name, byte[]? contents)
        {
            // Noted before the throw, so contents that fail are listed as made too.
            made.Add(name);
            return contents ?? throw new InvalidOperationException("broken");
        }
    }
}
