using System.Text;

namespace Corvanta.Analytics;

/// <summary>
/// Appends lines to the one open spool file, and moves it on under the next number when it is full or old. It belongs to
/// the writer thread.
/// </summary>
/// <param name="processingDirectory">Holds the open file.</param>
/// <param name="outputDirectory">Receives the closed ones.</param>
/// <param name="clock">Tells the age of the open file.</param>
/// <param name="maxOutputFiles">When given, older closed files than this many are deleted.</param>
[SuppressMessage("Design", "CA1001", Justification = "Closing is an ordinary step here, after which the writer goes on.")]
public sealed class EventWriter(string processingDirectory, string outputDirectory, TimeProvider clock, int? maxOutputFiles = null)
{
    private const int MaxFileBytes = 1 << 17;
    private const int MaxFileLines = 1024;

    private static readonly TimeSpan MaxFileAge = TimeSpan.FromSeconds(10);

    private StreamWriter? m_streamWriter;
    private DateTimeOffset m_outputFileCreated;
    private int m_outputFileCounter = -1;
    private int m_eventCounter;

    /// <summary>Passes on what an earlier run left open, and opens a new file.</summary>
    public void Initilize()
    {
        Directory.CreateDirectory(processingDirectory);
        Directory.CreateDirectory(outputDirectory);
        if (m_outputFileCounter == -1)
            m_outputFileCounter = SpoolFiles.List(outputDirectory) is [.., var newest] ? SpoolFiles.NumberOf(newest)!.Value + 1 : 0;

        SwapOutputFile();
    }

    public void WriteToDisk(string json)
    {
        CheckCanWrite(json.Length + 1);
        m_streamWriter!.WriteLine(json);
        m_eventCounter++;
    }

    /// <summary>Sees to it that a file is open and has room.</summary>
    public void CheckCanWrite(int bytesToWrite)
    {
        if (bytesToWrite > MaxFileBytes)
            throw new IOException("Event is too large to send");

        if (m_streamWriter is null)
            OpenCurrentFile();
        else if (bytesToWrite + m_streamWriter.BaseStream.Length >= MaxFileBytes || m_eventCounter >= MaxFileLines)
            SwapOutputFile();
    }

    public void CheckFileAge()
    {
        if (m_streamWriter is null || clock.GetUtcNow() - m_outputFileCreated < MaxFileAge)
            return;

        if (m_eventCounter > 0)
            SwapOutputFile();
        else
            m_outputFileCreated = clock.GetUtcNow();
    }

    public void Update() => CheckFileAge();

    public void OpenCurrentFile()
    {
        m_streamWriter = new StreamWriter(GetCurrentFilename(), append: true, Encoding.ASCII) { NewLine = "\n", AutoFlush = true };
        (m_eventCounter, m_outputFileCreated) = (0, clock.GetUtcNow());
    }

    /// <summary>A file that cannot be moved on stays, is appended to, and is tried again at the next close.</summary>
    public void CloseCurrentFile()
    {
        var open = m_streamWriter;
        m_streamWriter = null;
        open?.Dispose();

        if (new FileInfo(GetCurrentFilename()) is { Exists: true, Length: > 0 } file && SpoolFiles.Try(() => file.MoveTo(GetNextOutputFilename())))
            DeleteSurplus();
    }

    public void Close() => CloseCurrentFile();

    public void SwapOutputFile()
    {
        CloseCurrentFile();
        OpenCurrentFile();
    }

    /// <summary>Uses the number up.</summary>
    public string GetNextOutputFilename() => Path.Combine(outputDirectory, string.Create(CultureInfo.InvariantCulture, $"{m_outputFileCounter++}.json"));

    public string GetCurrentFilename() => Path.Combine(processingDirectory, "current.json");

    private void DeleteSurplus()
    {
        if (maxOutputFiles is not { } limit)
            return;

        foreach (string file in SpoolFiles.List(outputDirectory).SkipLast(limit))
            SpoolFiles.Try(() => File.Delete(file));
    }
}
