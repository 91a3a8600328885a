/*
 * Puts input into a timeline at the times of pictures and takes it out one game frame at a time.
 * One test checks that a steady movement stays steady when the two rates differ, the other that no
 * click or wheel turn is lost between pictures.
 */
namespace Orchavel.Tests;

public sealed class InputTimelineTests
{
    private readonly InputTimeline timeline = new();

    [Theory]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(60)]
    [InlineData(240)]
    public void The_game_and_a_steady_swing_keep_their_speed_at_any_picture_rate(int picturesPerSecond)
    {
        const int Seconds = 5;
        var pacer = new FramePacer();
        var path = new List<float>();
        int pictures = Seconds * picturesPerSecond;
        for (int picture = 1; picture <= pictures; picture++)
        {
            timeline.MoveTo(new Vector2(0.5f + 0.5f * picture / pictures, 0.5f));
            // Counts down, so the timeline is told how many frames, this one included, are left
            // before the next picture.
            for (int due = pacer.Advance(1.0 / picturesPerSecond); due > 0; due--)
                path.Add(timeline.TakeFrame(due).Pointer.X);
        }

        const int Frames = Seconds * Clock.FramesPerSecond;
        Assert.InRange(path.Count, Frames - 1, Frames);
        // The pointer crosses 0.5 in all, so an even step of 0.5 / Frames gives a speed of 1. A
        // stalled step gives 0 and a doubled one 2, and both fail.
        Assert.All(path.Zip(path.Skip(1), (from, to) => (to - from) * Frames / 0.5f), speed => Assert.InRange(speed, 0.55f, 1.25f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Clicks_between_two_pictures_all_arrive_where_they_were_made(int framesPerPicture)
    {
        Vector2[] places = [new(0.1f, 0.2f), new(0.9f, 0.8f), new(0.9f, 0.8f)];
        foreach (var place in places)
        {
            timeline.MoveTo(place);
            timeline.Set(Keys.MouseLeft, areDown: true);
            timeline.Set(Keys.MouseLeft, areDown: false);
        }

        timeline.TurnWheel(2);

        var input = new DesktopInput();
        var (presses, releases, wheel) = (new List<Vector2>(), new List<Vector2>(), 0f);
        for (int frame = 0; frame < 14; frame++)
        {
            // With 7 frames to a picture this passes 7, 6 and so on to 1, then 7 again; with 1 it
            // stays 1.
            input.Feed(timeline.TakeFrame(framesPerPicture - frame % framesPerPicture));
            wheel += input.Wheel;
            if (input.WentDown(Keys.MouseLeft))
                presses.Add(input.Pointer);
            if (input.WentUp(Keys.MouseLeft))
                releases.Add(input.Pointer);
        }

        Assert.Equal(places, presses);
        Assert.Equal(places, releases);
        Assert.Equal(2, wheel);
    }
}
