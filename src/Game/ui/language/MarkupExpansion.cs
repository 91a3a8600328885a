/// <summary>
/// Expands one text. <c>&lt;trans&gt;KEY&lt;/trans&gt;</c> stands for the key's translation, <c>&lt;trans=a,b&gt;KEY&lt;/trans&gt;</c>
/// also fills the placeholders {0} and {1}, and <c>&lt;n&gt;</c> is a line break. What is inserted is expanded in its turn.
/// </summary>
internal sealed class MarkupExpansion(string text, Func<string, string> translate)
{
    public const string OpeningTag = "<trans";

    private const string ClosingTag = "</trans";
    private const string RunawayError = "Infinate Loop";
    private const int PlaceholderLength = 3;

    // Both limits apply to one count of segments and placeholders together.
    private const int StepsForSegments = 10;
    private const int StepsForPlaceholders = 500;

    private int steps;

    /// <summary>
    /// Meant for one run per instance, since it rewrites the captured text and does not reset the
    /// count of steps.
    /// </summary>
    public string Run()
    {
        while (FindNextTranslation() is { } segment)
        {
            // Ten placeholders filled for the first segment leave the count at 11, so a second
            // segment stops the run and keeps its markup.
            if (++steps > StepsForSegments)
            {
                Log.Error(RunawayError);
                break;
            }

            text = text[..segment.Start] + translate(segment.Key) + text[segment.End..];
            if (segment.Arguments.Length > 0)
                FillPlaceholders(segment.Arguments);
        }

        return text.Replace("<n>", "\n", StringComparison.Ordinal);
    }

    private Segment? FindNextTranslation()
    {
        int start = text.IndexOf(OpeningTag, StringComparison.Ordinal);
        int tagEnd = start < 0 ? -1 : text.IndexOf('>', start);
        int close = tagEnd < 0 ? -1 : text.IndexOf(ClosingTag, tagEnd + 1, StringComparison.Ordinal);
        // Incomplete markup ends the search and stays in the text as it is.
        if (close < 0 || text.IndexOf('>', close) < 0)
            return null;

        int equals = text.IndexOf('=', start, tagEnd - start);
        string[] arguments = equals < 0 ? [] : text[(equals + 1)..tagEnd].Split(',');
        // For a text that is just the key KEY with the arguments a,b, tagEnd is 10, close is 14
        // and the end is 22; the added 1 covers the closing bracket.
        return new Segment(start, close + ClosingTag.Length + 1, text[(tagEnd + 1)..close], arguments);
    }

    private void FillPlaceholders(string[] arguments)
    {
        // Takes the first brace in the whole text, even outside the inserted part. A brace among
        // the last two characters ends the loop, which keeps the index below in range.
        while (text.IndexOf('{') is >= 0 and int brace && brace + PlaceholderLength <= text.Length)
        {
            if (++steps > StepsForPlaceholders)
            {
                Log.Error(RunawayError);
                return;
            }

            // With the arguments a,b, {0} gives a, {2} gives ?? and {x}, having no digit, gives
            // the last one, b.
            int number = char.IsAsciiDigit(text[brace + 1]) ? text[brace + 1] - '0' : arguments.Length - 1;
            if (number >= arguments.Length)
                Log.Error("Index Not Found");

            text = text[..brace] + (arguments.ElementAtOrDefault(number) ?? "??") + text[(brace + PlaceholderLength)..];
        }
    }

    private readonly record struct Segment(int Start, int End, string Key, string[] Arguments);
}
