namespace Orchavel.Content;

/// <summary>
/// The signs of the three power bananas. Each bursts into the middle of the view and then takes its place in a row along
/// the top, where a bar shows the time that is left.
/// </summary>
public static class BananaSigns
{
    public const float Distance = 5.5f;

    private const float RowHeight = 4.42f, Spacing = 1.15f;
    private const float ArrivalHeight = 2.9f;
    private const float ArrivalSeconds = 1;

    /// <summary>The sign's scale as it bursts in, and while it waits in the middle before it takes its place.</summary>
    private const float BurstPeak = 2.3f, Arrived = 2;

    private static readonly Kind Freeze = new("ARCADE_FREEZE", Colour.Hex(0x2F8FD6), Palette.Frost, Emblems.Snowflake);
    private static readonly Kind Double = new("ARCADE_DOUBLE", Colour.Hex(0x7440B8), Palette.Gold, Emblems.Numeral("×2"));
    private static readonly Kind Frenzy = new("ARCADE_FRENZY", Colour.Hex(0xC9321F), Palette.Amber, Emblems.Flame);

    public static void AddTo(Node parent, ArcadeGameMode mode)
    {
        mode.m_freezeSign = Add(parent, mode, Freeze, slot: -1);
        mode.m_doubleSign = Add(parent, mode, Double, slot: 0);
        mode.m_frenzySign = Add(parent, mode, Frenzy, slot: 1);
    }

    private static BananaDisplay Add(Node parent, ArcadeGameMode mode, Kind kind, int slot)
    {
        var sign = parent.AddChild(new Node(kind.Key) { LocalRotation = Rotations.Look(-Vector3.UnitZ) });
        var group = sign.Add(new UiGroup { SortOrder = 1 });
        sign.AddPicture("Glow", Sprites.Glow, new Vector2(1.6f), new Vector2(0, 0.12f)).Colour = kind.Light;
        sign.AddPicture("Medal", kind.Medal, new Vector2(0.62f), new Vector2(0, 0.2f));
        sign.AddPicture("Stroke", Ornaments.BrushStroke, new Vector2(1.3f, 0.4f), new Vector2(0, -0.24f)).Colour = kind.Ground;
        var name = sign.AddText("Name", Look.Trans(kind.Key), kind.Style, new Vector2(1.05f, 0.34f), new Vector2(0, -0.23f));
        var groove = sign.AddPicture("Groove", null, new Vector2(0.94f, 0.09f), new Vector2(0, -0.5f));
        groove.Colour = Palette.Ink;
        var bar = groove.Node.AddPicture("Time left", null, new Vector2(0.9f, 0.05f));
        bar.Colour = kind.Light;
        sign.Add(new TimeBar(mode, bar));

        var (arrival, rest) = (new Vector3(0, ArrivalHeight, -Distance), new Vector3(-slot * Spacing, RowHeight, -Distance));

        // Its places face the player, so its name can be painted ahead at each size that it shows at.
        var (inMiddle, inRow) = (name.FontSize / Vector3.Distance(Stage.Eye, arrival), name.FontSize / Vector3.Distance(Stage.Eye, rest));
        name.EmShown = [inMiddle * BurstPeak, inMiddle * Arrived, inRow];
        Animate(sign, group, arrival, rest);
        return sign.Add(new BananaDisplay());
    }

    private static void Animate(Node sign, UiGroup group, Vector3 arrival, Vector3 rest)
    {
        var animator = sign.Add(new Animator());
        var way = animator.AddChannel(share => sign.LocalPosition = Vector3.Lerp(arrival, rest, share), rest: 1);
        var size = animator.AddChannel(scale => sign.LocalScale = new Vector3(scale), rest: 1);
        var alpha = animator.AddChannel(value => group.Alpha = value);

        // The arrival takes game time, so that it waits out a pause; under a freeze it is as slow as everything else.
        animator.AddState("Hidden").Hold(size, 0.4f).On("In", "Shown");
        animator.AddState("Shown", ArrivalSeconds)
            .Drive(way, Curve.Eased((0.45f, 0), (0.8f, 1)))
            .Drive(size, Curve.Eased((0, 0.5f), (0.1f, BurstPeak), (0.2f, Arrived), (0.45f, 2.05f), (0.8f, 1)))
            .Drive(alpha, Curve.Linear((0, 0), (0.06f, 1)))
            .On("Out", "Hidden", blendSeconds: 0.25f);
    }

    private sealed record Kind(string Key, Colour Ground, Colour Light, Action<SKCanvas> Figure)
    {
        public Texture Medal { get; } = Emblems.Medal(Key, Ground, Figure);

        public TextStyle Style { get; } = Lettering.Shout(Colour.White, Light);
    }

    private sealed class TimeBar(ArcadeGameMode mode, Picture bar) : Component
    {
        protected override void OnFrame() => bar.Fill = mode.EffectTimeLeft;
    }
}
