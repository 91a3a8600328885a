/*
 * Runs the tour command in process with stop names that do not exist and checks that it fails
 * before doing any work, with its message on the error stream and its summary on standard output.
 */
namespace Orchavel.Tests;

public sealed class TourCommandTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public void Unknown_stops_end_the_tour_before_it_starts_in_one_line_that_names_the_stops_there_are()
    {
        var (output, terminal) = (new StringWriter(), new StringWriter());
        // The console's writers belong to the whole process, so they are kept here and put back
        // even if the command throws.
        var (before, beforeError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(terminal);
        int exit;
        try
        {
            string shots = directory.PathOf("shots");
            // The comma does not separate stops: 'a,b' is reported as one unknown name, and the
            // valid main-menu is left out of the complaint.
            exit = new TourCommand().Parse(["--shots", shots, "--stops", "a,b", "main-menu", "c"]).Invoke();
        }
        finally
        {
            Console.SetOut(before);
            Console.SetError(beforeError);
        }

        Assert.Equal(1, exit);
        string said = Assert.Single(terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("There is no stop 'a,b', 'c'; the stops are loader, main-menu,", said, StringComparison.Ordinal);
        Assert.Contains("event-menu", said, StringComparison.Ordinal);
        Assert.EndsWith("\"errors\":1}", output.ToString().TrimEnd(), StringComparison.Ordinal);
        Assert.False(Directory.Exists(directory.PathOf("shots")));
    }
}
