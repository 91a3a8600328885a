namespace Orchavel.Playtest;

/// <summary>A bomb from a basket is aimed at the head and cannot be left alone: the player presses on it, which bats it back.</summary>
public static class Parry
{
    /// <summary>The pointer stays on the bomb for this many frames, until the blade has got there.</summary>
    private const int FollowFrames = 7;

    public static Swipe? Plan(Sight sight, Skill skill, Vector2 pointer)
    {
        for (int i = 0; i < sight.Flying.Count; i++)
        {
            var bomb = sight.Flying[i];
            if (!IsIncomingBomb(bomb.Thing) || bomb.SecondsInView < skill.Reaction)
                continue;

            int pressFrame = new Swipe(pointer, bomb.After(0).Place, default, skill).PressFrame;
            var (pressed, struck) = (bomb.After(pressFrame), bomb.After(pressFrame + FollowFrames));
            if (!pressed.CanBeCut)
                continue;

            float speed = Math.Max(Vector2.Distance(pressed.Place, struck.Place), Vectors.Epsilon) / (FollowFrames * Clock.FrameSeconds);
            return new Swipe(pointer, pressed.Place, struck.Place, skill with { StrokeSpeed = speed });
        }

        return null;
    }

    private static bool IsIncomingBomb(SliceObject thing) =>
        GameMode.CurrentGameMode is SurvivalGameMode && thing is Bomb && thing.Node.Layer == Layers.FruitActive;
}
