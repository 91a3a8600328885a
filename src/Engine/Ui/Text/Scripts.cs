namespace Orchavel.Engine;

/// <summary>What the writing systems ask of a line: its direction, and where it may break.</summary>
public static class Scripts
{
    private const string NeverFirst = "、。，．・：；！？）」』】〉》ー〜～…々ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.:;!?)%";
    private const string NeverLast = "（「『【〈《(";

    public static bool IsRightToLeft(int c) => c is (>= 0x0590 and <= 0x06FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC);

    public static bool IsEastAsian(char c) => BreaksAnywhere(c) || c is >= '\uAC00' and <= '\uD7AF';

    /// <summary>Cuts a paragraph at every place where a line may end. A piece keeps the spaces that follow it.</summary>
    public static List<string> SplitAtBreaks(string paragraph)
    {
        var pieces = new List<string>();
        int start = 0;
        for (int i = 1; i <= paragraph.Length; i++)
        {
            if (i < paragraph.Length && !MayBreak(paragraph[i - 1], paragraph[i]))
                continue;

            pieces.Add(paragraph[start..i]);
            start = i;
        }

        return pieces;
    }

    /// <summary>
    /// Cuts a line into runs of one direction, ordered from left to right. In a right-to-left paragraph, numbers and Latin
    /// words keep their own order.
    /// </summary>
    public static List<(string Text, bool IsRightToLeft)> SplitByDirection(string line, bool isRightToLeft)
    {
        if (!isRightToLeft)
            return [(line, false)];

        var runs = new List<(string, bool)>();
        int start = 0;
        for (int i = 1; i <= line.Length; i++)
        {
            if (i < line.Length && RunsLeftToRight(line, i) == RunsLeftToRight(line, start))
                continue;

            runs.Insert(0, (line[start..i], !RunsLeftToRight(line, start)));
            start = i;
        }

        return runs;
    }

    private static bool BreaksAnywhere(char c) => c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    private static bool MayBreak(char before, char after) =>
        after != ' ' && !NeverFirst.Contains(after) && !NeverLast.Contains(before)
        && (before == ' ' || (before == '-' && char.IsLetter(after)) || BreaksAnywhere(before) || BreaksAnywhere(after));

    private static bool RunsLeftToRight(string line, int index)
    {
        char c = line[index];
        if (char.IsDigit(c))
            return true;
        if (IsRightToLeft(c) || char.IsLetter(c))
            return !IsRightToLeft(c);

        // Signs stay with their number, and so do the marks inside one, as in 1:30.
        bool followsDigit = index > 0 && char.IsDigit(line[index - 1]);
        bool precedesDigit = index + 1 < line.Length && char.IsDigit(line[index + 1]);
        if ((precedesDigit && (c is '+' or '-' or '×' || (followsDigit && c != ' '))) || (followsDigit && c == '%'))
            return true;

        return IsLatin(line[..index].LastOrDefault(char.IsLetter)) && IsLatin(line[index..].FirstOrDefault(char.IsLetter));

        static bool IsLatin(char letter) => letter != default && !IsRightToLeft(letter);
    }
}
