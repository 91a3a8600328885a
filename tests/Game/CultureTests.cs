using System.Text.RegularExpressions;
using Match = Orchavel.Playtest.Match;

namespace Orchavel.Tests;

/// <summary>
/// The player's culture may be anything, on every thread: what is stored and sent must not change with it. Numbers keep their
/// '.', dates their own calendar and digits, and "i" and "I" fold alike.
/// </summary>
public sealed partial class CultureTests
{
    private static readonly Lazy<string> Invariant = new(() => Play(CultureInfo.InvariantCulture));

    [Theory]
    [InlineData("tr-TR")] // a dotless ı and a dotted İ
    [InlineData("de-DE")] // a decimal comma and a '.' between thousands
    [InlineData("ar-SA")] // another calendar, and its own digits and signs
    public void One_seed_and_one_input_give_the_same_score_files_and_records_in_any_culture(string culture) =>
        Assert.Equal(Invariant.Value, Play(CultureInfo.GetCultureInfo(culture)));

    /// <summary>Plays a game of Zen in the culture and returns the score, every file of the data and every record that was sent, with the ids of the run blanked.</summary>
    private static string Play(CultureInfo culture)
    {
        var before = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture, CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture);
        using var data = new TemporaryDirectory();
        using var ingestion = new LoopbackServer(204);
        var http = new WatchedHttp();
        try
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (culture, culture);
            (CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture) = (culture, culture);

            int score;
            using (var game = new TestGame(new DriverOptions
            {
                DataDirectory = data.Path,
                Services = new ServiceSettings { IngestionUrl = ingestion.Url("collect"), AppId = "app-7" },
                Configure = host => host with { Http = http },
            }))
            {
                // The answers of the network and of the saving thread come between two frames, as on a machine with time to spare.
                game.Driver.FrameRan += http.Settle;
                game.Driver.FrameRan += () => AtomicFile.WaitForSaves();
                using (var match = new Match(game.Driver, Skill.Expert))
                {
                    match.Enter(SceneManager.Scene.ZEN_MODE);
                    Assert.True(match.Play(seconds: 200).Finished);
                    score = game.Mode.GetScore();
                    match.Choose(ModeBuilder.MainMenuKey);
                }

                game.RunFor(6);
            }

            // The spool's writer thread decides where one of its files ends, so its records are compared, not its files.
            string spool = Path.Combine(data.Path, "CorvantaAnalytics");
            var files = Directory.GetFiles(data.Path).Order(StringComparer.Ordinal).Select(file => $"{Path.GetFileName(file)}:\n{File.ReadAllText(file)}");
            var spooled = Directory.GetFiles(spool, "*.json", SearchOption.AllDirectories).SelectMany(File.ReadAllLines).Order(StringComparer.Ordinal);
            var sent = ingestion.Requests.Select(request => request.Body);
            return RunIds().Replace(string.Join("\n", [$"score {score}", .. files, .. spooled, .. sent]), "<id>");
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (before.Item1, before.Item2);
            (CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture) = (before.Item3, before.Item4);
        }
    }

    /// <summary>What each run makes new: the installation and session ids, with and without dashes, and their digests.</summary>
    [GeneratedRegex(@"[0-9a-f]{8}-?[0-9a-f]{4}-?[0-9a-f]{4}-?[0-9a-f]{4}-?[0-9a-f]{12}|[A-Za-z0-9+/]{43}=")]
    private static partial Regex RunIds();
}
