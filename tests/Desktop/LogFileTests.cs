namespace Orchavel.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public void A_crash_leaves_its_stack_in_the_log()
    {
        using (var log = LogFile.Open(directory.Path))
        {
            try
            {
                LoseTheDevice();
            }
            catch (InvalidOperationException crash)
            {
                log.ReportCrash(crash);
            }
        }

        string text = File.ReadAllText(directory.PathOf("game.log"));
        Assert.Contains("Crash: System.InvalidOperationException: The device was lost.", text);
        Assert.Contains($"{nameof(LogFileTests)}.{nameof(LoseTheDevice)}()", text);
    }

    private static void LoseTheDevice() => throw new InvalidOperationException("The device was lost.");
}
