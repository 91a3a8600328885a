/// <summary>A number on a board, which counts towards its target instead of jumping.</summary>
public class Score : Component
{
    /// <summary>The share of the remaining gap that is closed per second.</summary>
    public float m_scoreTickSpeed = 5;

    /// <summary>Where the number is written: the labels on the score's own node, unless content names others.</summary>
    public Label[] m_labels = [];

    /// <summary>
    /// A board counts through every number on its way, so all that a game can reach are written once, before any is shown:
    /// a count in a frenzy then writes nothing new.
    /// </summary>
    private static readonly string[] WrittenNumbers = WriteNumbers(10_000);

    private int? m_written;

    /// <summary>The target.</summary>
    public int CurrentScore { get; set; }

    public float DisplayedScore { get; set; }

    /// <summary>Sets the target and, with <paramref name="snap"/>, the shown value too.</summary>
    public void Set(int score, bool snap)
    {
        CurrentScore = score;
        if (snap)
            DisplayedScore = score;
    }

    protected override void OnCreate()
    {
        if (m_labels.Length == 0)
            m_labels = [.. Node.GetAll<Label>()];
    }

    protected override void OnFrame()
    {
        DisplayedScore = Maths.Mix(DisplayedScore, CurrentScore, m_scoreTickSpeed * Time.Delta);
        int shown = (int)MathF.Round(DisplayedScore, MidpointRounding.ToEven);
        if (shown == m_written)
            return;

        m_written = shown;
        string text = Digits(shown);
        foreach (var label in m_labels)
            label.Text = text;
    }

    private static string Digits(int value) =>
        (uint)value < WrittenNumbers.Length ? WrittenNumbers[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] WriteNumbers(int count)
    {
        var numbers = new string[count];
        for (int i = 0; i < count; i++)
            numbers[i] = i.ToString(CultureInfo.InvariantCulture);

        return numbers;
    }
}
