/*
 * Interprets the server's answer to one uploaded spool file. ReadAnswer parses the body, logs the
 * refused lines and, when an editor is connected, has HandleDebugger match them to the events in
 * the file. HandleDebugger reads that file again from the uploading directory, so this has to
 * happen before the emitter deletes it. Parse and file errors end in the log and do not change the
 * fate of the file.
 */
using Corvanta.Analytics.Debugger;
using Newtonsoft.Json;

namespace Corvanta.Analytics;

/// <summary>The server's verdict on the lines of one file.</summary>
public sealed class APIResponseObject
{
    /// <summary>
    /// A null in the answer is skipped and leaves the empty list in place, so readers need no null
    /// check.
    /// </summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<InvalidResponse> invalid = [];

    public int valid;
}

public struct InvalidResponse
{
    public string? error;
    public int line;
}

public sealed partial class EventEmitter
{
    public DebugEventMetadata DecodeMetadata(string evt) =>
        JsonConvert.DeserializeObject<DebugEventMetadata>(evt) ?? throw new JsonException("The line is empty.");

    /// <summary>Tells the editor which events the server has seen, and which of them it refused.</summary>
    public void HandleDebugger(string file, APIResponseObject response)
    {
        // A line that does not decode stays in the list as null, so that list positions still
        // equal line positions in the file.
        var lines = File.ReadAllLines(Uploading(file)).Select(TryDecode).ToList();
        if (lines.Count == 0)
            return;

        List<DebugServerResponseError> errors = [];
        foreach (var entry in response.invalid)
        {
            // The line number is used as a zero-based index: 2 means the third line. A number
            // outside the file, or one of an undecodable line, gives null and is logged instead.
            if (lines.ElementAtOrDefault(entry.line) is { } line)
                errors.Add(new DebugServerResponseError { SequenceId = line.sequence, Error = entry.error });
            else
                Log.Error($"The server refused line {entry.line} of {file}, which holds no event.");
        }

        // The whole file is reported under the session of its first decodable line. Undecodable
        // lines count as sequence 0, which keeps one id per line.
        var report = new DebugServerResponseMessage
        {
            SessionId = Guid.TryParse(lines.Find(line => line is not null)?.session_id, out var id) ? id : Guid.Empty,
            SequenceIds = [.. lines.Select(line => line?.sequence ?? 0)],
            Errors = [.. errors],
        };
        EditorConnection.SendMessage(DebugMessageGuid.ServerResponseGuid, EventSerializer.Serialize(report));
    }

    private DebugEventMetadata? TryDecode(string line)
    {
        try
        {
            return DecodeMetadata(line);
        }
        catch (JsonException exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    private void ReadAnswer(string file, string body)
    {
        try
        {
            var response = JsonConvert.DeserializeObject<APIResponseObject>(body) ?? new APIResponseObject();
            var complaints = response.invalid.Select((entry, i) => $"{entry.error} (line {entry.line}){(i == 0 && response.invalid.Count > 1 ? " (more..)" : "")}\n");
            if (response.invalid.Count > 0)
                LogAnswer($"Analytics Ingress server returned errors:\n{string.Concat(complaints)}");

            if (EditorConnection.ShouldSend)
                HandleDebugger(file, response);
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileError())
        {
            // Goes through LogAnswer as well, since a parse error can quote part of the body.
            LogAnswer(exception.ToString());
        }
    }

    /// <summary>A server may quote the request, key and all.</summary>
    private void LogAnswer(string text) =>
        Log.Error(text.Replace(Uri.EscapeDataString(m_apiKey), "<key>", StringComparison.Ordinal).Replace(m_apiKey, "<key>", StringComparison.Ordinal));
}
