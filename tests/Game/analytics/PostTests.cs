/*
 * Runs Post through Json.NET in both directions with the shared Converter.Settings and compares
 * values, exact text and error messages. One test reads a post, clears a part of it and writes it
 * again; the other feeds in words and numbers that the enums do not have.
 */
using Newtonsoft.Json;
using Velquist.Schema;

namespace Orchavel.Tests;

public class PostTests
{
    [Fact]
    public void A_post_is_read_with_its_own_words_and_written_without_its_unset_extras()
    {
        // The $type entry names a foreign class, yet the text must still be read as a Post and the
        // entry must not come back on writing.
        const string Text = """
            {"$type":"System.IO.FileInfo","placementType":"news","SKUFilter":"ios","rating":"E10",
             "appVersionFilters":[{"filterMode":"not-equal"}],"publishing":{"publishDateTime":"2024-05-01T10:00:00"}}
            """;

        var post = JsonConvert.DeserializeObject<Post>(Text, Converter.Settings)!;
        // The text gives no offset, so the zero offset expected here must not depend on the
        // machine's time zone.
        Assert.Equal(new DateTimeOffset(2024, 5, 1, 10, 0, 0, TimeSpan.Zero), post.Publishing!.PublishDateTime);

        post.Publishing = null;
        Assert.Equal(
            """{"appVersionFilters":[{"filterMode":"not-equal","filterValue":null,"titleID":null}],"localisation":null,"placementType":"news","""
            + """ "publishing":null,"rating":"E10","segments":null,"SKUFilter":"ios","sentiment":null,"tags":null,"title":null}""".TrimStart(),
            JsonConvert.SerializeObject(post, Converter.Settings));
    }

    [Fact]
    public void A_word_or_a_number_that_is_no_member_is_refused()
    {
        var reading = Assert.ThrowsAny<JsonException>(() => JsonConvert.DeserializeObject<Post>("""{"SKUFilter":"IOS"}""", Converter.Settings));
        var writing = Assert.ThrowsAny<JsonException>(() => JsonConvert.SerializeObject(new Post { Rating = (EsrbRating)9 }, Converter.Settings));

        Assert.Equal(("Cannot unmarshal type SkuFilter", "Cannot marshal type EsrbRating"), (reading.Message, writing.Message));
    }
}
