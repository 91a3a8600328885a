/*
 * Builds a scroll of two rollers with paper between them, and the animator that rolls it. One
 * number, the share unrolled, drives the paper's height, the lower roller and the ink's opacity,
 * so they cannot drift apart. The animator goes round four states, closed, opening, open and
 * closing, and BladeMenuScroll receives it along with the texts, bar and padlock.
 */
namespace Orchavel.Content;

/// <summary>The hanging scroll above the blade rack that unrolls to tell of the blade last taken.</summary>
public static class DetailsScroll
{
    private const float Width = 1.62f, Height = 1.04f;
    private const float Distance = 3.1f, TopHeight = 3.3f;
    private const float RollerRadius = 0.045f;
    /// <summary>
    /// Serves both rolling states and ClosingSeconds, so the time BladeMenuScroll is told matches
    /// the closing animation.
    /// </summary>
    private const float RollSeconds = 0.4f;

    private static readonly Material Silk = new("Details roller") { Gloss = 0.4f, Rim = 0.6f };
    private static readonly Vector2 BarSize = new(1.0f, 0.055f);

    private static Mesh Roller => field ??= MeshBuilder.Make("Details roller", ModelRoller);

    public static BladeMenuScroll Build(Node room)
    {
        var place = Stage.At(0, Distance, TopHeight);
        var root = room.AddChild("Details scroll", place);
        // The turn is worked out as if the scroll hung at eye height, so that its real height of
        // 3.3 does not tilt it.
        root.LocalRotation = Stage.Legible(place with { Y = Stage.EyeHeight });
        root.AddChild("Top roller").AddMesh(Roller, Silk);
        var bottom = root.AddChild("Bottom roller");
        bottom.AddMesh(Roller, Silk);

        var paper = root.AddPanel("Paper", Panels.Framed, new Vector2(Width, Height), border: 0.1f);
        // The pivot is at the middle of the top edge, so scaling the height unrolls the paper
        // downwards from the top roller. The ink is therefore moved down by half the height, and
        // its children are placed from the paper's middle.
        paper.Node.Require<UiRect>().Pivot = new Vector2(0.5f, 1);
        var ink = paper.Node.AddChild("Ink", new Vector3(0, -Height / 2, 0));
        var fade = ink.Add(new UiGroup());

        var title = ink.AddTitle("", new Vector2(1.3f, 0.25f), new Vector2(0, 0.33f));
        var description = ink.AddText("Description", "", Lettering.Body, new Vector2(1.3f, 0.22f), new Vector2(0, 0.09f), lines: 2.2f);
        var unlockTitle = ink.AddText("Unlock title", Look.Trans("BLADES_TO_UNLOCK"), Lettering.Heading, new Vector2(0.9f, 0.09f),
            new Vector2(0.04f, -0.1f));
        var lockIcon = ink.AddPicture("Lock", LockIcon, new Vector2(0.09f), new Vector2(-0.5f, -0.1f)).Node;
        var unlockText = ink.AddText("Unlock text", "", Lettering.Body, new Vector2(1.3f, 0.15f), new Vector2(0, -0.235f), lines: 1.6f);

        var bar = ink.AddPanel("Progress bar", Panels.Timber, BarSize + new Vector2(0.05f), new Vector2(0, -0.37f), border: 0.025f);
        var fill = bar.Node.AddPicture("Fill", ProgressFill, BarSize);
        fill.Colour = Palette.Jade;

        var animator = root.Add(new Animator());
        // A share of 0.5 halves the paper and puts the lower roller at -0.52, right at the paper's
        // edge. Both use the same floor of 0.01, which keeps the scale from reaching zero.
        var open = animator.AddChannel(share =>
        {
            paper.Node.LocalScale = new Vector3(1, Math.Max(share, 0.01f), 1);
            bottom.LocalPosition = new Vector3(0, -Math.Max(share, 0.01f) * Height, 0);
            fade.Alpha = Maths.SmoothStep(0.6f, 1, share);
        });

        // Each rolling state begins and ends at the values its neighbours hold, so nothing jumps.
        // The triggers are heeded in the two resting states; the rolling ones move on by
        // themselves after RollSeconds.
        animator.AddState(BladeMenuScroll.ClosedIdleState).Hold(open, 0).On(BladeMenuScroll.OpenTrigger, "Opening");
        animator.AddState("Opening", RollSeconds).Drive(open, Curve.Eased((0, 0), (RollSeconds, 1))).Then(BladeMenuScroll.IdleState);
        animator.AddState(BladeMenuScroll.IdleState).Hold(open, 1).On(BladeMenuScroll.CloseTrigger, "Closing");
        animator.AddState("Closing", RollSeconds).Drive(open, Curve.Eased((0, 1), (RollSeconds, 0))).Then(BladeMenuScroll.ClosedIdleState);

        return root.Add(new BladeMenuScroll
        {
            m_scrollAnimator = animator,
            m_bladeTitleText = title,
            m_bladeDescText = description,
            m_unlockTitleText = unlockTitle,
            m_bladeUnlockText = unlockText,
            m_progressBar = bar.Node,
            m_progressFillImage = fill,
            m_lockIcon = lockIcon,
            ClosingSeconds = RollSeconds,
        });
    }

    private static Texture ProgressFill { get; } = new("Progress fill", 256, 16, canvas =>
        canvas.DrawPaint(Brush.Gradient(default, new SKPoint(0, 16), Colour.White, Colour.White.Shaded(0.7f))));

    /// <summary>A brass padlock, drawn for paper.</summary>
    public static Texture LockIcon { get; } = Sprites.Painted("Lock icon", canvas =>
    {
        // The same path twice: steel 7 wide over ink 13 wide leaves an outline of 3 on each side.
        // The body comes after, to cover the shackle's lower ends.
        canvas.DrawPath(Brush.Outline("M-20 -4V-18A20 20 0 0 1 20 -18V-4"), Brush.Line(Palette.Ink, 13));
        canvas.DrawPath(Brush.Outline("M-20 -4V-18A20 20 0 0 1 20 -18V-4"), Brush.Line(Palette.Steel, 7));
        Inking.Inked(canvas, "M-32 -6H32V36Q32 42 26 42H-26Q-32 42 -32 36Z", Palette.Brass);
        Inking.Fill(canvas, "M0 6A7 7 0 0 1 5 18L8 30H-8L-5 18A7 7 0 0 1 0 6Z", Palette.Ink);
    });

    private static void ModelRoller(MeshBuilder roller)
    {
        // The roller reaches 0.03 past the paper on each side.
        const float End = Width / 2 + 0.03f;
        foreach (int way in (ReadOnlySpan<int>)[-1, 1])
        {
            // A lathe turns about the upright axis, so each half is laid on its side, one to the
            // left and one to the right. They meet in the middle, where neither needs an end.
            var half = roller.Turned(0, 0, way * 90);
            half.Painted(Palette.Lacquer).Lathe([(RollerRadius, 0), (RollerRadius, End), (RollerRadius, End), (0.025f, End)], 10);
            half.Painted(Palette.Gold).Lathe([(0.025f, End), (0.055f, End + 0.01f), (0.055f, End + 0.025f), (0.025f, End + 0.035f)], 10);
            // Starts 0.002 before the gold collar ends, so no gap opens between them, and closes
            // at radius 0.
            half.Painted(Palette.Jade).Lathe([(0.025f, End + 0.033f), (0.048f, End + 0.07f), (0.037f, End + 0.1f), (0, End + 0.115f)], 10);
        }
    }
}
