using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Playtest;

/// <summary>The local boards: the name that a place on one asks for, entered by the keys, and the row that it then marks.</summary>
public static class BoardStops
{
    private const float LongestGameSeconds = 240;

    /// <summary>From the scroll's arrival until it has unrolled.</summary>
    private const float UnrollSeconds = 1.5f;

    /// <summary>The name that the keys enter: one turn up, three down, and the first letter.</summary>
    private static readonly Keys[] Typing = [Keys.Up, Keys.Enter, Keys.Down, Keys.Down, Keys.Down, Keys.Enter];

    private static NameEntry? Entry => ScrollManager.Instance?.ShownPanel?.Get<NameEntry>();

    public static void LocalBoards(Tour tour)
    {
        ChooseBoards(tour, local: true);
        using (var match = tour.Seat(Skill.Idle))
        {
            match.Enter(CLASSIC_MODE);
            match.Play(LongestGameSeconds, () => Entry is { IsFinished: false } || Match.IsMenuShown);
        }

        // A score that a full board of a kept data directory does not take asks for no name.
        if (!Match.IsMenuShown)
            EnterName(tour);

        tour.RunUntil(() => Match.IsMenuShown && ScrollManager.Required.ShownPanel?.Get<LeaderboardDisplay>() is { Rows.Count: > 0 }, "local board");
        tour.RunFor(UnrollSeconds);
        tour.Shoot("boards-local");

        // The other stops end their games at the platform's board, which asks for no name.
        tour.ToMainMenu();
        ChooseBoards(tour, local: false);
    }

    private static void EnterName(Tour tour)
    {
        tour.RunUntil(() => Entry is { IsFinished: false }, "name entry");
        tour.RunFor(UnrollSeconds);
        tour.Shoot("boards-name-entry");
        foreach (var key in Typing)
        {
            tour.Driver.Tap(key);
            tour.RunFor(0.35f);
        }

        tour.Shoot("boards-name-typed");
        tour.Driver.Tap(Keys.Enter);
    }

    private static void ChooseBoards(Tour tour, bool local)
    {
        tour.Pause();
        tour.Click("ButtonSettings", "ButtonLeaderboards", local ? "Button0" : "Button1");
        tour.Resume();
    }
}
