/*
 * Runs the menu scene for 288 steps and reads the mesh of the lilies after each one, so that both
 * their movement and their lowest point can be checked.
 */
using Orchavel.Content;

namespace Orchavel.Tests;

public sealed class PondTests
{
    private const float WaterLevel = -0.2f;

    [Fact]
    public void The_lilies_bob_on_the_pond_and_never_touch_the_water()
    {
        using var game = TestGame.In(SceneManager.Scene.BLADES_MENU);
        var node = Scenes.FindNode("Lilies")!;
        node.Require<MeshRenderer>().IsInView = true;
        game.RunFrames();
        var lilies = node.Require<MeshHolder>().Mesh;
        // Copied, because the same mesh is compared with it later and a change in place would
        // alter both.
        var first = lilies.Positions.ToArray();
        float lowest = float.MaxValue;
        for (int frame = 0; frame < 72 * 4; frame++)
        {
            game.RunFrames();
            foreach (var vertex in lilies.Positions)
                lowest = Math.Min(lowest, vertex.Y);
        }

        Assert.NotEqual(first, lilies.Positions);
        // The lowest vertex has to lie between -0.199 and -0.18.
        Assert.InRange(lowest, WaterLevel + 1e-3f, WaterLevel + 0.02f);
    }
}
