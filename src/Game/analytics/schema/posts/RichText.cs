/*
 * Holds the JSON shape of a translated rich text. A Translation owns a GenericContentBlock, which
 * splits into blocks of text and a list of entities. Styles and entities are kept beside the text
 * as ranges of offset and length, so a change to a block's text must be matched in its ranges. The
 * reference properties may all be null.
 */
using Newtonsoft.Json;

namespace Velquist.Schema;

public sealed class Translation
{
    [JsonProperty("content")]
    public GenericContentBlock? Content { get; set; }

    [JsonProperty("name")]
    public string? Name { get; set; }

    /// <summary>
    /// Left out of the JSON when null, whereas a null Name or Content is written as null under the
    /// serializer's default settings.
    /// </summary>
    [JsonProperty("subject", NullValueHandling = NullValueHandling.Ignore)]
    public string? Subject { get; set; }
}

public sealed class GenericContentBlock
{
    [JsonProperty("blocks")]
    public Block[]? Blocks { get; set; }

    [JsonProperty("entityMap")]
    public EntityMap[]? EntityMap { get; set; }
}

public sealed class Block
{
    /// <summary>
    /// As a double, a depth of 1 is written as 1.0; a depth missing from the JSON reads as 0.
    /// </summary>
    [JsonProperty("depth")]
    public double Depth { get; set; }

    [JsonProperty("entityRanges")]
    public EntityRange[]? EntityRanges { get; set; }

    [JsonProperty("inlineStyleRanges")]
    public InlineStyleRange[]? InlineStyleRanges { get; set; }

    [JsonProperty("key")]
    public string? Key { get; set; }

    [JsonProperty("rawText", NullValueHandling = NullValueHandling.Ignore)]
    public string? RawText { get; set; }

    [JsonProperty("text")]
    public string? Text { get; set; }

    [JsonProperty("type")]
    public string? Type { get; set; }
}

public sealed class EntityRange
{
    /// <summary>
    /// A number like EntityMap.Key, whereas Block.Key is a text.
    /// </summary>
    [JsonProperty("key")]
    public double Key { get; set; }

    [JsonProperty("length")]
    public double Length { get; set; }

    [JsonProperty("offset")]
    public double Offset { get; set; }
}

public sealed class InlineStyleRange
{
    [JsonProperty("length")]
    public double Length { get; set; }

    [JsonProperty("offset")]
    public double Offset { get; set; }

    [JsonProperty("style")]
    public string? Style { get; set; }
}

public sealed class EntityMap
{
    /// <summary>
    /// With no declared type for the values, Json.NET reads a whole number as a long and a nested
    /// object as a JObject.
    /// </summary>
    [JsonProperty("data")]
    public Dictionary<string, object?>? Data { get; set; }

    [JsonProperty("key")]
    public double Key { get; set; }

    [JsonProperty("mutability")]
    public string? Mutability { get; set; }

    [JsonProperty("type")]
    public string? Type { get; set; }
}
