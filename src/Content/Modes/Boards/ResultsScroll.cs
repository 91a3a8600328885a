namespace Orchavel.Content;

/// <summary>The scroll that comes down ahead of the player after a game and unrolls to show a panel.</summary>
public static class ResultsScroll
{
    public const float Height = 1.8f;

    private const float PaperWidth = 1.86f, PaperHeight = 1.8f;
    private const float RollerRadius = 0.055f;

    /// <summary>How far above its place the scroll waits: out of the view.</summary>
    private const float Lift = 2.2f;
    private const float TravelSeconds = 0.45f, RollSeconds = 0.45f;

    /// <summary>The room for a panel, around its origin.</summary>
    public static Vector2 PanelSize => new(1.6f);

    private static readonly Material Silk = new("Scroll roller") { Gloss = 0.4f, Rim = 0.6f };

    private static Mesh Roller => field ??= MeshBuilder.Make("Scroll roller", ModelRoller);

    private static Texture Paper { get; } = new("Scroll paper", 512, 512, PaintPaper);

    public static Node Build()
    {
        var place = Stage.At(0, Stage.ScrollDistance, Height);
        var root = new Node("Results scroll") { LocalPosition = place, LocalRotation = Stage.Legible(place) };
        var carrier = root.AddChild("Carrier");
        var sheet = carrier.AddPicture("Paper", Paper, new Vector2(PaperWidth, PaperHeight)).Node;
        var manager = root.Add(new ScrollManager
        {
            m_displayParent = sheet.AddChild("Panels"),
            m_animParent = root.Add(new Animator()),
            m_animScroll = root.Add(new Animator()),
            m_soundDisplay = new AudioSound(AudioType.uiResultsWhoosh),
            m_soundOpen = new AudioSound(AudioType.uiResultsScrollOpen),
            m_soundClose = new AudioSound(AudioType.uiResultsScrollClose),
            m_nameEntry = NameEntryPanel.Template,
        });

        AnimateCarrier(manager, carrier);
        AnimateRoll(manager, carrier, sheet);
        return root;
    }

    private static void AnimateCarrier(ScrollManager manager, Node carrier)
    {
        var animator = manager.m_animParent;
        var lift = animator.AddChannel(height =>
        {
            carrier.LocalPosition = new Vector3(0, height, 0);
            carrier.SetActive(height < Lift);
        });

        animator.AddState("Hidden").Hold(lift, Lift).On("Display", "Arriving");
        animator.AddState("Arriving", TravelSeconds).Drive(lift, Curve.Eased((0, Lift), (0.7f * TravelSeconds, -0.06f), (TravelSeconds, 0)))
            .At(TravelSeconds, manager.CallbackClosedIdle).Then("Closed");
        animator.AddState("Closed").On("Open", "Opening").On("Hide", "Leaving");
        animator.AddState("Opening", RollSeconds).At(0, manager.CallbackOpenScroll).Then("Open");
        animator.AddState("Open").On("Close", "Closing");
        animator.AddState("Closing", RollSeconds).At(0, manager.CallbackCloseScroll).Then("Closed");
        animator.AddState("Leaving", TravelSeconds).Drive(lift, Curve.Eased((0, 0), (TravelSeconds, Lift))).Then("Hidden");
    }

    private static void AnimateRoll(ScrollManager manager, Node carrier, Node sheet)
    {
        var (top, bottom) = (AddRoller(carrier), AddRoller(carrier));
        var ink = manager.m_displayParent.Add(new UiGroup());
        var animator = manager.m_animScroll;
        var open = animator.AddChannel(share =>
        {
            top.LocalPosition = new Vector3(0, RollerRadius + share * (PaperHeight / 2 - RollerRadius), 0);
            bottom.LocalPosition = -top.LocalPosition;
            sheet.LocalScale = new Vector3(1, Math.Max(share, 0.01f), 1);
            ink.Alpha = Maths.SmoothStep(0.6f, 1, share);
        });

        animator.AddState("Closed").On("Open", "Opening");
        animator.AddState("Opening", RollSeconds).Drive(open, Curve.Eased((0, 0), (RollSeconds, 1))).At(RollSeconds, manager.CallbackOpenIdle).Then("Open");
        animator.AddState("Open").Hold(open, 1).On("Close", "Closing");
        animator.AddState("Closing", RollSeconds).Drive(open, Curve.Eased((0, 1), (RollSeconds, 0))).At(RollSeconds, manager.CallbackClosedIdle).Then("Closed");
    }

    private static Node AddRoller(Node carrier)
    {
        var roller = carrier.AddChild("Roller");
        roller.AddMesh(Roller, Silk);
        return roller;
    }

    private static void ModelRoller(MeshBuilder roller)
    {
        const float end = PaperWidth / 2;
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
