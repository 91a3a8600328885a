/*
 * Checks how TextLayout breaks, shrinks, joins and bends text, and how Scripts splits a line of
 * mixed direction into runs. The tests need no world: each lays out a TextBlock in a box, or
 * splits a line, and looks at the lines, the ink bounds or the runs.
 */
namespace Orchavel.Tests;

public sealed class TextTests
{
    [Theory]
    [InlineData("one two three", 100, "one two three")]
    [InlineData("one<n>two", 100, "one|two")]
    [InlineData("aaa bbb ccc ddd", 7.5f, "aaa bbb|ccc ddd")] // evened out, though three words would fit
    [InlineData("果物を切る。次へ", 5.1f, "果物を切|る。次へ")]
    [InlineData("あい。う", 2.1f, "あ|い。|う")] // a full stop never starts a line
    [InlineData("다시 시작", 3.5f, "다시|시작")]
    public void Lines_break_where_the_script_allows(string text, float width, string lines)
    {
        // In the test data "<n>" stands for a line feed and '|' for a break in the result. A scale
        // of 1 shows that the text was broken to fit and not shrunk.
        var layout = new TextLayout(new TextBlock(text.Replace("<n>", "\n"), TextStyle.Plain, new Vector2(width, 10)));
        Assert.Equal(lines, string.Join('|', layout.Lines));
        Assert.Equal(1, layout.Scale);
    }

    [Theory]
    [InlineData("Geschwindigkeitsbegrenzung")]
    [InlineData("far too many words for a box of this size to hold")]
    [InlineData("اضغط واسحب للتقطيع")]
    public void A_long_text_shrinks_into_its_box(string text)
    {
        var layout = new TextLayout(new TextBlock(text, TextStyle.Plain, new Vector2(4, 1.25f)));
        // The lower limits catch text that shrank too far; the upper ones let the ink pass the box
        // of 4 by 1.25 slightly.
        Assert.InRange(layout.Bounds.Size.X, 2, 4.15f);
        Assert.InRange(layout.Bounds.Size.Y, 0.2f, 1.4f);
    }

    /// <summary>
    /// The expected runs are listed from left to right as they stand on the screen. Arabic reads
    /// from the right, so a number that ends the sentence comes first here, with its own characters
    /// in their usual order.
    /// </summary>
    [Theory]
    [InlineData("نقاط 120", "120|نقاط ")]
    [InlineData("بقي 1:30 فقط", " فقط|1:30|بقي ")]
    [InlineData("ربح +50%", "+50%|ربح ")]
    [InlineData("اضغط Left Shift الآن", " الآن|Left Shift|اضغط ")]
    public void Numbers_and_latin_words_keep_their_order_in_arabic(string line, string runsFromLeft) =>
        Assert.Equal(runsFromLeft, string.Join('|', Scripts.SplitByDirection(line, isRightToLeft: true).Select(run => run.Text)));

    /// <summary>
    /// Five separate letters would be about five times as wide as one, so less than 3.5 times shows
    /// joined forms.
    /// </summary>
    [Fact]
    public void Arabic_letters_are_joined()
    {
        // Apart, this letter has a wide bowl; joined, it is one tooth.
        Assert.True(WidthOf("ببببب") < 3.5f * WidthOf("ب"));

        static float WidthOf(string text) => new TextLayout(new TextBlock(text, TextStyle.Plain, new Vector2(100))).Bounds.Size.X;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-3)]
    public void Text_on_an_arc_lies_at_its_radius(float radius)
    {
        var ink = new TextLayout(new TextBlock("CLASSIC", TextStyle.Plain, new Vector2(100)) { ArcRadius = radius }).Bounds;
        // A positive radius puts the text below the centre of the arc and a negative one above it,
        // so the farthest ink is at the bottom or at the top. It lies 0.3 to 0.6 beyond the radius
        // of 3.
        float outermost = radius > 0 ? -ink.Min.Y : ink.Max.Y;
        Assert.InRange(outermost, 3.3f, 3.6f);
        Assert.True(ink.Size.Y > 1.3f);
    }
}
