/// <summary>One row of a board. A local board stores its rows, without their pictures.</summary>
[Serializable]
public class LeaderboardEntry
{
    public string m_playerName = "";

    /// <summary>The platform's user id; empty on a local board.</summary>
    public string m_playerId = "";

    /// <summary>The position, from 1.</summary>
    public int m_rank;

    public int m_prevRank;
    public int m_score;

    /// <summary>The player's avatar and its address. Neither is stored with the board.</summary>
    [NonSerialized]
    public Texture? m_image;

    /// <inheritdoc cref="m_image"/>
    [NonSerialized]
    public string m_imageHttp = "";

    /// <summary>Fetches the avatar, on a board that has any.</summary>
    public virtual void LoadImage() { }

    /// <summary>The same row, which the board's changes do not reach; its texts are the same objects.</summary>
    internal LeaderboardEntry Copy() => (LeaderboardEntry)MemberwiseClone();
}
