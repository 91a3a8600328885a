namespace Orchavel.Playtest;

/// <summary>
/// Plays as a person does: it sees where things are in the view, and moves only the pointer and a button. Make one while a
/// world is running, and feed the world <see cref="NextInput"/> before each frame.
/// </summary>
public sealed class ScriptedPlayer : IDisposable
{
    /// <summary>Half the length of a stroke through something that stands still, in heights of the view.</summary>
    private const float HalfCut = 0.14f;

    private readonly Skill skill;
    private readonly Rng rng;
    private readonly Sight sight = new();
    private readonly SwipePlanner planner;
    private Vector2 pointer = Host.Input.Pointer * new Vector2(Sight.Width, 1);
    private Swipe? swipe;
    private int frame;
    private float restLeft;

    public ScriptedPlayer(Skill skill, int seed = 0) => (this.skill, rng, planner) = (skill, new Rng(seed), new SwipePlanner(sight, skill));

    /// <summary>While false, the player makes only the strokes that it is told to.</summary>
    public bool CutsFruit { get; set; } = true;

    public bool IsSwiping => swipe is not null;

    /// <summary>What the player has seen of the flying things.</summary>
    public Sight Sight => sight;

    /// <summary>Makes the next stroke go down through something that stands still, such as a menu fruit.</summary>
    public void Cut(Node target)
    {
        var place = Sight.Of(target.Position).Place;
        var half = Vector2.Normalize(new Vector2(0.4f, -1)) * HalfCut;
        (swipe, frame) = (new Swipe(pointer, place - half, place + half, skill), 0);
    }

    /// <summary>
    /// Makes the next stroke go down across a flying thing where it will be when the stroke reaches it, as one does to cut a
    /// bomb on purpose. False while it is not yet seen well enough, or would be out of reach.
    /// </summary>
    public bool CutFlying(SliceObject target)
    {
        if (swipe is not null || sight.Flying.FirstOrDefault(seen => seen.Thing == target) is not { IsInPlay: true } seen || seen.SecondsInView < skill.Reaction)
            return false;

        var half = Vector2.Normalize(new Vector2(0.4f, -1)) * HalfCut;
        var place = seen.After(0).Place;
        for (int guess = 0; guess < 3; guess++)
        {
            var planned = new Swipe(pointer, place - half, place + half, skill);
            place = seen.After(planned.FrameAt(HalfCut)).Place;
        }

        var through = seen.After(new Swipe(pointer, place - half, place + half, skill).FrameAt(HalfCut));
        if (!through.CanBeCut)
            return false;

        (swipe, frame) = (new Swipe(pointer, place - half, place + half, skill), 0);
        return true;
    }

    public InputFrame NextInput()
    {
        sight.Look();
        restLeft -= Clock.FrameSeconds;
        if (swipe is null && CutsFruit && restLeft <= 0 && Time.Scale > 0 && planner.Plan(pointer) is { } meant)
            (swipe, frame) = (Misaimed(meant), 0);

        var held = swipe is { } current ? Continue(current) : Keys.None;
        return new InputFrame(Vector2.Clamp(pointer / new Vector2(Sight.Width, 1), Vector2.Zero, Vector2.One), held);
    }

    public void Dispose() => sight.Dispose();

    private Keys Continue(Swipe current)
    {
        // One frame with the button up always parts two strokes.
        if (++frame > current.LastFrame)
        {
            (swipe, restLeft) = (null, skill.Rest);
            return Keys.None;
        }

        pointer = current.PointerAt(frame);
        return frame >= current.PressFrame ? Keys.MouseLeft : Keys.None;
    }

    private Swipe Misaimed(Swipe meant)
    {
        var error = new Vector2(Gaussian(), Gaussian()) * skill.AimError;
        return meant with { Start = meant.Start + error, End = meant.End + error };
    }

    /// <summary>Near enough to a standard normal value.</summary>
    private float Gaussian() => rng.Between(-1, 1) + rng.Between(-1, 1) + rng.Between(-1, 1);
}
