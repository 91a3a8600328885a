/// <summary>One-shot effects out of the scene's effects pool.</summary>
public static class PooledEffects
{
    /// <summary>Plays an effect from its beginning. Without the pool, or with an id that it lacks, nothing is shown.</summary>
    public static void Show(string id, Vector3 position, Quaternion rotation)
    {
        if (id.Length == 0 || SceneManager.Instance?.m_effectsPooler.GetObjectInstance(id) is not { } effect)
            return;

        // Placed while it is off, so that its first particles and its sound start in the right place.
        effect.SetActive(false);
        effect.SetPose(position, rotation);
        effect.SetActive(true);
    }
}
