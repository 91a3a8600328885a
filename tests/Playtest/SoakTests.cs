using Orchavel.Playtest;

namespace Orchavel.Tests;

public sealed class SoakTests
{
    [Fact]
    public void Random_play_for_a_while_never_gets_stuck_logs_no_error_and_piles_nothing_up()
    {
        using var log = new LogRecorder();
        using var soak = new Soak(new DriverOptions(), seed: 3);

        var result = soak.Run(minutes: 1.5f);

        Assert.Equal(0, result.Stalls);
        Assert.InRange(result.MenuVisits, 3, int.MaxValue);
        Assert.InRange(result.HeapGrowthMb, double.MinValue, 10);

        // Sounds and effects come and go at the main menu; a leak of a tree for each game or visit would be well beyond this.
        Assert.InRange(result.ObjectGrowth, int.MinValue, 10);
    }
}
