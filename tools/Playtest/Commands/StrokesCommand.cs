/*
 * Runs each kind of trial equally often on one shared driver and reports the share that came true,
 * with the median and 95th percentile of the cut angles.
 */
using System.CommandLine;

namespace Orchavel.Playtest;

/// <summary>Measures how faithfully the blades do what the mouse asks for.</summary>
internal sealed class StrokesCommand() : PlaytestCommand("strokes", "Strokes and presses in all directions, places and speeds.", Trials)
{
    private static readonly Option<int> Trials = new("--trials") { Description = "For each kind of trial.", DefaultValueFactory = _ => 500 };

    protected override object Run(ParseResult arguments, DriverOptions options)
    {
        using var driver = new Driver(options);
        var trials = new StrokeTrials(driver, options.Seed);
        // At least one, since the rates divide by it and 0 would give NaN.
        int count = Math.Max(arguments.GetValue(Trials), 1);

        double cutRate = Rate(trials.StrokeCutsFruit);
        // A snapshot taken after the cut trials and before the others. Without angles, a single 0
        // keeps the indexing below valid; with 500, it reads items 250 and 475.
        var angles = trials.CutAngles.Order().DefaultIfEmpty().ToList();
        return new
        {
            cutRate,
            falseHitRate = Math.Max(Rate(trials.NearStrokeHitsBomb), Rate(trials.IdlePointerHits)),
            skewerRate = Rate(trials.PressSkewersFruit),
            bombBounceRate = Rate(trials.SlowPushBouncesBomb),
            bombReturnRate = Rate(trials.PressReturnsBomb),
            bombCutRate = Rate(trials.FastStrokeSetsOffBomb),
            cutAngleP50 = Math.Round(angles[angles.Count / 2], 1),
            cutAngleP95 = Math.Round(angles[angles.Count * 95 / 100], 1),
            trials = count,
        };

        double Rate(Func<bool> trial) => Math.Round((double)Enumerable.Range(0, count).Count(_ => trial()) / count, 4);
    }
}
