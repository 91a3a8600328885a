/*
 * Pairs each key with a value object that has one slot per kind, for event parameters and user
 * properties alike.
 */
using Newtonsoft.Json;

namespace Velquist.Schema;

public sealed class EventParamElement
{
    [JsonProperty("key")]
    public string? Key { get; set; }

    [JsonProperty("value")]
    public EventParamValue? Value { get; set; }

    /// <summary>
    /// A null text still yields an element, with a null string_value, so the key is sent
    /// regardless.
    /// </summary>
    public static EventParamElement Of(string key, string? text) => new() { Key = key, Value = new EventParamValue { StringValue = text } };

    public static EventParamElement Of(string key, int number) => new() { Key = key, Value = new EventParamValue { IntValue = number } };
}

/// <summary>The field that fits the value is set, and the others stay null or 0.</summary>
public class EventParamValue
{
    [JsonProperty("double_value")]
    public double DoubleValue { get; set; }

    /// <summary>
    /// A float is widened to double, so 0.1f is held as 0.10000000149011612.
    /// </summary>
    [JsonProperty("float_value")]
    public double FloatValue { get; set; }

    /// <summary>
    /// Holds 1 beside the text "true" for a flag from the game's backend.
    /// </summary>
    [JsonProperty("int_value")]
    public long IntValue { get; set; }

    [JsonProperty("string_value")]
    public string? StringValue { get; set; }
}

public sealed class UserPropertyElement
{
    [JsonProperty("key")]
    public string? Key { get; set; }

    [JsonProperty("value")]
    public UserPropertyValue? Value { get; set; }
}

public sealed class UserPropertyValue : EventParamValue;
