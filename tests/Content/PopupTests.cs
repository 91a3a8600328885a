using Orchavel.Content;

namespace Orchavel.Tests;

public sealed class PopupTests
{
    [Theory]
    [InlineData(1.5f, 0, 0.18f)] // high cuts in one place all meet the ceiling of the view
    [InlineData(1.5f, 0.8f, 0)] // far enough apart to stand side by side
    [InlineData(-0.5f, 0, 0)] // no room below: where it was asked for
    public void Labels_that_would_cover_each_other_stack_downwards_while_there_is_room(float height, float apart, float drop)
    {
        using var world = new TestWorld();
        var camera = TestWorld.Spawn(new Camera());
        var first = Show(new Vector3(-apart / 2, height, 1));
        var second = Show(new Vector3(apart / 2, height, 1));

        Assert.Equal(drop, first.Y - second.Y, precision: 2);

        Vector2 Show(Vector3 place)
        {
            var label = ModeEffects.Award("+10", "+10", Colour.White, AudioType.None);
            label.Position = place;
            label.Spawn();
            world.RunFrames();
            return camera.WorldToView(label.Require<Popup>().Face.Position).AsVector2();
        }
    }

    [Fact]
    public void A_label_springs_up_past_its_size_and_settles_each_time_it_is_shown()
    {
        using var world = new TestWorld();
        TestWorld.Spawn(new Camera());
        var label = ModeEffects.Award("+10", "+10", Colour.White, AudioType.None);
        label.Position = new Vector3(0, 0, 1);
        label.Spawn();
        var parts = label.Require<Popup>().Face;

        for (int shown = 0; shown < 2; shown++)
        {
            label.SetActive(true);
            world.RunFrames();
            float first = parts.LocalScale.X, largest = 0;
            for (int frame = 0; frame < 36; frame++)
            {
                world.RunFrames();
                largest = Math.Max(largest, parts.LocalScale.X);
            }

            Assert.InRange(first, 0.3f, 0.6f);
            Assert.InRange(largest, 1.15f, 1.2f);
            Assert.Equal(1, parts.LocalScale.X);
            label.SetActive(false);
        }
    }
}
