using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Playtest;

/// <summary>Each mode in play, paused, and at its end-of-game menu.</summary>
public static class ModeStops
{
    /// <summary>Long enough for the waves to fill the air.</summary>
    private const float PlaySeconds = 12;

    /// <summary>After the first seconds, the picture waits this long at most for this many fruit in view.</summary>
    private const float BusySeconds = 8;
    private const int BusyFruit = 4;

    /// <summary>Long enough for baskets to come, in view and out of it.</summary>
    private const float BasketSeconds = 40;

    /// <summary>For the arrows, the head turns on for so long after the last basket has left the view.</summary>
    private const int FramesPastTheEdge = 24;

    /// <summary>An idle player in Classic loses its lives in well under this.</summary>
    private const float LongestGameSeconds = 240;

    /// <summary>From game over until the end-of-game menu is open and its scroll unrolled.</summary>
    private const float ResultsSeconds = 2.5f;

    public static void Classic(Tour tour)
    {
        PlayAndWatch(tour, CLASSIC_MODE, "classic");
        tour.Pause();
        tour.Shoot("classic-pause");
        tour.Click("ButtonSettings");
        tour.Shoot("classic-pause-settings");
        tour.Click("ButtonBack", "ButtonResume");
        LoseAndShowResults(tour, "classic");
    }

    public static void Zen(Tour tour)
    {
        PlayAndWatch(tour, ZEN_MODE, "zen");
        LoseAndShowResults(tour, "zen");
    }

    /// <summary>The baskets, their bombs and the arrows that point to what is out of view.</summary>
    public static void Survival(Tour tour)
    {
        using (var match = tour.Seat(Skill.Expert))
        {
            match.Enter(SURVIVAL_MODE);
            var seen = new HashSet<string>();
            int turnedFrames = 0, framesOutOfView = 0, turningBack = 0;
            match.Play(BasketSeconds, () =>
            {
                // A basket that has come to its place and winds up; then, with the head turned away, the arrows to the baskets;
                // then the head turns back as far.
                var baskets = Scenes.FindAll<BasketEnemy>();
                if (!seen.Contains("basket") && baskets.Exists(basket => basket.IsShooting && IsInView(basket)))
                {
                    ShootOnce("basket");
                    tour.Driver.Hold(Keys.D);
                }
                else if (seen.Contains("basket") && !seen.Contains("arrows"))
                {
                    turnedFrames++;
                    framesOutOfView = baskets.Count > 0 && !baskets.Exists(IsInView) ? framesOutOfView + 1 : 0;
                    if (framesOutOfView == FramesPastTheEdge)
                    {
                        ShootOnce("arrows");
                        turningBack = turnedFrames;
                        tour.Driver.Release(Keys.D);
                        tour.Driver.Hold(Keys.A);
                    }
                }
                else if (turningBack > 0 && --turningBack == 0)
                {
                    tour.Driver.Release(Keys.A);
                }

                return (seen.Count == 2 && turningBack == 0) || GameMode.CurrentGameMode.IsGameOver();
            });
            tour.Driver.Release(Keys.A | Keys.D);

            void ShootOnce(string sight)
            {
                seen.Add(sight);
                tour.Shoot("survival-" + sight);
            }
        }

        LoseAndShowResults(tour, "survival");
    }

    /// <summary>Cuts the mode's menu fruit, and plays it for a while as an expert.</summary>
    public static void PlayAndWatch(Tour tour, SceneManager.Scene mode, string name)
    {
        using var match = tour.Seat(Skill.Expert);
        match.Enter(mode);
        match.Play(PlaySeconds);

        // A moment when the air is full, rather than one between two waves.
        match.Play(BusySeconds, () => Scenes.FindAll<Fruit>().Count(fruit => fruit.CanBeSliced() && Sight.Of(fruit.Node.Position).IsInView) >= BusyFruit);
        tour.Shoot(name + "-play");
    }

    /// <summary>Leaves the mode to itself until its game is over, and takes the results and the end-of-game menu.</summary>
    public static void LoseAndShowResults(Tour tour, string name)
    {
        using var match = tour.Seat(Skill.Idle);
        if (!match.Play(LongestGameSeconds).Finished)
            throw new InvalidOperationException($"The game of {name} did not end ({(GameMode.CurrentGameMode.IsGameOver() ? "over, with no menu" : "not over")}).");

        tour.RunFor(ResultsSeconds);
        tour.Shoot(name + "-results");
    }

    private static bool IsInView(BasketEnemy basket) => basket.Node.IsActive && Sight.Of(basket.Node.Position).IsInView;
}
