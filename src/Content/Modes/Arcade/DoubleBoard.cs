namespace Orchavel.Content;

/// <summary>The plaque under the double banana's sign. At the payout it bursts into coins and flies into the score board.</summary>
public static class DoubleBoard
{
    private const float PayoutSeconds = 0.9f, FlightSeconds = 0.45f;

    /// <summary>The plaque's scale as it comes in and at the payout: at the peak and where it comes to rest.</summary>
    private const float InPeak = 1.15f, PayoutPeak = 1.9f, PayoutRest = 1.55f;

    private static readonly Vector3 Place = new(0, 3.46f, -BananaSigns.Distance);

    private static readonly Texture Coin = Sprites.Painted("Coin", canvas =>
    {
        canvas.DrawCircle(0, 0, 46, Brush.Gradient(new(-30, -30), new(30, 30), Palette.Cream, Palette.Gold, Palette.Amber));
        canvas.DrawCircle(0, 0, 44, Brush.Line(Palette.Timber, 6));
        canvas.DrawRect(-12, -12, 24, 24, Brush.Fill(Palette.DarkTimber));
    }, pixels: 64);

    private static readonly ParticleStyle Coins = new()
    {
        Material = Coin.Covering(),
        Burst = 46,
        Area = new Vector3(0.5f, 0.1f, 0),
        ConeDegrees = 100,
        Speed = (1.5f, 4),
        Gravity = 6,
        Life = (0.9f, PayoutSeconds + FlightSeconds),
        Size = (0.16f, 0.24f),
        Spin = (300, 700),
        Facing = ParticleFacing.Tumbling,
    };

    /// <summary>Switched off.</summary>
    public static DoubleBananaBoard Build()
    {
        var root = new Node("Double board") { LocalPosition = Place, LocalRotation = Rotations.Look(-Vector3.UnitZ) };
        root.SetActive(false);
        var plaque = root.AddPanel("Plaque", Panels.Lacquer, new Vector2(1.5f, 0.72f)).Node;
        var points = plaque.AddLabel("Points", "0", Lettering.Number, new Vector2(1.2f, 0.64f), new Vector2(0, 0.03f));

        // It hangs in one place, which the player faces, so its numerals can be painted ahead at each size it shows at.
        float em = points.FontSize / Vector3.Distance(Stage.Eye, Place);
        points.EmShown = [em * InPeak, em, em * PayoutPeak, em * PayoutRest];
        var payout = root.AddParticles("Coins", Coins).Node;
        payout.Add(new AudioPlayer { m_sound = nameof(AudioType.bonusPoints) });

        Animate(root, plaque);
        return root.Add(new DoubleBananaBoard { score = points.Node.Add(new Score { m_scoreTickSpeed = 12 }), particles = payout });
    }

    private static void Animate(Node root, Node plaque)
    {
        var toScore = root.ToLocalPoint(HangingSign.Place(HangingSign.Left) + Vector3.UnitZ * 0.2f);
        var animator = root.Add(new Animator());
        var size = animator.AddChannel(scale => plaque.LocalScale = new Vector3(scale));
        var way = animator.AddChannel(share => plaque.LocalPosition = toScore * share);

        animator.OnAnyState("In", "AnimateIn");
        animator.AddState("Hidden");
        animator.AddState("AnimateIn").Drive(size, Curve.Eased((0.6f, 0), (0.8f, InPeak), (0.95f, 1))).On("Double", "Payout");
        animator.AddState("Payout", PayoutSeconds)
            .Drive(size, Curve.Eased((0, 1), (0.1f, PayoutPeak), (0.25f, PayoutRest)))
            .Then(DoubleBananaBoard.LeavingState);
        animator.AddState(DoubleBananaBoard.LeavingState, FlightSeconds)
            .Drive(size, Curve.Eased((0, PayoutRest), (FlightSeconds, 0.2f)))
            .Drive(way, Curve.Eased((0, 0), (FlightSeconds, 1)));
    }
}
