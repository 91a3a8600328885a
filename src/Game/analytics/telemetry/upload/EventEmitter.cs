/*
 * Drives uploads as a small state machine that OnFrame advances. With no current file, SendNext
 * takes the next name from the listing and starts Send, which moves the file to the uploading
 * directory, posts it and acts on the status. Finish deletes the file and frees the emitter for
 * the next one, while RetryResponse moves it back and starts a wait, after which OnFrame sends the
 * same file again. Init has to supply the directories, key and address first; until then OnFrame
 * does nothing.
 */
using Corvanta.Analytics.Platform;

namespace Corvanta.Analytics;

/// <summary>Uploads the closed spool files one at a time, oldest first. A file that gets no verdict is tried again ever more patiently.</summary>
public sealed partial class EventEmitter : Component
{
    /// <summary>In seconds of game time.</summary>
    public const float RetryMaxTime = 300, RetryTimeOffset = 5, DefaultRetryTime = 10;

    public const string UrlParams = "/api/analytic/v2/event?apikey={0}&channel={1}";

    /// <summary>In real time, while there is nothing to send.</summary>
    private const float ListingSeconds = 1;

    private readonly Rng m_jitter = new(Random.Shared.Next());
    private string m_apiKey = "";

    /// <summary>Holds the key, so it is never logged.</summary>
    private string m_url = "";

    private string m_cacheDir = "";
    private string m_uploadingDir = "";
    /// <summary>
    /// A bare file name, empty when idle. It stays set during the request and the retry wait, which
    /// is what keeps uploads to one at a time.
    /// </summary>
    private string m_currentFile = "";
    /// <summary>
    /// Grows only while a retry is waiting and the emitter is not paused.
    /// </summary>
    private float m_retryTimer;
    private float m_currentRetryTime = DefaultRetryTime;
    private bool m_isRetryWaiting;
    private bool m_isPaused;
    /// <summary>
    /// Full paths from the last listing; GetOldestFile cuts them down to names, which Pending and
    /// Uploading join to a directory again.
    /// </summary>
    private Queue<string> m_pendingFiles = [];
    private float m_nextListing;

    [SuppressMessage("Performance", "CA1863", Justification = "Formatted once.")]
    public void Init(string cacheDir, string uploadDir)
    {
        SetCacheDirectory(cacheDir, uploadDir);
        if (cacheDir == "" || uploadDir == "")
        {
            Log.Error("Event emitter does not have cache directory set");
            return;
        }

        var settings = AnalyticsLoadedSettings.Settings;
        m_apiKey = settings.ApiKey;
        // Without a server address m_url stays empty, and OnFrame then sends nothing.
        if (settings.ServerUrl != "")
            m_url = settings.ServerUrl + string.Format(CultureInfo.InvariantCulture, UrlParams, Uri.EscapeDataString(m_apiKey), settings.TestMode ? "test" : "default");
    }

    public void SetCacheDirectory(string cachePath, string uploadingPath) => (m_cacheDir, m_uploadingDir) = (cachePath, uploadingPath);

    /// <summary>Takes the name of the oldest file off the last listing; empty when none is left.</summary>
    public string GetOldestFile() => m_pendingFiles.TryDequeue(out string? path) ? Path.GetFileName(path) : "";

    public void EmitProcessedEvent(string file) => StartRoutine(Send(file));

    public IEnumerator<Wait> Send(string file)
    {
        byte[] body = [];
        // Overwriting replaces a file of the same name that is still in the uploading directory,
        // which would otherwise make the move fail.
        if (!SpoolFiles.Try(() => File.Move(Pending(file), Uploading(file), overwrite: true)) || !SpoolFiles.Try(() => body = File.ReadAllBytes(Uploading(file))))
        {
            Forget();
            yield break;
        }

        var request = Host.Http.SendAsync(new HttpCall(HttpMethod.Post, new Uri(m_url)) { Body = body, Timeout = Timeout.InfiniteTimeSpan });
        // Polls once a frame, so that reading Result below does not block. Meanwhile m_currentFile
        // is set and no retry is waiting, so OnFrame starts nothing else.
        while (!request.IsCompleted)
            yield return Wait.Frame;

        switch (request.Result.Status)
        {
            case 200:
                // Must come before SuccessResponse, which deletes the file that the debugger
                // report reads.
                ReadAnswer(file, request.Result.Body);
                SuccessResponse(file);
                break;
            case 400:
                ClientErrorResponse(file);
                break;
            // Any status other than 200 and 400 counts as no verdict, and the file is kept for
            // another try.
            default:
                RetryResponse(file);
                break;
        }
    }

    public void SuccessResponse(string file) => Finish(file);

    /// <summary>A file that the server rejects is not sent again.</summary>
    public void ClientErrorResponse(string file) => Finish(file);

    public void RetryResponse(string file)
    {
        CheckIsCurrent(file);
        SpoolFiles.Try(() => File.Move(Uploading(file), Pending(file)));
        m_isRetryWaiting = true;
        // Doubles the wait and adds up to 5 seconds of jitter. From the default of 10, the waits
        // are 20 to 25, 40 to 55, 80 to 115 and 160 to 235 seconds, then 300 from there on.
        m_currentRetryTime = Math.Min(m_jitter.Between(0, RetryTimeOffset) + 2 * m_currentRetryTime, RetryMaxTime);
    }

    public void OnBackgrounded()
    {
        // Stops OnFrame from starting uploads while the system's service may be working on the
        // same directories.
        m_isPaused = true;
        StartBackgroundUpload();
    }

    public void OnForegrounded() => m_isPaused = false;

    /// <summary>Hands the directories to the system's upload service, where there is one.</summary>
    public void StartBackgroundUpload()
    {
        PlatformSpecific.iOS?.BeginBackgroundUpload(m_cacheDir, m_uploadingDir, m_url);
        PlatformSpecific.Android?.BeginBackgroundUpload(m_cacheDir, m_uploadingDir, m_url);
    }

    protected override void OnFrame()
    {
        if (m_isPaused || m_cacheDir == "" || m_url == "" || m_apiKey == "")
            return;

        if (m_currentFile == "")
        {
            SendNext();
        }
        else if (m_isRetryWaiting && (m_retryTimer += Time.Delta) >= m_currentRetryTime)
        {
            (m_retryTimer, m_isRetryWaiting) = (0, false);
            EmitProcessedEvent(m_currentFile);
        }
    }

    private void SendNext()
    {
        // Lists again only when the last listing is used up, and at most once in ListingSeconds.
        // Files closed in between have higher numbers, so the order still holds.
        if (m_pendingFiles.Count == 0 && Time.RealNow >= m_nextListing)
        {
            m_pendingFiles = new Queue<string>(SpoolFiles.List(m_cacheDir));
            m_nextListing = Time.RealNow + ListingSeconds;
        }

        // Set before Send starts, because Finish and RetryResponse throw when the name they get is
        // not the current one.
        m_currentFile = GetOldestFile();
        if (m_currentFile != "")
            EmitProcessedEvent(m_currentFile);
    }

    private void Finish(string file)
    {
        CheckIsCurrent(file);
        // A failed delete is only logged; the emitter goes on to the next file and the retry time
        // starts over.
        SpoolFiles.Try(() => File.Delete(Uploading(file)));
        (m_currentFile, m_currentRetryTime) = ("", DefaultRetryTime);
    }

    /// <summary>The listing was out of date, or the directory refuses: look again after a while.</summary>
    private void Forget()
    {
        (m_currentFile, m_nextListing) = ("", Time.RealNow + DefaultRetryTime);
        // The other names come from the same listing, so they are dropped too and found again by
        // the next one.
        m_pendingFiles.Clear();
    }

    private void CheckIsCurrent(string file)
    {
        if (file != m_currentFile)
            throw new InvalidOperationException("Filename mismatch");
    }

    private string Pending(string file) => Path.Combine(m_cacheDir, file);

    private string Uploading(string file) => Path.Combine(m_uploadingDir, file);
}
