/*
 * Pairs the enumerations used by posts with the texts that their converters map them to. A
 * converter passes its texts to EnumTextConverter in the order in which the enum declares its
 * members, without naming them. A member that is added, removed or moved therefore needs the same
 * change in the list of texts. Singleton offers a shared instance of each converter.
 */
namespace Velquist.Schema;

public enum SkuFilter
{
    Android,
    Ios,
}

public sealed class SkuFilterConverter() : EnumTextConverter<SkuFilter>("android", "ios")
{
    public static readonly SkuFilterConverter Singleton = new();
}

public enum AppVersionFilterFilterMode
{
    Equal,
    Greater,
    Less,
    NotEqual,
}

/// <summary>
/// NotEqual has the value 3, and "not-equal" stands at index 3 of the texts.
/// </summary>
public sealed class AppVersionFilterFilterModeConverter() : EnumTextConverter<AppVersionFilterFilterMode>("equal", "greater", "less", "not-equal")
{
    public static readonly AppVersionFilterFilterModeConverter Singleton = new();
}

public enum CountriesFilterMode
{
    All,
    Exclude,
    Include,
}

public sealed class CountriesFilterModeConverter() : EnumTextConverter<CountriesFilterMode>("all", "exclude", "include")
{
    public static readonly CountriesFilterModeConverter Singleton = new();
}

public enum PlacementType
{
    Inbox,
    Interstitial,
    News,
}

public sealed class PlacementTypeConverter() : EnumTextConverter<PlacementType>("inbox", "interstitial", "news")
{
    public static readonly PlacementTypeConverter Singleton = new();
}

/// <summary>
/// The order is alphabetical and not by strictness: M is 3 and T is 4, so comparing the numbers
/// does not rank the ratings.
/// </summary>
public enum EsrbRating
{
    A,
    E,
    E10,
    M,
    T,
}

public sealed class EsrbRatingConverter() : EnumTextConverter<EsrbRating>("A", "E", "E10", "M", "T")
{
    public static readonly EsrbRatingConverter Singleton = new();
}

public enum ReactionType
{
    Like,
}

public sealed class ReactionTypeConverter() : EnumTextConverter<ReactionType>("like")
{
    public static readonly ReactionTypeConverter Singleton = new();
}
