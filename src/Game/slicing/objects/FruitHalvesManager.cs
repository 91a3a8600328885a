/// <summary>Knows every living piece of a cut, so that explosions can push them and a scene switch can remove them.</summary>
public class FruitHalvesManager : SceneSingleton<FruitHalvesManager>
{
    private readonly List<FruitGutsRef> m_fruitHalves = [];

    public int m_fruitGutsCount => m_fruitHalves.Count;

    public void AddFruitHalf(FruitGutsRef piece) => m_fruitHalves.Add(piece);

    public void RemoveFruitHalf(FruitGutsRef piece) => m_fruitHalves.Remove(piece);

    public void Explode(float force, Vector3 position, float radius)
    {
        foreach (var piece in m_fruitHalves)
        {
            if (piece.Exists())
                piece.m_rigidBody?.AddExplosionForce(force, position, radius);
        }
    }

    public void CleanupFruit()
    {
        foreach (var piece in m_fruitHalves)
            piece.Node.Destroy();

        m_fruitHalves.Clear();
    }
}
