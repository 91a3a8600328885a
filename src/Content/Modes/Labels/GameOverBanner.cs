namespace Orchavel.Content;

/// <summary>The headline that lands in the middle of the view at the end of a game, and then makes way for the scroll.</summary>
public sealed class GameOverBanner
{
    private const float LandingHeight = 2.05f, RestingHeight = 3.17f;
    private const float Seconds = 1.9f;

    private static readonly Curve Rise = Curve.Eased((1.4f, LandingHeight), (Seconds, RestingHeight));
    private static readonly Curve Size = Curve.Eased((0, 3), (0.2f, 1.5f), (0.3f, 1.6f), (1.4f, 1.65f), (Seconds, 1));
    private static readonly Curve Opacity = Curve.Linear((0, 0), (0.15f, 1));

    public GameOverBanner(Node parent, string headlineKey)
    {
        var place = Stage.At(0, Stage.ScrollDistance, LandingHeight);
        var node = Node = parent.AddChild(new Node("Game over") { LocalRotation = Stage.Legible(place) });
        var group = node.Add(new UiGroup());
        node.AddTitle(Look.Trans(headlineKey), new Vector2(2.05f, 0.52f));
        node.SetActive(false);

        var animator = node.Add(new Animator());
        animator.AddState("Landing", Seconds)
            .Drive(animator.AddChannel(height => node.LocalPosition = place with { Y = height }), Rise)
            .Drive(animator.AddChannel(size => node.LocalScale = new Vector3(size)), Size)
            .Drive(animator.AddChannel(alpha => group.Alpha = alpha), Opacity);
    }

    public Node Node { get; }

    /// <summary>Adds a line with the best score that the game was played against.</summary>
    public Score AddPreviousBest()
    {
        const float line = -0.32f;
        Node.AddText("Caption", Look.Trans("MODE_BEST_BEFORE"), Lettering.Light, new Vector2(1.1f, 0.15f), new Vector2(-0.3f, line)).Align = TextAlign.Right;
        var number = Node.AddLabel("Previous best", "0", Lettering.Number, new Vector2(0.5f, 0.17f), new Vector2(0.55f, line));
        number.Align = TextAlign.Left;
        return number.Node.Add(new Score());
    }
}
