namespace Orchavel.Engine;

/// <summary>Replaces files so that a kill at any moment leaves the old one or the new one, never a torn one.</summary>
public static class AtomicFile
{
    /// <summary>Writes a temporary file, flushes it to disk and renames it over the old one. Throws what <see cref="IsFileError"/> accepts.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> contents)
    {
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Whether an exception means that the file system refused, as opposed to a mistake in the program.</summary>
    public static bool IsFileError(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
