/*
 * A long gap after a short one earns a single frame, while repeated half-second gaps earn 18
 * frames each.
 */
namespace Orchavel.Tests;

public sealed class FramePacerTests
{
    [Fact]
    public void A_lone_stall_is_not_caught_up_but_a_display_that_keeps_stalling_still_gets_its_frames()
    {
        var pacer = new FramePacer();
        double[] secondsBetweenDrawings = [0.125, 1, 0.125, 0.5, 0.5, 0.5];

        Assert.Equal([9, 1, 9, 1, 18, 18], secondsBetweenDrawings.Select(pacer.Advance));
    }
}
