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
        var obstacle = Directory.CreateDirectory(SettingsPath + ".tmp");

        store.SetInt("Best", 2);
        store.Save();
        log.ExpectError("could not be saved");
        Assert.Equal(1, SettingsStore.Open(SettingsPath).GetInt("Best"));

        obstacle.Delete();
        store.Save();
        Assert.Equal(2, SettingsStore.Open(SettingsPath).GetInt("Best"));
    }
}
