public partial class Blade
{
    private const int MaxSkewered = 5;

    /// <summary>How long the newest fruit stays on before a swing can cut the lot off, in game seconds.</summary>
    private const float SkewerHoldSeconds = 0.3f;

    /// <summary>How far off its centre a fruit may be pierced, as a share of its smallest half-size.</summary>
    private const float MaxOffCentre = 0.9f;

    /// <summary>Newest first.</summary>
    private readonly List<SkeweredFruit> m_skeweredFruit = [];

    private float m_skewerSliceTimer;

    /// <summary>Puts a fruit on the tip.</summary>
    public void Skewer(SliceObject obj)
    {
        if (obj.m_fruit is not { } fruit || fruit.IsSkewered() || fruit.HasBeenDroppedOrSliced())
            return;

        Vibrate(obj, null);
        GameMode.CurrentGameMode.FruitSkewered(this, fruit);
        fruit.SetSkewered(true, Node);

        var toBlade = Quaternion.Conjugate(Node.Rotation);
        var offset = toBlade.Rotate(fruit.Node.Position - GetTip()) with { Z = 0 };
        var halfSize = Vector3.Abs((fruit.Node.Get<MeshHolder>()?.Mesh.Bounds.HalfSize ?? Vector3.Zero) * fruit.Node.WorldScale);
        offset = offset.Limited(MaxOffCentre * Math.Min(halfSize.X, Math.Min(halfSize.Y, halfSize.Z)));

        m_skewerSliceTimer = SkewerHoldSeconds;
        m_skeweredFruit.RemoveAll(entry => entry.fruit == fruit);
        m_skeweredFruit.Insert(0, new SkeweredFruit(fruit, offset, toBlade * fruit.Node.Rotation));
    }

    /// <summary>Returns every skewered fruit to its pool.</summary>
    public void ResetBlade()
    {
        foreach (var (fruit, _, _) in m_skeweredFruit)
        {
            if (!Carries(fruit))
                continue;

            fruit.SetSkewered(false, Node);
            fruit.Recycle();
        }

        m_skeweredFruit.Clear();
        m_skewerSliceTimer = 0;
    }

    /// <summary>A listed fruit may meanwhile have been cut by the other blade, and even have been thrown again by its pool.</summary>
    private bool Carries(Fruit fruit) => fruit.Exists() && fruit.IsSkewered() && fruit.Node.Parent == Node;

    private void KeepSkeweredFruit()
    {
        m_skewerSliceTimer -= Time.Delta;
        float sidewaysSpeed = magnitude - Math.Abs(Vector3.Dot(velocity, Node.Forward));
        if (m_skewerSliceTimer <= 0 && !IsPaused && sidewaysSpeed >= minSkewerSliceSpeed)
        {
            CutOffSkewered();
            return;
        }

        if (m_skeweredFruit.Count > MaxSkewered)
            CutOffOldest();
        MoveSkewered();
    }

    private void CutOffSkewered()
    {
        while (m_skeweredFruit.Count > 0)
        {
            var fruit = m_skeweredFruit[0].fruit;
            m_skeweredFruit.RemoveAt(0);
            if (!Carries(fruit) || !fruit.IsActive())
                continue;

            fruit.SetSkewered(false, Node);
            (fruit.Body.AngularVelocity, fruit.m_lastVelocity) = (velocity, velocity / 2);
            Slice(fruit);
        }
    }

    private void CutOffOldest()
    {
        for (int i = 0; i < m_skeweredFruit.Count;)
        {
            var fruit = m_skeweredFruit[i].fruit;
            if (i < MaxSkewered && Carries(fruit) && fruit.IsActive())
            {
                i++;
                continue;
            }

            m_skeweredFruit.RemoveAt(i);
            if (Carries(fruit))
            {
                fruit.SetSkewered(false, Node);
                GameMode.CurrentGameMode.FruitSliced(this, fruit);
            }
        }
    }

    /// <summary>Each fruit takes a sixth of the blade, from the tip down.</summary>
    private void MoveSkewered()
    {
        float spacing = m_length / (MaxSkewered + 1);
        for (int i = 0; i < m_skeweredFruit.Count; i++)
        {
            var (fruit, offset, rotationOffset) = m_skeweredFruit[i];
            var place = offset + Vector3.UnitZ * (m_length - spacing * (i + 0.5f));
            if (Carries(fruit))
                fruit.Node.SetPose(Node.Position + Node.Rotation.Rotate(place), Node.Rotation * rotationOffset);
        }
    }

    /// <summary>A fruit on the blade, with its offset from the blade's line and its rotation, both in the blade's frame.</summary>
    public readonly record struct SkeweredFruit(Fruit fruit, Vector3 offset, Quaternion rotationOffset);
}
