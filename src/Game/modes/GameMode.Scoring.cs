// Points, combos and critical hits.
public partial class GameMode
{
    /// <summary>Each cut keeps the combo open for this many seconds of game time.</summary>
    private const float ComboWindow = 0.2f;
    private const int SmallestCombo = 3;
    private const int CriticalPoints = 10;

    /// <summary>The effects of the combos, from the smallest up. A combo beyond the last scores as the last.</summary>
    public List<string> m_combos = [];

    /// <summary>The effect that replaces a fruit's own after a critical hit.</summary>
    public string m_criticalSlicedEffect = "";

    /// <summary>The effect that announces a critical hit.</summary>
    public string m_critical = "";

    /// <summary>Where the fruit of the open combo were cut, in order.</summary>
    protected readonly List<Vector3> ComboLocation = [];
    protected int m_score;
    protected int m_bestScore;

    private int m_bestCombo;
    private float m_comboTimer;

    public int GetScore() => m_score;

    public virtual void AddScore(int value, bool ignoreGameOver)
    {
        if (m_isGameOver && !ignoreGameOver)
            return;

        m_score = Math.Max(0, m_score + value);
        m_scoreBoardManager?.SetScore(m_score, snap: false);
    }

    /// <summary>Scores and announces a cut whose plane passes close enough to the fruit's centre, and says whether it did.</summary>
    public bool CriticalChance(Blade blade, Vector3 position, Plane splitPlane)
    {
        if (m_isGameOver || CurrentGameMode.GetType() == typeof(ZenGameMode))
            return false;
        if (MathF.Abs(Plane.DotCoordinate(splitPlane, position)) > blade.criticalDist)
            return false;

        AddScore(CriticalPoints, ignoreGameOver: false);
        ShowEffect(m_critical, position);
        return true;
    }

    /// <summary>Counts the open combo down, and scores it when it closes. The modes call it each frame.</summary>
    public void UpdateCombos()
    {
        if (m_comboTimer <= 0)
            return;

        m_comboTimer -= Time.Delta;
        if (m_comboTimer > 0 || ComboLocation.Count == 0)
            return;

        ComboFinish(Mean(ComboLocation));
        ComboLocation.Clear();
    }

    /// <summary>A point on the line from the first cut of a combo to its last.</summary>
    public Vector3 GetPositionAlongCombo(List<Vector3>? positions, float fractionAlongPositions) =>
        positions is { Count: > 0 } ? Vector3.Lerp(positions[0], positions[^1], fractionAlongPositions) : Vector3.Zero;

    protected virtual void ComboFinish(Vector3 position)
    {
        int size = ComboLocation.Count;
        if (m_isGameOver || size < SmallestCombo || m_combos.Count == 0)
            return;

        if (size > m_bestCombo)
        {
            Profile.SetStat(StatsId.BestCombo, size);
            m_bestCombo = size;
        }

        int index = Math.Min(m_combos.Count - 1, size - SmallestCombo);
        AddScore(index + SmallestCombo, ignoreGameOver: false);
        OnSuccessfulCombo(ComboLocation);
        ShowEffect(m_combos[index], position);
    }

    protected virtual void OnSuccessfulCombo(List<Vector3> positions) { }

    private static Vector3 Mean(List<Vector3> points)
    {
        var sum = Vector3.Zero;
        for (int i = 0; i < points.Count; i++)
            sum += points[i];

        return sum / Math.Max(points.Count, 1);
    }

    private void AddToCombo(Vector3 position)
    {
        if (m_comboTimer <= 0)
            ComboLocation.Clear();

        m_comboTimer = ComboWindow;
        ComboLocation.Add(position);
    }

    private void ResetBoards()
    {
        m_scoreBoardManager?.SetScore(0, snap: true);
        m_scoreBoardManager?.SetBestScore(m_bestScore, snap: true);
    }
}
