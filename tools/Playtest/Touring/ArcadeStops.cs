using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Playtest;

/// <summary>Arcade with each of its power bananas at work, and its bonus panel.</summary>
public static class ArcadeStops
{
    /// <summary>An effect is taken once it has had this long to show.</summary>
    private const float EffectShownSeconds = 1.5f;

    /// <summary>A game throws only some of the bananas, so the tour plays again until it has seen them all.</summary>
    private const int MostGames = 4;

    private const float LongestGameSeconds = 120;

    /// <summary>From the bonus panel's coming until the scroll is open with the three bonuses and their total on it.</summary>
    private const float BonusSeconds = 4;

    private static readonly string[] Effects = [PowerBanana.Freeze, PowerBanana.Frenzy, PowerBanana.Double];

    public static void PowerBananas(Tour tour)
    {
        var seen = new HashSet<string>();
        for (int game = 0; game < MostGames && seen.Count < Effects.Length; game++)
        {
            using var match = tour.Seat(Skill.Expert);
            match.Choose(fruit => fruit.m_scene == ARCADE_MODE && !fruit.m_isBomb || fruit.Node.Parent?.Name == ModeBuilder.RetryKey);
            var shownFor = new Dictionary<string, float>();
            bool isOver = false;
            match.Play(LongestGameSeconds, () =>
            {
                var mode = (ArcadeGameMode)GameMode.CurrentGameMode;
                foreach (string effect in Effects)
                {
                    shownFor[effect] = IsRunning(mode, effect) ? shownFor.GetValueOrDefault(effect) + Clock.FrameSeconds : 0;
                    if (shownFor[effect] >= EffectShownSeconds && seen.Add(effect))
                        tour.Shoot("arcade-" + effect);
                }

                isOver = mode.IsGameOver();
                return isOver;
            });

            if (!isOver)
                throw new InvalidOperationException("The game of Arcade did not end.");

            tour.RunUntil(() => ScrollManager.Instance?.ShownPanel is not null, "bonus panel", seconds: 10);
            tour.RunFor(BonusSeconds);
            if (game == 0)
                tour.Shoot("arcade-bonus");

            tour.RunUntil(() => Match.IsMenuShown, "end-of-game menu");
            tour.RunFor(1);
            if (game == 0)
                tour.Shoot("arcade-results");
        }

        foreach (string effect in Effects.Where(effect => !seen.Contains(effect)))
            Log.Error($"No {effect} banana was cut in {MostGames} games of Arcade.");
    }

    /// <summary>Whether a power banana's effect is at work, as the player can see.</summary>
    public static bool IsRunning(ArcadeGameMode mode, string effect) => effect switch
    {
        PowerBanana.Freeze => mode.IsFreeze(),
        PowerBanana.Frenzy => mode.m_waveManager is { IsUsingForcedWaveNo: true, CurrentForcedWaveNo: ArcadeGameMode.FrenzyWaveNo },
        _ => ScoreboardManager.Instance?.GetDoubleBoard() is { Node.IsActive: true },
    };
}
