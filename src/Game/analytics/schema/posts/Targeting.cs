/*
 * Holds the JSON shape of the rules that narrow a post to app versions, segments, countries and
 * languages. LocalisationConfig joins the country filter and the languages with the translated
 * texts. These types only carry values; nothing here checks that a filter's mode and its values
 * fit together.
 */
using Newtonsoft.Json;

namespace Velquist.Schema;

public sealed class AppVersionFilter
{
    /// <summary>
    /// Not nullable, so a mode missing from the JSON reads as Equal, the member with value 0.
    /// </summary>
    [JsonProperty("filterMode")]
    public AppVersionFilterFilterMode FilterMode { get; set; }

    [JsonProperty("filterValue")]
    public string? FilterValue { get; set; }

    [JsonProperty("titleID")]
    public string? TitleId { get; set; }
}

public sealed class Segment
{
    /// <summary>
    /// The JSON name follows the property's name through nameof, so renaming the property changes
    /// the JSON too.
    /// </summary>
    [JsonProperty(nameof(Id))]
    public string? Id { get; set; }

    [JsonProperty(nameof(Name))]
    public string? Name { get; set; }

    [JsonProperty("titleID")]
    public string? TitleId { get; set; }
}

public sealed class LocalisationConfig
{
    [JsonProperty("countries")]
    public Countries? Countries { get; set; }

    [JsonProperty("languages")]
    public Language[]? Languages { get; set; }

    [JsonProperty("translations")]
    public Translation[]? Translations { get; set; }
}

public sealed class Countries
{
    /// <summary>
    /// A mode missing from the JSON reads as All, the member with value 0.
    /// </summary>
    [JsonProperty("filterMode")]
    public CountriesFilterMode FilterMode { get; set; }

    /// <summary>
    /// Null leaves the property out, while an empty array is still written as [].
    /// </summary>
    [JsonProperty("filterValues", NullValueHandling = NullValueHandling.Ignore)]
    public string[]? FilterValues { get; set; }
}

public sealed class Language
{
    [JsonProperty("IEFT")]
    public string? Ieft { get; set; }

    [JsonProperty("ISO6391")]
    public string? Iso6391 { get; set; }

    [JsonProperty("name")]
    public string? Name { get; set; }

    [JsonProperty("shortName")]
    public string? ShortName { get; set; }
}
