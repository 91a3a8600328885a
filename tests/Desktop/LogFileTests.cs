/*
 * Opens a log in a temporary directory, causes trouble and reads game.log once the log has been
 * disposed. One test reports a thrown exception, the other compares the short lines on the
 * terminal with the full text in the file.
 */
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
                // Really thrown and caught, because an exception has no stack until then.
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

    [Fact]
    public void Trouble_shows_on_the_terminal_in_one_line_and_whole_in_the_log()
    {
        var terminal = new StringWriter();
        // The error stream belongs to the whole process, so it is put back even when the test
        // fails.
        var before = Console.Error;
        Console.SetError(terminal);
        try
        {
            // Declared inside the try block, so the log is closed before the terminal is put back
            // and the file is read.
            using var log = LogFile.Open(directory.Path);
            Log.Warning("The disk is full.");
            // The inner exception starts a new line in this text, so the terminal shows only what
            // comes before it.
            Log.Error($"Failed to write event to disk Start.v1: {new IOException("Access is denied.", new InvalidOperationException("Not permitted."))}");
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Equal(
            ["The disk is full.", "Failed to write event to disk Start.v1: System.IO.IOException: Access is denied. (more in game.log)"],
            terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("---> System.InvalidOperationException: Not permitted.", File.ReadAllText(directory.PathOf("game.log")));
    }

    private static void LoseTheDevice() => throw new InvalidOperationException("The device was lost.");
}
