namespace Orchavel.Playtest;

/// <summary>Finds the straight stroke that takes the most fruit, the most urgent first, and keeps clear of the bombs.</summary>
public sealed class SwipePlanner(Sight sight, Skill skill)
{
    /// <summary>A stroke starts this far before the middle of its first fruit, and ends this far beyond its last.</summary>
    private const float RunUp = 0.12f, FollowThrough = 0.09f;
    private const float LongestStroke = 1.1f;
    private const int Directions = 8;

    /// <summary>A rising fruit is left to rise to this height, so that its companions can catch up.</summary>
    private const float CuttingHeight = 0.42f;

    /// <summary>The blade trails the pointer by about this many frames.</summary>
    private const int BladeLag = 2;

    /// <summary>After a stroke the blade stays dangerous for this many frames.</summary>
    private const int WithdrawalFrames = 5;

    private const int UrgentFrames = 30;
    private const float WorthOfUrgency = 1.5f, CostPerFrame = 0.04f;

    public Swipe? Plan(Vector2 pointer)
    {
        if (Parry.Plan(sight, skill, pointer) is { } parry)
            return parry;

        var best = (Swipe: default(Swipe?), Worth: float.MinValue);
        for (int i = 0; i < sight.Flying.Count; i++)
        {
            var first = sight.Flying[i];
            if (!IsNoticedFruit(first) || !IsRipe(first))
                continue;

            for (int turn = 0; turn < Directions + sight.Flying.Count; turn++)
            {
                if (Direction(first, turn) is { } direction && Weigh(pointer, first, direction) is { } option && option.Worth > best.Worth)
                    best = option;
            }
        }

        return best.Swipe;
    }

    private static bool IsRipe(Sighting fruit)
    {
        var (now, soon) = (fruit.After(0).Place, fruit.After(UrgentFrames / 2).Place);
        return now.Y >= CuttingHeight || soon.Y <= now.Y;
    }

    private static float WorthOf(Sighting fruit, float frame) => fruit.After(frame + UrgentFrames).IsInView ? 1 : 1 + WorthOfUrgency;

    private bool IsNoticedFruit(Sighting sighting) => sighting.Thing is Fruit && sighting.SecondsInView >= skill.Reaction;

    /// <summary>First the points of the compass, then the way to each of the other fruit.</summary>
    private Vector2? Direction(Sighting first, int turn)
    {
        if (turn < Directions)
            return new Vector2(MathF.Cos(MathF.Tau * turn / Directions), MathF.Sin(MathF.Tau * turn / Directions));

        var other = sight.Flying[turn - Directions];
        const int typicalFrames = 10;
        var way = other.After(typicalFrames).Place - first.After(typicalFrames).Place;
        return IsNoticedFruit(other) && way.Length() > Vectors.Epsilon ? Vector2.Normalize(way) : null;
    }

    private (Swipe? Swipe, float Worth)? Weigh(Vector2 pointer, Sighting first, Vector2 direction)
    {
        // Where to start depends on when the stroke gets there, and the other way round: a few rounds settle both.
        var swipe = new Swipe(pointer, pointer, pointer, skill);
        var target = default(Glimpse);
        for (int round = 0; round < 3; round++)
        {
            target = first.After(swipe.FrameAt(RunUp + target.Radius) + BladeLag);
            swipe = swipe with { Start = target.Place - direction * (RunUp + target.Radius) };
        }

        if (!target.CanBeCut || !Sight.Contains(swipe.Start))
            return null;

        float length = RunUp + target.Radius, worth = WorthOf(first, swipe.FrameAt(length));
        for (int i = 0; i < sight.Flying.Count; i++)
        {
            var other = sight.Flying[i];
            if (other != first && IsNoticedFruit(other) && Crossing(swipe, direction, other) is { } along)
                (length, worth) = (Math.Max(length, along), worth + WorthOf(other, swipe.FrameAt(along)));
        }

        swipe = swipe with { End = swipe.Start + direction * (length + FollowThrough) };
        return PassesBomb(swipe) ? null : (swipe, worth - CostPerFrame * swipe.LastFrame);
    }

    /// <summary>How far along its line a stroke would go well through a fruit, if anywhere.</summary>
    private static float? Crossing(in Swipe swipe, Vector2 direction, Sighting fruit)
    {
        float along = Vector2.Dot(fruit.After(swipe.FrameAt(RunUp)).Place - swipe.Start, direction);
        if (along is < RunUp or > LongestStroke)
            return null;

        var then = fruit.After(swipe.FrameAt(along) + BladeLag);
        along = Vector2.Dot(then.Place - swipe.Start, direction);
        return then.CanBeCut && Vector2.Distance(then.Place, swipe.Start + direction * along) < 0.7f * then.Radius ? along : null;
    }

    private bool PassesBomb(in Swipe swipe)
    {
        for (int i = 0; i < sight.Flying.Count; i++)
        {
            var bomb = sight.Flying[i];
            if (bomb.Thing is not Bomb || bomb.SecondsInView < skill.Reaction)
                continue;

            for (int frame = swipe.PressFrame; frame <= swipe.LastFrame + WithdrawalFrames; frame++)
            {
                var then = bomb.After(frame);
                if (Vector2.Distance(then.Place, swipe.PointerAt(frame)) < then.Radius + skill.BombMargin)
                    return true;
            }
        }

        return false;
    }
}
