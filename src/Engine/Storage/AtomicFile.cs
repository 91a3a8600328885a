namespace Orchavel.Engine;

/// <summary>
/// Replaces files so that a kill at any moment leaves the old one or the new one, never a torn one. Flushing to disk can take
/// tens of milliseconds, so saves made during play go to a thread of their own (<see cref="ReplaceSoon"/>) and leave the frame alone.
/// </summary>
public static class AtomicFile
{
    private static readonly object Saving = new();
    private static readonly Queue<PendingSave> Waiting = [];
    private static PendingSave? current;
    private static Thread? saver;

    /// <summary>Writes a temporary file, flushes it to disk and renames it over the old one. Throws what <see cref="IsFileError"/> accepts.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> contents)
    {
        WaitForSaves(path);
        Write(path, contents);
    }

    /// <summary>
    /// Replaces a file as <see cref="Replace"/> does, but on the saving thread, after the saves asked for before. Contents that
    /// have not begun to be written when newer ones for the same file come are never written. May be called from any thread.
    /// </summary>
    /// <param name="onFailure">Called on the saving thread with what <see cref="IsFileError"/> accepts.</param>
    public static PendingSave ReplaceSoon(string path, byte[] contents, Action<Exception> onFailure) => ReplaceSoon(path, () => contents, onFailure);

    /// <summary>
    /// As the other <see cref="ReplaceSoon(string, byte[], Action{Exception})"/>, but the contents are made on the saving thread,
    /// and not at all when newer ones come first, so that encoding them costs the caller's thread nothing. What they are made
    /// from must not change after the call.
    /// </summary>
    public static PendingSave ReplaceSoon(string path, Func<byte[]> contents, Action<Exception> onFailure)
    {
        lock (Saving)
        {
            foreach (var waiting in Waiting)
            {
                if (waiting.Path == path)
                {
                    (waiting.Contents, waiting.OnFailure) = (contents, onFailure);
                    return waiting;
                }
            }

            var save = new PendingSave(path, contents, onFailure);
            Waiting.Enqueue(save);
            if (saver is null)
            {
                saver = new Thread(SaveAll) { Name = "File saver", IsBackground = true };
                saver.Start();
            }

            Monitor.PulseAll(Saving);
            return save;
        }
    }

    /// <summary>Returns once every save asked for so far, or every one of this file, is on disk or has failed.</summary>
    public static void WaitForSaves(string? path = null)
    {
        lock (Saving)
        {
            while (IsSaving(path))
                Monitor.Wait(Saving);
        }
    }

    internal static void WaitFor(PendingSave save)
    {
        lock (Saving)
        {
            while (!save.IsDone)
                Monitor.Wait(Saving);
        }
    }

    /// <summary>Whether an exception means that the file system refused, as opposed to a mistake in the program.</summary>
    public static bool IsFileError(this Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static void Write(string path, ReadOnlySpan<byte> contents)
    {
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Moves a file that cannot be read out of the way, for its owner to look at, under a name that no earlier one has taken.</summary>
    /// <returns>The name it now has, without the directory.</returns>
    public static string SetAside(string path)
    {
        string aside = path + ".unreadable";
        for (int number = 2; Path.Exists(aside); number++)
            aside = $"{path}.unreadable{number}";

        File.Move(path, aside);
        return Path.GetFileName(aside);
    }

    private static bool IsSaving(string? path)
    {
        if (path is null)
            return current is not null || Waiting.Count > 0;
        if (current?.Path == path)
            return true;

        foreach (var waiting in Waiting)
        {
            if (waiting.Path == path)
                return true;
        }

        return false;
    }

    private static void SaveAll()
    {
        while (true)
        {
            PendingSave save;
            lock (Saving)
            {
                current = null;
                Monitor.PulseAll(Saving);
                while (Waiting.Count == 0)
                    Monitor.Wait(Saving);

                current = save = Waiting.Dequeue();
            }

            try
            {
                Write(save.Path, save.Contents());
                save.Finish(isSaved: true);
            }
            catch (Exception exception) when (exception.IsFileError())
            {
                save.OnFailure(exception);
                save.Finish(isSaved: false);
            }
            catch (Exception exception)
            {
                // A mistake in making the contents: the old file stays, and the thread goes on with the next save.
                Log.Exception(exception);
                save.Finish(isSaved: false);
            }
        }
    }
}

/// <summary>A save on the saving thread of <see cref="AtomicFile"/>.</summary>
public sealed class PendingSave
{
    private volatile int state;

    internal PendingSave(string path, Func<byte[]> contents, Action<Exception> onFailure) => (Path, Contents, OnFailure) = (path, contents, onFailure);

    public bool IsDone => state != 0;

    /// <summary>Whether the file holds the contents; false while the save is under way.</summary>
    public bool IsSaved => state == 1;

    internal string Path { get; }

    internal Func<byte[]> Contents { get; set; }

    internal Action<Exception> OnFailure { get; set; }

    /// <summary>Returns once the save is done.</summary>
    public void Wait() => AtomicFile.WaitFor(this);

    internal void Finish(bool isSaved) => state = isSaved ? 1 : 2;
}
