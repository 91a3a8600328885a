/*
 * Models the content feed's posts and the reactions to them. A key marked Ignore is left out when
 * its value is null, while the others are written as null. On reading, an absent key leaves the
 * property's default, so non-nullable members cannot show that they were missing.
 */
using Newtonsoft.Json;

namespace Velquist.Schema;

/// <summary>An item of the content feed. Read and write it with <see cref="Converter.Settings"/>.</summary>
public sealed class Post
{
    [JsonProperty("__id", NullValueHandling = NullValueHandling.Ignore)]
    public string? Id { get; set; }

    [JsonProperty("appVersionFilters")]
    public AppVersionFilter[]? AppVersionFilters { get; set; }

    [JsonProperty("avatarUrl", NullValueHandling = NullValueHandling.Ignore)]
    public string? AvatarUrl { get; set; }

    [JsonProperty("bannerURL", NullValueHandling = NullValueHandling.Ignore)]
    public string? BannerUrl { get; set; }

    [JsonProperty("createdBy", NullValueHandling = NullValueHandling.Ignore)]
    public string? CreatedBy { get; set; }

    /// <summary>
    /// DateParseHandling.None in the settings leaves the text whole for the date converter, which
    /// reads a missing zone as UTC.
    /// </summary>
    [JsonProperty("createdOn", NullValueHandling = NullValueHandling.Ignore)]
    public DateTimeOffset? CreatedOn { get; set; }

    [JsonProperty("lastUpdated", NullValueHandling = NullValueHandling.Ignore)]
    public DateTimeOffset? LastUpdated { get; set; }

    [JsonProperty("localisation")]
    public LocalisationConfig? Localisation { get; set; }

    /// <summary>
    /// A post without this key gets the type's default value, unlike Rating, which stays null.
    /// </summary>
    [JsonProperty("placementType")]
    public PlacementType PlacementType { get; set; }

    [JsonProperty("priority", NullValueHandling = NullValueHandling.Ignore)]
    public double? Priority { get; set; }

    [JsonProperty("publishing")]
    public PublishedStateConfig? Publishing { get; set; }

    [JsonProperty("rating", NullValueHandling = NullValueHandling.Ignore)]
    public EsrbRating? Rating { get; set; }

    [JsonProperty("segments")]
    public Segment[]? Segments { get; set; }

    [JsonProperty("SKUFilter", NullValueHandling = NullValueHandling.Ignore)]
    public SkuFilter? SkuFilter { get; set; }

    [JsonProperty("sentiment")]
    public string[]? Sentiment { get; set; }

    [JsonProperty("tags")]
    public string[]? Tags { get; set; }

    [JsonProperty("title")]
    public string? Title { get; set; }
}

public sealed class PublishedStateConfig
{
    /// <summary>
    /// An absent key leaves the minimum date, in year 1, which a comparison with the present takes
    /// as expired.
    /// </summary>
    [JsonProperty("expiry")]
    public DateTimeOffset Expiry { get; set; }

    /// <summary>
    /// False when the key is absent, so such a post does not count as a draft.
    /// </summary>
    [JsonProperty("isDraft")]
    public bool IsDraft { get; set; }

    [JsonProperty("isScheduled")]
    public bool IsScheduled { get; set; }

    [JsonProperty("publishDateTime")]
    public DateTimeOffset PublishDateTime { get; set; }
}

public sealed class PostReaction
{
    [JsonProperty("post_id")]
    public string? PostId { get; set; }

    /// <summary>
    /// Converter.Settings lists no converter for this type, so its JSON form is not decided there.
    /// </summary>
    [JsonProperty("reaction_type")]
    public ReactionType ReactionType { get; set; }

    [JsonProperty("timestamp")]
    public DateTimeOffset Timestamp { get; set; }

    [JsonProperty("user_id")]
    public string? UserId { get; set; }
}
