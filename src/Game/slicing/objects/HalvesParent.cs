/// <summary>The root of a pooled pair of <see cref="FruitHalf"/>.</summary>
public class HalvesParent : Component
{
    private const int HalfCount = 2;

    public int halvesAlive = HalfCount;

    /// <summary>Both halves are at rest, so the pair may be used again.</summary>
    public bool m_canBeUsed = true;

    /// <summary>Counts one half as having come to rest.</summary>
    public void KillChild() => m_canBeUsed |= --halvesAlive <= 0;

    protected override void OnEnable()
    {
        (halvesAlive, m_canBeUsed) = (HalfCount, false);
        ActivateDescendants(Node);
    }

    private static void ActivateDescendants(Node node)
    {
        foreach (var child in node.Children)
        {
            child.SetActive(true);
            ActivateDescendants(child);
        }
    }
}
