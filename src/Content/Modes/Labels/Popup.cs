namespace Orchavel.Content;

/// <summary>
/// A pooled label that springs up where something happened, drifts and fades. It faces the player, keeps inside the view
/// and has the same size in it at any distance: its parts are laid out as if they were one metre away.
/// </summary>
public sealed class Popup : Component
{
    /// <summary>How close to the sides and the bottom of the view the middle may come, in shares of the view.</summary>
    private static readonly Vector2 Margin = new(0.23f, 0.15f);

    /// <summary>The highest that the middle may come: below the score and timer boards, which it would cover.</summary>
    private static readonly Vector2 UpperRight = new(1 - Margin.X, 0.62f);
    private static readonly Curve Spring = Curve.Eased((0, 0.3f), (0.1f, 1.2f), (0.22f, 1));

    private const float RisePerSecond = 0.045f;
    private const float FadeSeconds = 0.25f;

    private readonly UiGroup face;
    private readonly float seconds;
    private float age;
    private float distance;
    private Vector3 start;

    private Popup(UiGroup face, float seconds) => (this.face, this.seconds) = (face, seconds);

    /// <summary>The parent of the labels and pictures.</summary>
    public Node Face => face.Node;

    /// <summary>Above the place of the event, in shares of the view's height; keeps labels that come together apart.</summary>
    public float Raise { get; set; }

    /// <summary>A popup with a node of its own, which switches itself off afterwards.</summary>
    public static Popup Build(string name, float seconds, AudioType sound = AudioType.None)
    {
        var root = new Node(name);
        if (sound != AudioType.None)
            root.Add(new AudioPlayer { m_sound = sound.ToString() });

        root.Add(new DisableAfterDelay { DisableAfter = seconds });
        return AddTo(root, seconds);
    }

    public static Popup AddTo(Node effect, float seconds) =>
        effect.Add(new Popup(effect.AddChild("Face").Add(new UiGroup { SortOrder = 2 }), seconds));

    protected override void OnEnable()
    {
        age = 0;
        if (Graphics.Camera is not { } camera)
            return;

        var view = camera.WorldToView(Node.Position);
        var ray = camera.RayThrough(Vector2.Clamp(new Vector2(view.X, view.Y + Raise), Margin, UpperRight));

        // Never beyond the cannons or the ground, which would hide it.
        distance = Math.Clamp(view.Z, 0.8f, 1.4f);
        start = ray.At(distance / Vector3.Dot(ray.Direction, camera.Node.Forward));
        Face.Rotation = camera.Node.Rotation;
        Show();
    }

    protected override void OnFrame()
    {
        age += Time.Delta;
        Show();
    }

    private void Show()
    {
        Face.Position = start + Vector3.UnitY * (RisePerSecond * age * distance);
        Face.LocalScale = new Vector3(distance * Spring.Evaluate(age));
        face.Alpha = Maths.Clamp01((seconds - age) / FadeSeconds);
    }
}
