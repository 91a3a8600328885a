/*
 * Checks which records AnalyticsService lets through, how it times them, when the queue is flushed
 * and how the user id is passed on. RecordedAnalytics takes the place of the sending backend and
 * keeps the records and the number of flushes. A FakeProvider says whether the user is known and
 * restricted, and world.RunFor moves time on.
 */
namespace Orchavel.Tests;

public sealed class FacadeTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly RecordedAnalytics backend = RecordedAnalytics.Install();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false, true, false, 0)]
    [InlineData(true, false, false, 0)]
    [InlineData(true, true, true, 0)]
    [InlineData(true, true, false, 1)]
    public void A_record_passes_only_for_a_user_who_is_known_not_to_be_a_child(bool hasProfile, bool isReady, bool isChild, int passed)
    {
        // A missing provider, one that is not ready and a restricted user each stop the record,
        // and a stopped record is not announced either.
        if (hasProfile)
            new FakeProvider { IsReady = isReady, AgeRestrictionsEnabled = isChild }.Start(world);
        int announced = 0;
        AnalyticsService.OnEventEmitted += () => announced++;

        AnalyticsService.EmitEvent<GameResume>();

        Assert.Equal((passed, passed), (backend.Records.Count, announced));
    }

    [Fact]
    public void A_duration_leaves_out_the_time_that_the_game_was_paused()
    {
        new FakeProvider().Start(world);
        var game = AnalyticsService.BeginTimedEvent<GamePlay>();
        world.RunFor(2);
        // Three of the five seconds pass at a time scale of 0, so the duration is 2.
        Time.Scale = 0;
        world.RunFor(3);

        AnalyticsService.EndTimedEvent(game);

        Assert.Equal(2, Assert.IsType<GamePlay>(Assert.Single(backend.Records)).duration, tolerance: 0.001f);
    }

    [Fact]
    public void The_queue_is_flushed_five_real_seconds_after_the_last_record_and_on_a_system_pause()
    {
        new FakeProvider().Start(world);
        TestWorld.Spawn(new AnalyticsQueueFlusher());
        Time.Scale = 0;
        // Records come at 0, 2 and 4 seconds and the loop ends at 6. Each one starts the five
        // seconds anew, or a flush would have come at 5.
        for (int i = 0; i < 3; i++)
        {
            AnalyticsService.EmitEvent<GameResume>();
            world.RunFor(2);
        }

        // This makes 4.9 seconds since the last record, and the next step 5.1. The time scale is
        // 0, so the wait must count real time.
        world.RunFor(2.9f);
        Assert.Equal(0, backend.Flushes);
        world.RunFor(0.2f);
        Assert.Equal(1, backend.Flushes);

        AnalyticsService.EmitEvent<GameResume>();
        // The pause flushes at once, and the ten seconds after it must not flush the same record
        // again.
        world.World.SetSystemPaused(true);
        world.World.SetSystemPaused(false);
        world.RunFor(10);
        Assert.Equal(2, backend.Flushes);
    }

    [Fact]
    public void The_user_id_is_hashed_once_it_is_known_and_never_logged_raw()
    {
        var provider = new FakeProvider { IsReady = false, UserId = "abc" };
        provider.Start(world);
        // Until the provider is ready the id is empty, not a hash of something unfinished.
        Assert.Equal("", backend.PlatformUserID);

        provider.IsReady = true;
        Assert.Equal("ungWv48Bz+pBQUDeXa4iI7ADYaOWF3qctBD/YfIAFa0=", backend.PlatformUserID);
        // The hash made first is kept: hashing the new id would log a second line, and Single
        // below would fail.
        provider.UserId = "other";

        string expected = $"[AnalyticsService] PlatformUserId: {backend.PlatformUserID}";
        Assert.Equal(expected, Assert.Single(world.Log.Messages, line => line.Contains("UserId")));
    }
}
