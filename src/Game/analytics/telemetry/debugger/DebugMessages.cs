namespace Corvanta.Analytics.Debugger;

public static class DebugMessageGuid
{
    public static readonly Guid HelloMessageGuid = new("6d66cbf9-e7b6-4806-8ce8-10bdc5c26df6");
    public static readonly Guid EventEmittedGuid = new("743e294c-6d9b-4855-8a8d-bf3775c777c7");
    public static readonly Guid ServerResponseGuid = new("49856fe4-baed-484f-b4c8-7a8d0c33aedf");
}

public sealed class DebugEventMessage<T> where T : notnull
{
    public required EventData<T> event_data;
    public required string stack_trace;
}

public sealed class DebugServerResponseMessage
{
    public required Guid SessionId;

    /// <summary>One for each line of the uploaded file.</summary>
    public required int[] SequenceIds;

    public required DebugServerResponseError[] Errors;
}

public sealed class DebugServerResponseError
{
    public required int SequenceId;
    public required string? Error;
}

/// <summary>What is read back from a spool line.</summary>
public sealed class DebugEventMetadata
{
    public string? session_id;
    public int sequence;
}

public static class EventSerializer
{
    /// <summary>The message's type name and its JSON, each in UTF-8 behind its length in seven-bit groups.</summary>
    public static byte[] Serialize<T>(T message) where T : notnull
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(typeof(T).FullName!);
        writer.Write(SpoolJson.Encode(message));
        return stream.ToArray();
    }
}
