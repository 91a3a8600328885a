using System.Runtime;

namespace Orchavel.Desktop;

/// <summary>
/// Notes which methods the running game had to compile, and compiles them on other cores from the start of the next run,
/// so that the first throw, cut and explosion of a game do not wait for the compiler. Code compiled ahead of time covers the
/// rest, but not a list or a table of the game's own values. The notes lie beside the program, where they follow from the build;
/// where they cannot be written, each run compiles as it goes.
/// </summary>
internal static class CompiledAhead
{
    private static bool isStarted;

    /// <summary>Once in a process, before the game is built.</summary>
    public static void Start()
    {
        if (isStarted)
            return;

        isStarted = true;
        try
        {
            ProfileOptimization.SetProfileRoot(Directory.CreateDirectory(BakeCache.BesideProgram.Directory).FullName);
            ProfileOptimization.StartProfile("compiled.profile");
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning($"Methods will be compiled as they are first used: {exception.Message}");
        }
    }
}
