/// <summary>A place to play in, with its score board and its cannons.</summary>
public sealed class Location : Component
{
    public Template<ScoreboardManager>? m_scoreboardTemplate;
    public Node? m_scorboardSpawnPoint;
    public CannonSpawnFX? m_cannonFX;

    private ScoreboardManager? m_scoreboard;

    protected override void OnEnable()
    {
        // Enabling again keeps a board that still exists; one that has been destroyed is built
        // anew.
        if (m_scoreboard.Exists() || m_scoreboardTemplate is null)
            return;

        m_scoreboard = m_scoreboardTemplate.Build();
        // Without a spawn point the board is spawned in the pose it was built with; otherwise that
        // pose is zeroed before the point adopts it.
        if (m_scorboardSpawnPoint is null)
        {
            m_scoreboard.Node.Spawn();
            return;
        }

        m_scoreboard.Node.SetPose(Vector3.Zero, Quaternion.Identity);
        m_scorboardSpawnPoint.AddChild(m_scoreboard.Node);
    }
}
