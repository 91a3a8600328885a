namespace Orchavel.Content;

/// <summary>The scroll's page after an Arcade game: three bonuses are stamped on it in turn, and then their total.</summary>
public static class BonusSheet
{
    /// <summary>A line is stamped this long after the one above it, time enough to read the one above.</summary>
    private const float FirstStamp = 0.3f, StampInterval = 0.9f;

    private const float TopRow = 0.37f, RowStep = 0.3f;

    /// <summary>
    /// How long the total stands before the score board starts to count it and the results go on, time enough to read the
    /// three bonuses again with it.
    /// </summary>
    private const float PayoutDelay = 2.2f;

    private static readonly AudioType[] StampSounds =
        [AudioType.uiResultsBonus1, AudioType.uiResultsBonus2, AudioType.uiResultsBonus3, AudioType.uiResultsBonusTotal];

    public static Template Template { get; } = new(Build);

    private static Node Build()
    {
        var sheet = new Node("Bonuses");
        sheet.Add(new UiGroup());
        sheet.AddText("Heading", Look.Trans("BONUS_HEADING"), Lettering.Heading, new Vector2(1.3f, 0.24f), new Vector2(0, 0.66f));
        sheet.AddPicture("Rule", Ornaments.Divider, new Vector2(1.3f, 0.08f), new Vector2(0, -0.43f)).Colour = Palette.Lacquer;
        BonusDisplay[] rows = [.. Enumerable.Range(0, BonusManager.AwardedCount).Select(i => AddRow(sheet, TopRow - i * RowStep))];

        var sum = sheet.AddChild("Sum", new Vector3(0, -0.62f, 0));
        sum.AddText("Caption", Look.Trans("BONUS_TOTAL"), Lettering.Heading, new Vector2(0.66f, 0.2f), new Vector2(-0.37f, 0));
        sum.AddPicture("Stroke", Ornaments.BrushStroke, new Vector2(0.8f, 0.3f), new Vector2(0.38f, 0)).Colour = Palette.Lacquer;
        var total = sum.AddLabel("Total", "0", Lettering.Number, new Vector2(0.55f, 0.26f), new Vector2(0.36f, 0.01f));

        var panel = new BonusUI { m_bonus1 = rows[0], m_bonus2 = rows[1], m_bonus3 = rows[2], m_testTotalPoints = total };
        Animate(sheet, [.. rows.Select(row => row.Node), sum], panel);
        return sheet.Add(panel).Node;
    }

    private static BonusDisplay AddRow(Node sheet, float height)
    {
        var row = sheet.AddChild("Bonus", new Vector3(0, height, 0));
        var title = row.AddText("Title", "", Lettering.Body, new Vector2(0.86f, 0.25f), new Vector2(0.01f, 0), lines: 2);
        title.Align = TextAlign.Left;
        return row.Add(new BonusDisplay
        {
            m_icon = row.AddPicture("Medal", null, new Vector2(0.275f), new Vector2(-0.6f, 0)),
            m_titleText = title,
            m_pointsText = row.AddLabel("Points", "0", Lettering.Heading, new Vector2(0.3f, 0.21f), new Vector2(0.6f, 0)),
        });
    }

    private static void Animate(Node sheet, Node[] stamps, BonusUI panel)
    {
        float payout = FirstStamp + (stamps.Length - 1) * StampInterval + PayoutDelay;
        var animator = sheet.Add(new Animator());
        animator.AddState("Blank").On("Run", "Run");
        var run = animator.AddState("Run", payout);
        foreach (var (i, stamp) in stamps.Index())
        {
            float at = FirstStamp + i * StampInterval;
            var group = stamp.Add(new UiGroup());
            run.Drive(animator.AddChannel(alpha => group.Alpha = alpha), Curve.Linear((at, 0), (at + 0.1f, 1)))
                .Drive(animator.AddChannel(size => stamp.LocalScale = new Vector3(size), 1), Curve.Eased((at, 1.5f), (at + 0.16f, 1)))
                .At(at, () => AudioManager.Instance?.PlaySound(sheet, StampSounds[i]));
        }

        run.At(payout, () => AudioManager.Instance?.PlaySound(sheet, AudioType.uiResultsFinalIncrement)).At(payout, panel.ApplyTotalToScore);
    }
}
