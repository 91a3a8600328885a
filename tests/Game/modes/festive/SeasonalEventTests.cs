/*
 * Plays the Halloween event through whole games whose end time is set relative to the driver's
 * starting clock. Until builds the options for such a game, and ActiveNames walks the live scene
 * tree so that a test can tell by name what is on show. The tests cover decorations, countdown
 * text, the correction taken from a time service, the counting of cut fruit and the limits of the
 * stored end time.
 */
using Orchavel.Playtest;

namespace Orchavel.Tests;

public sealed class SeasonalEventTests
{
    private const int Hours = 20;

    private static readonly DateTimeOffset Start = new DriverOptions().StartTime;

    private static string Countdown => Scenes.Find<FestiveEventTimer>()!.Node.Require<Label>().Text;

    /// <summary>The names of the event's decorations on show, other than those that stay throughout.</summary>
    private static List<string> Decorations =>
        [.. ActiveNames().Where(name => name.StartsWith("Halloween ", StringComparison.Ordinal) && name is not ("Halloween event" or "Halloween garden" or "Halloween sounds"))];

    [Fact]
    public void While_the_end_lies_ahead_every_menu_and_mode_but_the_achievement_room_is_decorated()
    {
        // The five hours beyond three days must not show, since the label counts whole days only.
        using var game = TestGame.AtMainMenu(Until(Start.AddDays(3).AddHours(5)));
        Assert.Equal("Ends in 3 days", Countdown);
        Assert.Equal(nameof(AudioType.musMenuHalloween), game.Hub.m_event!.GetMenuMusic());
        Assert.Contains("Halloween garden", ActiveNames());
        Assert.Equal(["Halloween Main menu"], Decorations);

        // A null decoration means that the scene must show none. Zen has to come last, because the
        // wait for a pumpkin below needs a mode that is throwing fruit.
        foreach (var (scene, decoration) in (ReadOnlySpan<(SceneManager.Scene, string?)>)
            [
                (SceneManager.Scene.SURVIVAL_MODE, "Halloween Survival"), (SceneManager.Scene.ACHIEVEMENT_MENU, null),
                (SceneManager.Scene.ZEN_MODE, "Halloween Zen"),
            ])
        {
            game.GoTo(scene);
            Assert.Equal(decoration is null ? [] : [decoration], Decorations);
        }

        game.RunUntil(() => Scenes.FindAll<Fruit>().Exists(fruit => fruit.Node.Name == FruitKinds.Pumpkin.Id), seconds: 60);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_an_end_ahead_there_is_no_trace_of_the_event(bool hasPassed)
    {
        // The two cases are an end one second before the game starts and no end given at all.
        using var game = TestGame.Playing(SceneManager.Scene.ZEN_MODE, hasPassed ? Until(Start.AddSeconds(-1)) : new DriverOptions());
        game.RunFor(30);
        Assert.Null(game.Hub.m_event);
        Assert.DoesNotContain(ActiveNames(), name => name.Contains("Halloween", StringComparison.Ordinal) || name == FruitKinds.Pumpkin.Id);
    }

    [Theory]
    [InlineData("garbage", 0)]
    [InlineData("99999999999", 0)] // more than a 32-bit number
    [InlineData("-5", 0)] // before 1970
    [InlineData("+3h", 3)] // the device is three hours slow
    [InlineData("2147483647", Hours)] // the largest answer ends the event, and nothing wraps
    public void The_time_service_corrects_the_countdown_and_a_bad_answer_changes_nothing(string answer, int hoursTaken)
    {
        // An attribute takes only constants, so the answer that depends on Start is worked out
        // here as Unix seconds.
        if (answer == "+3h")
            answer = Start.AddHours(3).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);

        // Disposal runs in reverse order, so the server outlives the game that calls it.
        using var server = new LoopbackServer(200, answer);
        // Setting Services replaces the whole object that Until made, so EventEnd has to be given
        // again beside the URL.
        using var game = TestGame.AtMainMenu(Until(Start.AddHours(Hours)) with
        {
            Services = new ServiceSettings { EventEnd = Start.AddHours(Hours), EventClockUrl = server.Url() },
        });
        game.RunUntil(() => server.Requests.Count > 0);
        game.RunFor(1);

        var festival = game.Hub.m_event!;
        // GetCurrentTime is the device's own time, without the correction, so the hours taken are
        // subtracted separately. Two seconds into the "+3h" case this gives 72000 - 2 - 10800 =
        // 61198. When all 20 hours are taken the sum falls below zero and is held at 0.
        int expected = Math.Max(0, Hours * 3600 - festival.GetCurrentTime() + (int)Start.ToUnixTimeSeconds() - hoursTaken * 3600);
        Assert.Equal("/utc", server.Requests[0].PathAndQuery);
        // The answer is a moment old when it arrives, by which the offset errs on the late side.
        Assert.InRange(festival.GetEventTimeRemaining(), expected - 1, expected + 3);
        // The whole seconds since the answer depend on when it came, so the label is held to the corrected time itself.
        Assert.Equal("Ends in " + festival.GetEventTimeRemainingString(), Countdown);
    }

    [Theory]
    [InlineData("orange")]
    [InlineData("pumpkin")] // the event's own
    public void A_fruit_cut_during_the_event_counts_once(string fruit)
    {
        using var game = TestGame.Playing(SceneManager.Scene.ZEN_MODE, Until(Start.AddDays(1))).Quietened();
        int before = ProfileManager.Required.GetStatInt(StatsId.SlicedFruit, 0);

        game.CutInOneStroke(id: fruit);
        // The extra half second gives a second count, if there were one, time to show.
        game.RunFor(0.5f);

        Assert.Equal(before + 1, ProfileManager.Required.GetStatInt(StatsId.SlicedFruit, 0));
    }

    [Theory]
    [InlineData(86_400, "<trans=1>HALLOWEEN_TOURNAMENT_COUNTDOWN_DAY</trans>")]
    [InlineData(86_399, "<trans=23:59:59>HALLOWEEN_TOURNAMENT_COUNTDOWN</trans>")]
    [InlineData(3 * 86_400 + 7, "<trans=3>HALLOWEEN_TOURNAMENT_COUNTDOWN_DAYS</trans>")]
    public void The_label_counts_days_and_on_the_last_day_the_clock(int seconds, string markup)
    {
        using var game = TestGame.AtMainMenu(Until(Start.AddDays(1)));
        var festival = game.Hub.m_event!;
        // The end is set from the event's own clock just before the label is made, so the seconds
        // left are exact: 86400 is one day, 86399 is 23:59:59, and 3 days and 7 seconds drop the
        // 7.
        festival.m_eventEndTime = festival.GetCurrentTime() + seconds;
        var label = TestWorld.Spawn(new Label());
        label.Node.Add(new FestiveEventTimer());
        game.RunFrames();

        Assert.Equal(markup, label.Text);
    }

    [Fact]
    public void An_end_beyond_what_the_event_can_store_is_held_at_its_limit()
    {
        // The year 2200 is about 7.26 billion Unix seconds, far above the 2147483647 that an int
        // holds. A missing end is stored as 0.
        Assert.Equal(int.MaxValue, HalloweenEvent.EndTimeOf(new DateTimeOffset(2200, 1, 1, 0, 0, 0, TimeSpan.Zero)));
        Assert.Equal(0, HalloweenEvent.EndTimeOf(null));
    }

    private static DriverOptions Until(DateTimeOffset end) => new() { Services = new ServiceSettings { EventEnd = end } };

    private static List<string> ActiveNames()
    {
        List<string> names = [];
        foreach (var root in Scenes.Roots())
            Collect(root);
        return names;

        void Collect(Node node)
        {
            // Returning before the children are visited leaves out the whole subtree, so an active
            // child of an inactive parent is not listed.
            if (!node.IsActive)
                return;

            names.Add(node.Name);
            foreach (var child in node.Children)
                Collect(child);
        }
    }
}
