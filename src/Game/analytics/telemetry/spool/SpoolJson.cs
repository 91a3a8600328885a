/*
 * Turns a telemetry event into one line of JSON. EventWrapper sets the event beside its session,
 * install, sequence and type data, and its field names become the JSON keys. SpoolJson.Encode runs
 * a Newtonsoft serializer in which FieldsOnly picks the members and FiniteNumberWriter filters the
 * numbers. The result is a single line of ASCII, so its character count equals its byte count, as
 * the size check in EventWriter assumes.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Velquist.Analytics;

namespace Corvanta.Analytics;

/// <summary>What one line of a spool file holds.</summary>
internal readonly struct EventWrapper(IEventData envelope, Guid installId, AnalyticEventTypeAttribute mark)
{
    public readonly object data = envelope.Event;
    public readonly Guid session_id = envelope.SessionId;
    public readonly Guid install_id = installId;
    public readonly int sequence = envelope.Sequence;
    /// <summary>
    /// Already a string here, so the DateFormatString of the serializer settings does not touch it.
    /// </summary>
    public readonly string client_utc = envelope.ClientUtc.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
    public readonly string client_utc_offset = envelope.ClientUtcOffset;
    public readonly string event_type = mark.Name;
    public readonly uint event_version = mark.Version;
}

/// <summary>The telemetry's JSON: the public fields of an object, compact and in pure ASCII. Safe on any thread.</summary>
internal static class SpoolJson
{
    /// <summary>
    /// Shared between calls because the contract resolver caches what it reflects per instance.
    /// Conversion to UTC has to go with the date format, whose Z is a literal and would otherwise
    /// label local times as UTC.
    /// </summary>
    private static readonly JsonSerializerSettings s_settings = new()
    {
        ContractResolver = new FieldsOnly(),
        StringEscapeHandling = StringEscapeHandling.EscapeNonAscii,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        DateFormatString = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fff'Z'",
    };

    public static string Encode(object value)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        // Disposed before the text is read, so that everything is flushed; a StringWriter still
        // gives its string after it is closed.
        using (var writer = new FiniteNumberWriter(text))
            JsonSerializer.Create(s_settings).Serialize(writer, value);

        // The one control character that the library counts as plain ASCII.
        return text.ToString().Replace("\u007f", @"\u007f", StringComparison.Ordinal);
    }

    private sealed class FieldsOnly : DefaultContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType) => [.. RecordFields.Of(objectType)];
    }

    private sealed class FiniteNumberWriter(TextWriter text) : JsonTextWriter(text)
    {
        public override void WriteValue(float value) => WriteFinite(value, () => base.WriteValue(value));

        public override void WriteValue(float? value) => WriteFinite(value, () => base.WriteValue(value));

        public override void WriteValue(double value) => WriteFinite(value, () => base.WriteValue(value));

        public override void WriteValue(double? value) => WriteFinite(value, () => base.WriteValue(value));

        private void WriteFinite(double? value, Action write)
        {
            // JSON has no NaN or infinity, so those become null. A null value counts as 0 here,
            // passes as finite, and the base writer then writes null itself.
            if (double.IsFinite(value ?? 0))
                write();
            else
                WriteNull();
        }
    }
}
