// The routine that plays the waves.
public partial class WaveManager
{
    /// <summary>The launch fraction of cannon 0, and the step from one cannon to the next.</summary>
    public const float FirstCannonFraction = 1f / 18, FractionPerCannon = 0.1f;

    /// <summary>
    /// Cannons 0 to 9 give launch fractions from about 0.056 to 0.956.
    /// </summary>
    private const int CannonCount = 10;

    /// <summary>The next wave waits no longer than this many seconds for the objects of the last.</summary>
    private const float LongestWaitForEntities = 2;

    /// <summary>
    /// Runs until it is stopped or PickWave finds no wave for the wanted number.
    /// </summary>
    public IEnumerator<Wait> FruitWavesRoutine(float startDelay)
    {
        yield return Paced(startDelay);

        // Negative numbers sort first and are skipped. A script without a number of zero or more
        // ends the routine here, even when a number is forced.
        int indexInWaveNoList = m_waveNoList.FindIndex(number => number >= 0);
        if (indexInWaveNoList < 0)
            yield break;

        // The number is read anew each round, so forcing takes effect with the next wave. The
        // index stands still meanwhile, and play resumes where it would have gone on.
        while (PickWave(IsUsingForcedWaveNo ? CurrentForcedWaveNo : m_waveNoList[indexInWaveNoList]) is { } wave)
        {
            // The last number repeats for the rest of the game.
            if (!IsUsingForcedWaveNo && indexInWaveNoList < m_waveNoList.Count - 1)
                indexInWaveNoList++;

            long firstFrame = Time.Frame;
            yield return Wait.For(PlayWave(wave));

            // A wave without any wait would repeat for ever within one frame.
            if (Time.Frame == firstFrame)
                yield return Wait.Frame;
        }
    }

    private static bool Is(string id, string word) => id.Equals(word, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A sliced fruit counts until its halves have dropped, so that arm must come before the one
    /// for whole fruit, which rejects sliced ones.
    /// </summary>
    private static bool IsInPlay(SliceObject thrown) => thrown switch
    {
        Fruit { HasSpawnedHalves: true } fruit when !fruit.HalvesHaveDropped() => true,
        Fruit fruit => !fruit.CanBeUsed() && !fruit.HasBeenDroppedOrSliced() && !fruit.IsSkewered(),
        Bomb bomb => bomb.IsActive() && bomb.CanExplode(),
        _ => false,
    };

    /// <summary>Replaces the ids that stand for a draw; null when the draw is to throw nothing.</summary>
    private static string? Resolve(string id, WaveInfo wave)
    {
        // A null still uses up its turn, wait and cannon in PlayLine.
        if (Is(id, "randpeach"))
            return DrawPeach() ? "Peach" : null;

        return Is(id, "random") && wave.fruitToChooseFrom.Count > 0 ? Dice.Pick(wave.fruitToChooseFrom) : id;
    }

    private static bool DrawPeach()
    {
        var mode = GameMode.CurrentGameMode;
        // The draw is 0 to 99. With a chance of 10 and a step of 5, 0 to 9 gives a peach, and a
        // miss raises the next chance to 15.
        bool isPeach = Dice.Whole(0, 100) < mode.m_peachChancePercent;
        if (isPeach)
            mode.OnPeachSpawned();
        else
            mode.m_peachChancePercent += mode.m_peachChanceIncAmount;

        return isPeach;
    }

    /// <summary>Objects that leave together come from different cannons, as long as there are any left.</summary>
    private static int PickCannon(SpawnInfo line, List<int> freeCannons)
    {
        if (line.cannonIdx != SpawnInfo.AnyCannon)
            return line.cannonIdx;

        // The eleventh object of one moment starts a fresh set, so only then can a cannon repeat.
        if (freeCannons.Count == 0)
            freeCannons.AddRange(Enumerable.Range(0, CannonCount));

        int cannon = Dice.Pick(freeCannons);
        freeCannons.Remove(cannon);
        return cannon;
    }

    private static Node? Throw(SpawnPoint launcher, string id, int cannon, bool disableThurstRandom)
    {
        // Cannon 3 launches at 1/18 + 0.3, about 0.356.
        float delta = FirstCannonFraction + FractionPerCannon * cannon;
        if (Is(id, "peach"))
            return launcher.SpawnPeach(delta, id, disableThurstRandom);

        return Is(id, "bomb") || Is(id, "penaltybomb")
            ? launcher.SpawnBomb(delta, id, disableThurstRandom)
            : launcher.SpawnFruit(delta, id, disableThurstRandom);
    }

    /// <summary>
    /// The factor is read once, as the wait begins: 3 seconds at factor 1.5 last 2. A wait of zero
    /// still costs a frame.
    /// </summary>
    private Wait Paced(float seconds) => seconds > 0 ? Wait.Seconds(seconds / GetWavedt()) : Wait.Frame;

    private IEnumerator<Wait> PlayWave(WaveInfo wave)
    {
        if (wave.delayBeforeWave > 0)
            yield return Paced(wave.delayBeforeWave);

        Settings.SetText("Wave", wave.debugName);
        // Shared by the lines of the wave, so the final wait covers all their objects.
        var thrown = new List<SliceObject>();
        foreach (var line in wave.spawnInfoList)
            yield return Wait.For(PlayLine(wave, line, thrown));

        if (wave.waitForEntities)
            yield return Wait.For(WaitUntilGone(thrown));
        if (wave.delayAfterWave > 0)
            yield return Paced(wave.delayAfterWave);
    }

    private IEnumerator<Wait> PlayLine(WaveInfo wave, SpawnInfo line, List<SliceObject> thrown)
    {
        // The upper bound is exclusive, hence the 1. A count of zero leaves before the check
        // below, so it logs no error.
        int count = Dice.Whole(line.min, line.max + 1);
        if (count <= 0)
            yield break;

        if (line.fruitTypes.Count == 0 || LauncherAt(line.placement) is not { } launcher)
        {
            Log.Error($"A line of wave {wave.waveNo} '{wave.debugName}' has no type, or no {line.placement} launcher to throw it.");
            yield break;
        }

        // A lone "1fruit" is drawn once for the whole line, so its objects are all of one kind,
        // whereas "random" is drawn for each object.
        var ids = line.fruitTypes is ["1fruit"] ? [SceneManager.Instance?.m_fruitPooler.GetRandomId() ?? ""] : line.fruitTypes;
        var freeCannons = new List<int>();
        float pending = 0;
        for (int i = 0; i < count; i++)
        {
            // With delay 0.5, delayInc 0.2 and waveDtInc 2, the first wait is 0.5 and each later
            // one 0.4 + 0.5 = 0.9, since pending is set anew rather than summed.
            pending += line.delay;
            if (pending > 0)
            {
                yield return Paced(pending);
                // Time has passed, so the next object may use any cannon again.
                freeCannons.Clear();
            }

            string? id = Resolve(ids[i % ids.Count], wave);
            int cannon = PickCannon(line, freeCannons);
            if (id is not null && Throw(launcher, id, cannon, wave.disableThurstRandom)?.Get<SliceObject>() is { } entity)
                thrown.Add(entity);

            pending = line.delayInc * wave.waveDtInc;
        }
    }

    private IEnumerator<Wait> WaitUntilGone(List<SliceObject> thrown)
    {
        // Not divided by the wave factor, unlike the paced waits.
        double deadline = Time.PreciseNow + LongestWaitForEntities;
        bool isDone = false;
        while (!isDone && !m_clearCurrentWave)
        {
            // A frame passes even when this turns true; only m_clearCurrentWave skips the wait
            // entirely.
            isDone = Time.PreciseNow > deadline || !thrown.Exists(IsInPlay);
            yield return Wait.Frame;
        }
    }
}
