/*
 * Photographs the blade room and the achievement board. Each visit seats an idle player, enters
 * its room, waits until the contents report that they are set up, takes pictures, and leaves by
 * choosing GEN_BACK. The blade visit goes through Take once for each hand, on the one stand that
 * it found.
 */
using static Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Playtest;

/// <summary>The blade room with a blade reached, taken and described, and the achievement board page by page.</summary>
public static class RoomStops
{
    /// <summary>From a grab until the details scroll has unrolled.</summary>
    private const float UnrollSeconds = 1;

    public static void BladeRoom(Tour tour)
    {
        using var match = tour.Seat(Skill.Idle);
        match.Enter(BLADES_MENU);
        var stand = Scenes.FindAll<BladeStand>().Single();
        tour.RunUntil(() => stand.IsSetUp, "blades on the stand");
        tour.RunFor(0.5f);
        tour.Shoot("blade-room");

        Take(tour, stand, place: 3, Side.Right, "blade-room-reach");
        tour.RunFor(UnrollSeconds);
        tour.Shoot("blade-room-details");

        Take(tour, stand, place: 9, Side.Left, shot: null);
        tour.RunFor(UnrollSeconds);
        tour.Shoot("blade-room-both-hands");
        match.Choose("GEN_BACK");
    }

    public static void AchievementRoom(Tour tour)
    {
        using var match = tour.Seat(Skill.Idle);
        match.Enter(ACHIEVEMENT_MENU);
        // The pattern matches exactly one scroller, already initialised, so index 0 below is sure
        // to exist.
        tour.RunUntil(() => Scenes.FindAll<ScrollViewPageScroller>() is [{ m_initialised: true }], "achievement board");
        tour.RunFor(0.5f);
        var pager = Scenes.FindAll<ScrollViewPageScroller>()[0];
        for (int page = 1; ; page++)
        {
            tour.Shoot($"achievement-room-{page}");
            // X falls as pages turn, and the test follows the picture, so the last page is kept
            // too. The 0.01 absorbs rounding: with an end of -20, -19.995 stops and -10 turns on.
            if (pager.m_contentRect.Node.LocalPosition.X <= pager.m_contentEndingPosition + 0.01f)
                break;

            tour.Driver.Tap(Keys.Right);
            tour.RunFor(pager.m_timeToScroll + pager.m_highlightDuration);
        }

        match.Choose("GEN_BACK");
    }

    /// <summary>Holds the hand's button on a blade until it lights up, and presses Enter to take it.</summary>
    private static void Take(Tour tour, BladeStand stand, int place, Side hand, string? shot)
    {
        var point = stand.m_bladePoints[place];
        var blade = point.GetBlade() ?? throw new InvalidOperationException($"There is no blade on point {place}.");
        var driver = tour.Driver;
        // Aims three tenths of the way from the blade's centre to its tip, before the button goes
        // down.
        driver.PointAt(Vector3.Lerp(blade.GetCenter().Position, blade.GetTip(), 0.3f));
        driver.Hold(Driver.ButtonOf(hand));
        tour.RunUntil(() => stand.IsSelected(point), "a lit blade", seconds: 2);
        tour.RunFor(0.2f);
        if (shot is not null)
            tour.Shoot(shot);

        // Enter is tapped while the hand's button is still held.
        driver.Tap(Keys.Enter);
        driver.Release(Driver.ButtonOf(hand));
    }
}
