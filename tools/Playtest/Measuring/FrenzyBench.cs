using System.Diagnostics;
using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Playtest;

/// <summary>
/// Plays a whole game of Arcade as an expert to warm up, cutting one bomb on purpose, then plays again until a frenzy, and
/// measures each of its frames. The most that any frame took counts from the main menu on, with the first cut and the first
/// explosion, but not the loads behind a fade.
/// </summary>
public sealed class FrenzyBench(Driver driver, int seed)
{
    private const int MostGames = 6;
    private const float LongestGameSeconds = 120;

    /// <summary>Long enough for any frenzy.</summary>
    private const int MostFrames = 12 * Clock.FramesPerSecond;

    public Samples Frame { get; } = new(MostFrames);

    public Samples Physics { get; } = new(MostFrames);

    public Samples Bytes { get; } = new(MostFrames);

    /// <summary>Of the drawing of each frame of the frenzy, with a window.</summary>
    public Samples Draw { get; } = new(MostFrames);

    public Samples Triangles { get; } = new(MostFrames);

    public Samples DrawCalls { get; } = new(MostFrames);

    /// <summary>The longest frame from the main menu on.</summary>
    public TimeSpan LongestFrame { get; private set; }

    public string LongestFrameWhere { get; private set; } = "";

    private bool isWarm, isMeasured, wasTransitioning;

    public void Run()
    {
        if (!driver.RunUntil(() => Match.IsMenuShown))
            throw new InvalidOperationException("No main menu came.");

        driver.FrameRan += Watch;
        try
        {
            using var match = new Match(driver, Skill.Expert, seed);
            match.Enter(ARCADE_MODE);
            if (!match.CutBomb(LongestGameSeconds))
                throw new InvalidOperationException("No bomb went off in the game of Arcade for warming up.");
            if (!match.Play(LongestGameSeconds).Finished)
                throw new InvalidOperationException("The game of Arcade for warming up did not end.");

            for (int game = 1; game < MostGames && !isMeasured; game++)
            {
                match.Choose(ModeBuilder.RetryKey);
                isWarm = true;
                match.Play(LongestGameSeconds, () => isMeasured);
                isWarm = false;
                match.Play(LongestGameSeconds);
            }
        }
        finally
        {
            driver.FrameRan -= Watch;
        }

        if (!isMeasured)
            throw new InvalidOperationException($"No frenzy came in {MostGames} games of Arcade.");
    }

    /// <summary>A frenzy at full speed: one that a freeze slows down has fewer physics steps and throws less in a frame.</summary>
    private static bool IsFrenzy => GameMode.CurrentGameMode is ArcadeGameMode mode && ArcadeStops.IsRunning(mode, PowerBanana.Frenzy) && !mode.IsFreeze();

    private void Watch()
    {
        var cost = driver.LastFrameCost;
        // A frame that began behind the fade, such as the one that sets up the next scene, is not seen.
        bool isBehindFade = wasTransitioning || SceneManager.Required.IsTransitioning();
        wasTransitioning = SceneManager.Required.IsTransitioning();
        if (!isBehindFade && cost.Time > LongestFrame)
            (LongestFrame, LongestFrameWhere) = (cost.Time, $"{SceneManager.Required.CurrentScene} at {Time.Now:F2} s of game time");

        if (!isWarm || isMeasured)
            return;
        if (!IsFrenzy)
        {
            isMeasured = Frame.Count > 0;
            return;
        }

        Frame.Add(cost.Time);
        Physics.Add(cost.Physics);
        Bytes.Add(cost.Bytes);
        if (driver.Window is { } window)
        {
            long start = Stopwatch.GetTimestamp();
            window.DrawAndWait();
            Draw.Add(Stopwatch.GetElapsedTime(start));
            Triangles.Add(window.Counts.Triangles);
            DrawCalls.Add(window.Counts.DrawCalls);
        }
    }
}
