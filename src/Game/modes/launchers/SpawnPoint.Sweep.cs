// Without a wave director, a launcher sweeps to and fro and throws a few fruit while it passes the middle.
public partial class SpawnPoint
{
    private const int FewestPerSweep = 3;
    private const int MostPerSweep = 6;
    private const int ThrowChancePercent = 51;

    /// <summary>The sweep turns at these positions, and throws only between 0 and 1.</summary>
    private const float SweepStart = -1, SweepEnd = 2;

    /// <summary>Seconds between the steps of the sweep.</summary>
    public float delayBetweenSpawn = 1;

    /// <summary>The length of a step; its sign is the direction.</summary>
    public float speed = 0.1f;

    private float timer;
    private float dx;
    private int spawnCount;

    private void BeginSweep() => spawnCount = Dice.Whole(FewestPerSweep, MostPerSweep + 1);

    private void Sweep()
    {
        timer += Time.Delta;
        if (timer < delayBetweenSpawn)
            return;

        timer = 0;
        if (dx is >= 0 and <= 1 && spawnCount > 0 && Dice.Whole(0, 100) < ThrowChancePercent)
        {
            spawnCount--;
            if (m_fruitPooler?.GetRandomId() is { } id)
                SpawnEntity(Dice.Fraction(), id, m_fruitPooler, disableThurstRandom: false);
        }

        dx += speed;
        if ((speed > 0 && dx >= SweepEnd) || (speed < 0 && dx <= SweepStart))
        {
            speed = -speed;
            BeginSweep();
        }
    }
}
