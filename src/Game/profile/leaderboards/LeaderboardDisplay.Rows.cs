// The rows of the panel: one for each entry shown, with the player's row marked.
public sealed partial class LeaderboardDisplay
{
    /// <summary>The tints of the player's row.</summary>
    public Colour m_playerColour = Colour.Hex(0xC4142C);

    /// <summary>A row: its labels "Name", "Rank" and "Points", its picture "EntryBacking" on even ranks and "Icon" for an avatar.</summary>
    public Node? m_entryTemplate;

    private readonly List<Node> m_entryObjList = [];

    /// <summary>The rows shown, first place included, top down.</summary>
    public IReadOnlyList<Node> Rows => m_entryObjList;

    public void SetupEntryRow(LeaderboardEntry entry)
    {
        if (m_entryTemplate is null)
            return;

        var row = m_entryTemplate.Clone();
        (m_entryTemplate.Parent ?? m_entries).AddChild(row);
        row.SetActive(true);
        if (entry.m_rank == 0)
            return;

        m_entryObjList.Add(row);
        if (IsPlayers(entry))
        {
            m_ranking?.Text = entry.m_rank.ToString(CultureInfo.InvariantCulture) + GetRankSuffix(entry.m_rank);
            foreach (var label in row.GetAllInTree<Label>(includeInactive: true))
                label.Colour = m_playerColour;
        }

        DisplayImage(entry, row);
        SetText(row, "Name", entry.m_playerName);
        SetText(row, "Rank", entry.m_rank.ToString(CultureInfo.InvariantCulture));
        SetText(row, "Points", entry.m_score.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The English ordinal ending: 1st, 2nd, 3rd, 4th, 11th, 12th, 13th, 21st, 101st, 111th.</summary>
    public static string GetRankSuffix(int rank)
    {
        if (rank / 10 % 10 == 1)
            return "th";

        return (rank % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
    }

    /// <summary>Shows the backing on even ranks, and the avatar where the entry has one.</summary>
    public static void DisplayImage(LeaderboardEntry entry, Node row)
    {
        row.FindInTree("EntryBacking", includeInactive: true)?.SetActive(entry.m_rank % 2 == 0);
        if (row.FindInTree("Icon", includeInactive: true) is not { } icon)
            return;

        icon.SetActive(entry.m_image is not null);
        icon.Get<Picture>()?.Texture = entry.m_image;
    }

    private bool IsPlayers(LeaderboardEntry entry) => m_board is LocalLeaderboard
        ? entry.m_rank == GetMyPlayerIndex() + 1
        : entry.m_playerId.Length > 0 && entry.m_playerId == ProfileManager.Instance?.GetMainProfileId();

    private static void SetText(Node row, string name, string text)
    {
        if (row.FindInTree(name, includeInactive: true)?.Get<Label>() is { } label)
            label.Text = text;
    }
}
