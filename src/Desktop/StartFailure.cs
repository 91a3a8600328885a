namespace Orchavel.Desktop;

/// <summary>Tells the user, in one line, why the game cannot start.</summary>
internal static class StartFailure
{
    /// <summary>Returns the code to exit with.</summary>
    public static int Report(string reason)
    {
        Console.Error.WriteLine($"Orchavel cannot start: {reason.ReplaceLineEndings(" ")}");
        return 1;
    }
}
