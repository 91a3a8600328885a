using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Velquist.Schema;

public static class Converter
{
    /// <summary>For posts. Nothing in a post can name a type, and a date without a zone is UTC.</summary>
    public static readonly JsonSerializerSettings Settings = new()
    {
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        Converters =
        {
            SkuFilterConverter.Singleton,
            AppVersionFilterFilterModeConverter.Singleton,
            CountriesFilterModeConverter.Singleton,
            PlacementTypeConverter.Singleton,
            EsrbRatingConverter.Singleton,
            new IsoDateTimeConverter { DateTimeStyles = DateTimeStyles.AssumeUniversal, Culture = CultureInfo.InvariantCulture },
        },
    };
}

/// <summary>Reads and writes an enumeration, or its optional form, as exact texts.</summary>
/// <param name="texts">One for each member, in order.</param>
public abstract class EnumTextConverter<T>(params string[] texts) : JsonConverter where T : struct, Enum
{
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not T member)
            writer.WriteNull();
        else if (Array.IndexOf(Enum.GetValues<T>(), member) is >= 0 and int index)
            writer.WriteValue(texts[index]);
        else
            throw new JsonSerializationException($"Cannot marshal type {typeof(T).Name}");
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;

        int index = Array.IndexOf(texts, reader.Value as string);
        return index >= 0 ? Enum.GetValues<T>()[index] : throw new JsonSerializationException($"Cannot unmarshal type {typeof(T).Name}");
    }

    public override bool CanConvert(Type objectType) => objectType == typeof(T) || objectType == typeof(T?);
}
