using System.Diagnostics;

namespace Orchavel.Tests;

/// <summary>
/// Keeps the saving thread of <see cref="AtomicFile"/> in a save to a pipe until <see cref="Release"/>, so that the saves asked
/// for meanwhile wait behind it. It lets go by itself after a while, so that code that waits for a save fails a test rather
/// than hanging it.
/// </summary>
public sealed class HeldSaver : IDisposable
{
    private static readonly TimeSpan MostHeld = TimeSpan.FromSeconds(5);

    private readonly ManualResetEventSlim isReleased = new();
    private readonly Thread reader;

    public HeldSaver(string directory)
    {
        string pipe = Path.Combine(directory, "held");
        using (var maker = Process.Start("mkfifo", pipe + ".tmp"))
            maker.WaitForExit();

        AtomicFile.ReplaceSoon(pipe, [1], _ => { });
        reader = new Thread(() =>
        {
            // Read by another program, which leaves the file unlocked for the saving thread.
            isReleased.Wait(MostHeld);
            using var reading = Process.Start(new ProcessStartInfo("cat", pipe + ".tmp") { RedirectStandardOutput = true })!;
            reading.StandardOutput.ReadToEnd();
            reading.WaitForExit();
        });
        reader.Start();
    }

    /// <summary>Lets the saving thread go on, and returns once every save asked for so far is done.</summary>
    public void Release()
    {
        isReleased.Set();
        reader.Join();
        AtomicFile.WaitForSaves();
    }

    public void Dispose()
    {
        Release();
        isReleased.Dispose();
    }
}
