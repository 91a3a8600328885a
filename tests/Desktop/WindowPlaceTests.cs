namespace Orchavel.Tests;

public sealed class WindowPlaceTests
{
    [Theory]
    [InlineData(1280, 720, 1024, 600, 922, 518, 51, 41)] // a small laptop's screen
    [InlineData(1280, 720, 1280, 700, 1120, 630, 80, 35)] // too tall only
    [InlineData(1280, 720, 800, 1280, 720, 405, 40, 437)] // a screen on its side
    [InlineData(2560, 1440, 1920, 1080, 1728, 972, 96, 54)]
    [InlineData(1280, 720, 400, 300, 360, 240, 20, 30)] // no smaller than a window may be
    public void A_window_that_the_screen_cannot_hold_takes_nine_tenths_of_it_in_its_own_proportions_centred(
        int width, int height, int screenWidth, int screenHeight, int fitWidth, int fitHeight, int x, int y)
    {
        var place = WindowPlace.Inside(new WindowSize(width, height), new WindowSize(screenWidth, screenHeight));
        Assert.Equal(new WindowPlace(new WindowSize(fitWidth, fitHeight), x, y), place);
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1280, 720, 1280, 720)] // exactly as large
    [InlineData(1280, 720, 0, 0)] // the screen's size is not known
    public void A_window_that_the_screen_holds_stays_as_it_is(int width, int height, int screenWidth, int screenHeight) =>
        Assert.Null(WindowPlace.Inside(new WindowSize(width, height), new WindowSize(screenWidth, screenHeight)));
}
