/*
 * Tests the countdown timer: its display, its warning colour and the listeners at its end. A frame
 * runs in the constructor before a test sets the time.
 */
namespace Orchavel.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Timer timer = TestWorld.Spawn(new Timer());

    public TimerTests() => world.RunFrames();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(90, "1:29")]
    [InlineData(66, "1:05")]
    [InlineData(3726, "2:05")]
    public void Setting_counts_one_frame_off_and_the_display_leaves_the_hours_out(int seconds, string text)
    {
        timer.Set(0, 0, seconds);
        Assert.Equal(text, ZenModeTimerDisplayController.GenerateTimerString(timer));
    }

    [Theory]
    [InlineData(11.6f, false)]
    [InlineData(10.6f, true)]
    [InlineData(10.4f, false)]
    [InlineData(5.4f, true)]
    [InlineData(5.6f, false)]
    [InlineData(2.2f, true)]
    [InlineData(2.3f, false)]
    [InlineData(0.3f, true)]
    public void The_colour_blinks_ever_faster_in_the_last_eleven_seconds(float left, bool warns)
    {
        timer.Set(0, 0, 12);
        timer.StartTimer();
        // Set has already taken one frame off, so the run is a frame shorter to leave exactly the
        // time wanted.
        world.RunFor(12 - left - Clock.FrameSeconds);
        Assert.Equal(warns ? timer.warningColour : timer.defaultColour, timer.Colour);
    }

    [Fact]
    public void A_listener_can_hold_the_timer_at_its_end_and_let_it_finish_in_the_same_update()
    {
        int warnings = 0, finishes = 0;
        // The warning comes again at each update while the timer is held at zero. The first 99
        // refuse the end and the 100th allows it, and the count staying at 100 proves that the
        // timer finished in that same update.
        timer.RegisterOnTimerAboutToFinishedEvent(() => timer.m_canTimerFinish = ++warnings == 100);
        timer.RegisterOnTimerFinishedEvent(() => finishes++);
        timer.Set(0, 0, 1);
        timer.StartTimer();

        world.RunFor(1.5f);
        Assert.Equal((true, 0, 0), (timer.IsRunning, timer.Seconds, finishes));

        world.RunFor(2);
        Assert.Equal((false, 100, 1), (timer.IsRunning, warnings, finishes));
    }
}
