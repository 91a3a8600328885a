/// <summary>Effects from the scene hub's effects pool, placed while they are off, so that their first particles and their sound start in the right place.</summary>
public static class PooledEffects
{
    /// <summary>Plays an effect from its beginning. Without the pool, or with an id that it lacks, nothing is shown.</summary>
    public static void Show(string id, Vector3 position, Quaternion rotation)
    {
        if (Take(id) is not { } effect)
            return;

        effect.SetActive(false);
        effect.SetPose(position, rotation);
        effect.SetActive(true);
    }

    /// <summary>As <see cref="Show"/>, turned about its forward axis to lie along a cut; its turns about the other two stay.</summary>
    public static void ShowAlong(string id, Vector3 position, float degrees)
    {
        if (Take(id) is not { } effect)
            return;

        effect.SetActive(false);
        effect.Position = position;
        effect.Euler = effect.Euler with { Z = degrees };
        effect.SetActive(true);
    }

    private static Node? Take(string id) => id.Length == 0 ? null : SceneManager.Instance?.m_effectsPooler.GetObjectInstance(id);
}
