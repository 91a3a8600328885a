namespace Orchavel.Desktop;

/// <summary>A reason why the game cannot start that the user can put right. They get one line, and no stack.</summary>
public sealed class StartException(string reason) : Exception(reason)
{
    /// <summary>Prints the line and returns the code to exit with.</summary>
    public int Report()
    {
        Console.Error.WriteLine($"Orchavel cannot start: {Message.ReplaceLineEndings(" ")}");
        return 1;
    }
}
