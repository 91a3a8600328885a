namespace Orchavel.Content;

/// <summary>
/// A scroll on two lacquered rollers that comes down from above the view, unrolls to show what hangs on its paper, rolls up and
/// leaves again. Its animations call back into whatever shows the panels.
/// </summary>
public sealed class HangingScroll
{
    private const float RollerRadius = 0.055f;

    /// <summary>How far above its place the scroll waits: out of the view.</summary>
    private const float Lift = 2.2f;

    private const float TravelSeconds = 0.45f, RollSeconds = 0.45f;

    private static readonly Material Silk = new("Scroll roller") { Gloss = 0.4f, Rim = 0.6f };

    private static Texture Paper { get; } = new("Scroll paper", 512, 512, PaintPaper);

    private readonly Vector2 paperSize;
    private readonly Node carrier;
    private readonly Node sheet;
    private Mesh? roller;

    /// <summary>Hangs a rolled-up scroll at a place, facing the player.</summary>
    public HangingScroll(string name, Vector3 place, Vector2 paperSize)
    {
        this.paperSize = paperSize;
        Root = new Node(name) { LocalPosition = place, LocalRotation = Stage.Legible(place) };
        carrier = Root.AddChild("Carrier");
        sheet = carrier.AddPicture("Paper", Paper, paperSize).Node;
        Display = sheet.AddChild("Panels");
        Carrier = Root.Add(new Animator());
        Roll = Root.Add(new Animator());
    }

    public Node Root { get; }

    /// <summary>What is put under it is shown on the paper, around the paper's middle.</summary>
    public Node Display { get; }

    /// <summary>With the triggers "Display", "Open", "Close" and "Hide".</summary>
    public Animator Carrier { get; }

    /// <summary>With the triggers "Open" and "Close".</summary>
    public Animator Roll { get; }

    /// <param name="openScroll">Called as the carrier begins to open, to start the roll.</param>
    /// <param name="closeScroll">Called as the carrier begins to close, to start the roll.</param>
    /// <param name="openIdle">Called when the paper is unrolled.</param>
    /// <param name="closedIdle">Called when the scroll has arrived, and whenever the paper has rolled up again.</param>
    public void Animate(Action openScroll, Action closeScroll, Action openIdle, Action closedIdle)
    {
        var lift = Carrier.AddChannel(height =>
        {
            carrier.LocalPosition = new Vector3(0, height, 0);
            carrier.SetActive(height < Lift);
        });

        Carrier.AddState("Hidden").Hold(lift, Lift).On("Display", "Arriving");
        Carrier.AddState("Arriving", TravelSeconds).Drive(lift, Curve.Eased((0, Lift), (0.7f * TravelSeconds, -0.06f), (TravelSeconds, 0)))
            .At(TravelSeconds, closedIdle).Then("Closed");
        Carrier.AddState("Closed").On("Open", "Opening").On("Hide", "Leaving");
        Carrier.AddState("Opening", RollSeconds).At(0, openScroll).Then("Open");
        Carrier.AddState("Open").On("Close", "Closing");
        Carrier.AddState("Closing", RollSeconds).At(0, closeScroll).Then("Closed");
        Carrier.AddState("Leaving", TravelSeconds).Drive(lift, Curve.Eased((0, 0), (TravelSeconds, Lift))).Then("Hidden");

        var (top, bottom) = (AddRoller(), AddRoller());
        var ink = Display.Add(new UiGroup());
        var open = Roll.AddChannel(share =>
        {
            top.LocalPosition = new Vector3(0, RollerRadius + share * (paperSize.Y / 2 - RollerRadius), 0);
            bottom.LocalPosition = -top.LocalPosition;
            sheet.LocalScale = new Vector3(1, Math.Max(share, 0.01f), 1);
            ink.Alpha = Maths.SmoothStep(0.6f, 1, share);
        });

        Roll.AddState("Closed").On("Open", "Opening");
        Roll.AddState("Opening", RollSeconds).Drive(open, Curve.Eased((0, 0), (RollSeconds, 1))).At(RollSeconds, openIdle).Then("Open");
        Roll.AddState("Open").Hold(open, 1).On("Close", "Closing");
        Roll.AddState("Closing", RollSeconds).Drive(open, Curve.Eased((0, 1), (RollSeconds, 0))).At(RollSeconds, closedIdle).Then("Closed");
    }

    private Node AddRoller()
    {
        var roller = carrier.AddChild("Roller");
        roller.AddMesh(this.roller ??= MeshBuilder.Make("Scroll roller", ModelRoller), Silk);
        return roller;
    }

    private void ModelRoller(MeshBuilder roller)
    {
        float end = paperSize.X / 2;
        foreach (int way in (int[])[-1, 1])
        {
            var half = roller.Turned(0, 0, way * 90);
            half.Painted(Palette.Lacquer).Lathe([(RollerRadius, 0), (RollerRadius, end), (RollerRadius, end), (0.03f, end)], 10);
            half.Painted(Palette.Gold).Lathe([(0.03f, end), (0.066f, end + 0.012f), (0.066f, end + 0.03f), (0.03f, end + 0.042f)], 10);
            half.Painted(Palette.Jade).Lathe([(0.03f, end + 0.04f), (0.058f, end + 0.085f), (0.045f, end + 0.125f), (0, end + 0.145f)], 10);
        }
    }

    private static void PaintPaper(SKCanvas canvas)
    {
        canvas.DrawPaint(Brush.Gradient(default, new SKPoint(0, 512), Palette.Lacquer.Shaded(0.7f), Palette.Lacquer, Palette.Lacquer.Shaded(0.8f)));
        for (int y = 8; y < 512; y += 16)
        {
            canvas.DrawCircle(10, y, 2.2f, Brush.Fill(Palette.Brass));
            canvas.DrawCircle(502, y, 2.2f, Brush.Fill(Palette.Brass));
        }

        var page = SKRect.Create(21, 0, 470, 512);
        Panels.PaintPaper(canvas, page);
        canvas.DrawRect(page, Brush.Line(Palette.Timber.WithAlpha(0.35f), 22, blur: 12));
        canvas.DrawRect(SKRect.Inflate(page, 0, 4), Brush.Line(Palette.Gold, 2.5f));
    }
}
