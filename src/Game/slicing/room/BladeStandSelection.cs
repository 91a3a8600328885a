/// <summary>The stand point that one hand has reached into: both are set, or neither.</summary>
public sealed class BladeStandSelection
{
    public Hand? m_hand;
    public BladeStandPoint? m_point;

    /// <summary>Takes a hand and a point when forced, or when no point is selected yet.</summary>
    public void TrySetSelection(Hand h, BladeStandPoint p, bool force)
    {
        if (force || m_point is null)
            (m_hand, m_point) = (h, p);
    }

    /// <summary>Lets go only of this hand's hold on this point.</summary>
    public void TryRemoveSelection(Hand h, BladeStandPoint p)
    {
        if (m_hand == h && m_point == p)
            ForceClear();
    }

    public Blade? GetBlade() => m_point?.GetBlade();

    public bool IsCurrentPointSet(BladeStandPoint? p) => p is not null && m_point == p;

    public bool HandEquals(Hand? h) => m_hand is not null && m_hand == h;

    /// <summary>Keeps the selection only while its hand holds a blade that is on and running.</summary>
    /// <param name="stand">Unused; the times are unused as well.</param>
    public void InternalUpdate(BladeStand stand, float deltaTime, float time)
    {
        if (m_hand is not null && m_hand.blade is not { IsRunning: true })
            ForceClear();
    }

    public void ForceClear() => (m_hand, m_point) = (null, null);
}
