/*
 * Plays one game in the chosen mode and reports its score and tallies, with pictures if a
 * directory is given. The driver runs the frames, the match enters the mode and plays it, and a
 * handler on the driver's frame event takes the timed pictures. A game that finishes in time gets
 * one more picture, of its results.
 */
using System.CommandLine;

namespace Orchavel.Playtest;

internal sealed class GameCommand() : PlaytestCommand(
    "game", "Boots, cuts a mode's menu fruit and plays to the leaderboard.", Mode, Player, Seconds, Shots)
{
    private const int FramesBetweenShots = 3 * Clock.FramesPerSecond;
    private const float ScrollOpeningSeconds = 2;

    private static readonly Option<string> Mode =
        new Option<string>("--mode") { Required = true }.AcceptOnlyFromAmong("classic", "zen", "arcade", "survival");

    private static readonly Option<string> Player =
        new Option<string>("--player") { DefaultValueFactory = _ => "expert" }.AcceptOnlyFromAmong([.. Skill.ByName.Keys]);

    private static readonly Option<float> Seconds = new("--seconds") { Description = "Stop after this long.", DefaultValueFactory = _ => 300 };

    private static readonly Option<string?> Shots = new("--shots") { Description = "Play in a window, and save pictures in this directory." };

    protected override object Run(ParseResult arguments, DriverOptions options)
    {
        string mode = arguments.GetRequiredValue(Mode);
        string? shots = arguments.GetValue(Shots);
        // A window is opened only for pictures, since a screenshot throws without one.
        using var driver = new Driver(options with { HasWindow = shots is not null });
        using var match = new Match(driver, Skill.ByName[arguments.GetRequiredValue(Player)], options.Seed);
        // The option's word becomes a scene name: arcade gives ARCADE_MODE. A word without such a
        // scene makes the parse throw.
        match.Enter(Enum.Parse<SceneManager.Scene>(mode + "_MODE", ignoreCase: true));

        // Counting starts after the mode is entered, so the first pictures, 003 and 006, fall
        // three and six seconds from here.
        int frame = 0;
        driver.FrameRan += () =>
        {
            if (++frame % FramesBetweenShots == 0)
                Shoot($"{frame / Clock.FramesPerSecond:D3}");
        };

        var result = match.Play(arguments.GetValue(Seconds));
        if (result.Finished)
        {
            driver.RunFor(ScrollOpeningSeconds);
            Shoot("results");
        }

        return new { score = result.Score, finished = result.Finished, gameSeconds = result.GameSeconds, served = result.Served, sliced = result.Sliced,
            batted = result.Batted, knocked = result.Knocked, destroyed = result.Destroyed, landed = result.Landed, fairShare = result.FairShare };

        void Shoot(string name)
        {
            if (shots is not null)
                driver.Screenshot(Path.Combine(shots, $"{mode}-{name}.png"));
        }
    }
}
