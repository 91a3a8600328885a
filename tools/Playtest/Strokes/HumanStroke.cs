namespace Orchavel.Playtest;

/// <summary>A straight stroke as a person and a real mouse make it: pressed at the last moment, and reported in uneven jumps.</summary>
/// <param name="Through">The point of the view that it passes.</param>
/// <param name="Direction">A unit vector, as seen.</param>
/// <param name="Speed">In view widths a second.</param>
public sealed record HumanStroke(Side Hand, Vector2 Through, Vector2 Direction, float Speed)
{
    private static readonly int[] ReportRates = [15, 20, 30, 60, 72];

    /// <summary>The view widths before and after <see cref="Through"/>, as far as the view has room.</summary>
    public float RunUp { get; init; } = 0.15f;

    /// <inheritdoc cref="RunUp"/>
    public float FollowThrough { get; init; } = 0.15f;

    public int FramesPressedEarly { get; init; } = 1;

    /// <summary>The pointer stands still between reports.</summary>
    public int ReportsPerSecond { get; init; } = Clock.FramesPerSecond;

    /// <summary>Decides how unevenly the reports come.</summary>
    public int Seed { get; init; }

    public bool UsesButton { get; init; } = true;

    public Vector2 Start => Through - Way(Direction * Room(-Direction, RunUp));

    /// <summary>From the press to the passing of <see cref="Through"/>.</summary>
    public float SecondsToPass =>
        (FramesPressedEarly + Progress().TakeWhile(covered => covered < Room(-Direction, RunUp)).Count()) * Clock.FrameSeconds;

    /// <summary>With either hand, in any direction, and at any speed from 0.5 to 12.</summary>
    public static HumanStroke Random(Vector2 through, Rng rng)
    {
        var (sin, cos) = MathF.SinCos(rng.Between(0, MathF.Tau));
        return new HumanStroke(rng.Fraction() < 0.5f ? Side.Left : Side.Right, through, new Vector2(cos, sin), 0.5f * MathF.Pow(24, rng.Fraction()))
        {
            RunUp = rng.Between(0.09f, 0.25f),
            FollowThrough = rng.Between(0.06f, 0.25f),
            FramesPressedEarly = rng.Fraction() < 0.5f ? 1 : rng.Whole(2, 30),
            ReportsPerSecond = rng.Pick(ReportRates),
            Seed = rng.Whole(0, int.MaxValue),
        };
    }

    /// <summary>From view widths in both directions to shares of the view's width and height.</summary>
    public static Vector2 Way(Vector2 widths) => widths * Host.Input.ViewSize.X / Host.Input.ViewSize;

    /// <summary>Presses at the start, strokes, lets go at once, and waits for the blade to finish.</summary>
    public void Perform(Driver driver)
    {
        driver.Pointer = Start;
        driver.Hold(UsesButton ? Driver.ButtonOf(Hand) : Keys.None);
        driver.RunFrames(FramesPressedEarly);
        foreach (float covered in Progress())
            driver.MovePointer(Start + Way(Direction * covered));

        driver.Release(Driver.ButtonOf(Hand));
        driver.RunFor(0.1f);
    }

    /// <summary>The view widths that the pointer has covered, frame by frame.</summary>
    private IEnumerable<float> Progress()
    {
        var rng = new Rng(Seed);
        float length = Room(-Direction, RunUp) + Room(Direction, FollowThrough);
        float interval = (float)Clock.FramesPerSecond / ReportsPerSecond;
        float nextReport = rng.Between(0, interval);
        for (var (frame, covered) = (1, 0f); covered < length; frame++)
        {
            if (frame >= nextReport)
            {
                covered = Math.Min(frame * Clock.FrameSeconds * Speed, length);
                nextReport += interval * rng.Between(0.6f, 1.4f);
            }

            yield return covered;
        }
    }

    private float Room(Vector2 direction, float wanted)
    {
        var way = Way(direction * wanted);
        float Share(float from, float by) => by == 0 ? 1 : (Maths.Clamp01(from + by) - from) / by;
        return wanted * Math.Min(Share(Through.X, way.X), Share(Through.Y, way.Y));
    }
}
