namespace Corvanta.Analytics;

/// <summary>What the writer and the uploader both do with closed spool files, which are named by rising numbers.</summary>
internal static class SpoolFiles
{
    /// <summary>The number in a spool file's name, or null for any other file.</summary>
    public static int? NumberOf(string path) =>
        int.TryParse(Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : null;

    /// <summary>The spool files in a directory, oldest first; none when it cannot be read.</summary>
    public static List<string> List(string directory)
    {
        List<string> files = [];
        Try(() => files.AddRange(Directory.GetFiles(directory, "*.json").Where(file => NumberOf(file) is not null).OrderBy(NumberOf)));
        return files;
    }

    /// <summary>Does something to the file system and tells whether it worked. A refusal is logged.</summary>
    public static bool Try(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Exception(exception);
            return false;
        }
    }
}
