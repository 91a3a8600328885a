/*
 * Hangs a fruit in a practice yard eight times, strokes it in a new direction each time and
 * measures how the cut lies. The angles come from a handler on a static event, so it is attached
 * only around each stroke and taken off before the yard is cleared. Eight angles must result, none
 * above 20.
 */
using Orchavel.Playtest;

namespace Orchavel.Tests;

public sealed class StrokeTests
{
    [Fact]
    public void A_stroke_pressed_just_before_a_fruit_cuts_it_along_the_stroke()
    {
        using var game = TestGame.AtMainMenu();
        var yard = new PracticeYard(game.Driver);
        var angles = new List<float>();
        for (int eighth = 0; eighth < 8; eighth++)
        {
            // The blade is still on its way from its rest when the pointer reaches the fruit.
            var fruit = yard.HangFruit(PracticeYard.PlaceAt(new Vector2(0.5f, 0.55f), 1.3f));
            // Turns by 45 degrees a round: eighth 2 gives a direction of (0, 1).
            var (sin, cos) = float.SinCosPi(eighth / 4f);
            var stroke = new HumanStroke(eighth % 2 == 0 ? Side.Right : Side.Left, Driver.ViewPointOf(fruit.Node.Position), new(cos, sin), 4)
            {
                RunUp = 0.1f,
            };

            void Measure(SliceObject cut)
            {
                if (cut == fruit && fruit.CanBeSliced())
                    angles.Add(StrokeTrials.AngleOfCut(PracticeYard.BladeIn(stroke.Hand), fruit, StrokeTrials.Seen(stroke)));
            }

            game.Driver.Pointer = stroke.Start;
            yard.Settle();
            SliceObject.OnSliceObjectDeactivated += Measure;
            stroke.Perform(game.Driver);
            SliceObject.OnSliceObjectDeactivated -= Measure;
            yard.Clear();
        }

        Assert.Equal(8, angles.Count);
        Assert.All(angles, angle => Assert.InRange(angle, 0, 20));
    }
}
