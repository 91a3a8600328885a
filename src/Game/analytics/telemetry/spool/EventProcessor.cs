/*
 * Moves events from the main thread to the spool files. Enqueue appends to a list under a lock,
 * TriggerRun wakes the thread, and Run swaps the list for an empty one, then validates, encodes
 * and writes without holding the lock. Start and Stop may alternate, but Start throws while a
 * thread is still held. The EventWriter is used from Run alone, and Stop waits for that thread to
 * end, so two threads never share it.
 */
using System.Reflection;
using Newtonsoft.Json;

namespace Corvanta.Analytics;

/// <summary>The thread that validates, encodes and writes events, so that the main thread only ever appends to a list.</summary>
[SuppressMessage("Design", "CA1001", Justification = "The two signals are used again after every stop, for as long as the process lives.")]
public sealed class EventProcessor(EventWriter writer, Guid installId)
{
    /// <summary>
    /// Only the initial size; the lists grow beyond it when needed.
    /// </summary>
    private const int QueueCapacity = 128;

    private readonly Lock m_queueLock = new();
    private readonly Validator m_validator = new();
    /// <summary>
    /// Several triggers before the thread wakes count as one, which is enough because a pass takes
    /// the whole queue.
    /// </summary>
    private readonly AutoResetEvent m_triggerEvent = new(false);
    /// <summary>
    /// Stays set until Start resets it, so the thread sees it even if it was busy when Stop was
    /// called.
    /// </summary>
    private readonly ManualResetEvent m_exitThreadEvent = new(false);
    private List<IEventData> m_queue = new(QueueCapacity);
    private Thread? m_thread;
    private bool m_hasQueued;

    public void Start()
    {
        if (m_thread is not null)
            throw new InvalidOperationException("EventProcessor already started");

        // Set in advance, so that the first pass runs at once and takes what was queued while no
        // thread was running.
        m_triggerEvent.Set();
        // Must come before the thread starts, or the signal left by the last Stop would end the
        // new thread early.
        m_exitThreadEvent.Reset();
        m_thread = new Thread(Run) { Name = "Telemetry writer", IsBackground = true };
        m_thread.Start();
    }

    /// <summary>Waits until everything queued has been written and the spool file is closed.</summary>
    public void Stop()
    {
        // A repeated Stop finds no thread and returns at once, as when the application quits while
        // in the background.
        m_exitThreadEvent.Set();
        m_thread?.Join();
        m_thread = null;
    }

    /// <summary>Whether events wait for the writer. Read on the main thread every frame, so that the writer is woken only for work.</summary>
    public bool HasQueued => Volatile.Read(ref m_hasQueued);

    public void TriggerRun() => m_triggerEvent.Set();

    public void Enqueue(IEventData serialisedEvent)
    {
        lock (m_queueLock)
        {
            m_queue.Add(serialisedEvent);
            // Written under the lock together with the list, so that the flag cannot be cleared
            // for an event that the writer has not taken.
            Volatile.Write(ref m_hasQueued, true);
        }
    }

    private void Run()
    {
        SpoolFiles.Try(writer.Initilize);
        // With both signals set, WaitAny returns the lower index, so a trigger gets its pass first
        // and the exit follows at the next wait.
        WaitHandle[] signals = [m_triggerEvent, m_exitThreadEvent];
        var taken = new List<IEventData>(QueueCapacity);
        Action checkFileAge = writer.CheckFileAge;

        for (bool isExiting = false; !isExiting;)
        {
            // The flag is tested only after the body, so the pass that sees the exit signal still
            // writes everything queued.
            isExiting = signals[WaitHandle.WaitAny(signals)] == m_exitThreadEvent;
            lock (m_queueLock)
            {
                (taken, m_queue) = (m_queue, taken);
                Volatile.Write(ref m_hasQueued, false);
            }

            foreach (var envelope in taken)
                ProcessEvent(envelope);

            // Must be emptied before the next swap hands it back to Enqueue, or its events would
            // be written again. Clear keeps the capacity, so the two lists are reused.
            taken.Clear();
            SpoolFiles.Try(checkFileAge);
        }

        SpoolFiles.Try(writer.CloseCurrentFile);
    }

    private void ProcessEvent(IEventData envelope)
    {
        // An invalid event goes no further and does not hold up the ones after it.
        if (!IsValid(envelope.Event))
            return;

        // Cannot be null here, since the validator rejects a type without the attribute.
        var mark = envelope.Event.GetType().GetCustomAttribute<AnalyticEventTypeAttribute>()!;
        // Encoding and file errors cost this one event; the thread goes on with the next.
        try
        {
            writer.WriteToDisk(SpoolJson.Encode(new EventWrapper(envelope, installId, mark)));
        }
        catch (JsonException exception)
        {
            Log.Error($"Failed to json serialise event {mark.Name}.v{mark.Version}: {exception}");
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Error($"Failed to write event to disk {mark.Name}.v{mark.Version}: {exception}");
        }
    }

    private bool IsValid(object eventInfo)
    {
        try
        {
            m_validator.Execute(eventInfo);
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException)
        {
            return false;
        }
    }
}
