namespace Orchavel.Content;

/// <summary>
/// A pooled label that springs up where something happened, drifts and fades. It faces the player, keeps inside the view and
/// clear of the other labels, and has the same size in it at any distance: its parts are laid out as if they were one metre away.
/// </summary>
public sealed class Popup : Component
{
    /// <summary>How close to the sides and the bottom of the view the middle may come, in shares of the view.</summary>
    private static readonly Vector2 Margin = new(0.23f, 0.1f);

    /// <summary>The highest that the middle may come: below the score and timer boards, which it would cover.</summary>
    private static readonly Vector2 UpperRight = new(1 - Margin.X, 0.62f);
    /// <summary>Over <see cref="SpringSeconds"/>: it overshoots at 0.1 s.</summary>
    private static readonly Curve Spring = Curve.Eased((0, 0.3f), (0.1f / SpringSeconds, Overshoot), (1, 1));

    private const float SpringSeconds = 0.22f;
    private const float Overshoot = 1.2f;

    /// <summary>How far away the parts are laid out, in metres: the popup is as large in the view wherever it shows.</summary>
    private const float LaidOutAt = 1;

    private const float Touching = 1e-4f;
    private const float RisePerSecond = 0.045f;
    private const float FadeSeconds = 0.25f;

    /// <summary>The labels in the air that take up room, for a new one to keep clear of.</summary>
    private static readonly List<Popup> s_shown = [];

    private readonly UiGroup face;
    private readonly Node parts;
    private readonly float seconds;
    private float age;
    private float distance;
    private Vector3 start;

    /// <summary>Where the middle is, as of the last label shown, and half the width and height, in shares of the view.</summary>
    private Vector2 place, halfExtent;

    private Popup(UiGroup face, Node parts, float seconds) => (this.face, this.parts, this.seconds) = (face, parts, seconds);

    /// <summary>The parent of the labels and pictures, which springs up inside the face.</summary>
    public Node Face => parts;

    /// <summary>Above the place of the event, in shares of the view's height; keeps labels that come together apart.</summary>
    public float Raise { get; set; }

    /// <summary>The width and height of the parts as laid out, at one metre. Zero takes no room.</summary>
    public Vector2 Footprint { get; set; }

    /// <summary>A label that finds no room would rather cover any other than this one.</summary>
    public bool Prominent { get; set; }

    /// <summary>A popup with a node of its own, which switches itself off afterwards.</summary>
    public static Popup Build(string name, float seconds, AudioType sound = AudioType.None)
    {
        var root = new Node(name);
        if (sound != AudioType.None)
            root.Add(new AudioPlayer { m_sound = sound.ToString() });

        root.Add(new DisableAfterDelay { DisableAfter = seconds });
        return AddTo(root, seconds);
    }

    public static Popup AddTo(Node effect, float seconds)
    {
        var face = effect.AddChild("Face").Add(new UiGroup { SortOrder = 2 });
        var parts = face.Node.AddChild("Parts");
        parts.Add(new ScaleUp { scale = Spring, duration = SpringSeconds });
        return effect.Add(new Popup(face, parts, seconds));
    }

    /// <summary>
    /// Its labels come to rest at one size in the view wherever it shows, so that their texts can be painted ahead, as the scene
    /// starts. The parts spring up past their own scale, which is one, and back.
    /// </summary>
    protected override void OnCreate()
    {
        foreach (var label in parts.GetAllInTree<Label>(includeInactive: true))
        {
            float scale = 1;
            for (var node = label.Node; node != parts; node = node.Parent!)
                scale *= node.LocalScale.X;

            float em = label.FontSize * scale / LaidOutAt;
            label.EmShown = [em * Overshoot, em];
        }
    }

    protected override void OnEnable()
    {
        age = 0;
        if (Graphics.Camera is not { } camera)
            return;

        var view = camera.WorldToView(Node.Position);
        halfExtent = Footprint / (4 * camera.HalfExtent);
        place = Vector2.Clamp(new Vector2(view.X, view.Y + Raise), Margin, UpperRight);
        if (Footprint != Vector2.Zero)
        {
            // The others have risen since they were shown, and the head may have turned: they are kept clear of where they are now.
            foreach (var other in s_shown)
                other.place = camera.WorldToView(other.face.Node.Position).AsVector2();

            place = KeepClear(place);
            s_shown.Add(this);
        }

        var ray = camera.RayThrough(place);

        // Never beyond the cannons or the ground, which would hide it.
        distance = Math.Clamp(view.Z, 0.8f, 1.4f);
        start = ray.At(distance / Vector3.Dot(ray.Direction, camera.Node.Forward));
        face.Node.Rotation = camera.Node.Rotation;
        Show();
    }

    protected override void OnDisable() => s_shown.Remove(this);

    protected override void OnFrame()
    {
        age += Time.Delta;
        Show();
    }

    /// <summary>
    /// Below the labels in the way while there is room above the bottom margin, else above them while there is room under the
    /// ceiling, else in the nearest column beside one of them that has room, and otherwise the place tried where it covers the
    /// least: cuts high in the view all meet its ceiling, and their labels would pile up there into one unreadable blot.
    /// </summary>
    private Vector2 KeepClear(Vector2 wanted)
    {
        var leastCovered = (At: wanted, Covered: float.MaxValue);
        if (ClearInColumn(wanted, ref leastCovered) is { } clear)
            return clear;

        (Vector2? beside, float shift) = (null, float.MaxValue);
        foreach (var other in s_shown)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var at = wanted with { X = other.place.X + side * (other.halfExtent.X + halfExtent.X) };
                float moved = MathF.Abs(at.X - wanted.X);
                if (at.X >= Margin.X && at.X <= UpperRight.X && moved < shift && ClearInColumn(at, ref leastCovered) is { } found)
                    (beside, shift) = (found, moved);
            }
        }

        return beside ?? leastCovered.At;
    }

    /// <summary>The nearest place from here down, or else up, that no label overlaps.</summary>
    private Vector2? ClearInColumn(Vector2 at, ref (Vector2 At, float Covered) leastCovered) =>
        ClearOf(at, -1, ref leastCovered) ?? ClearOf(at, 1, ref leastCovered);

    /// <summary>
    /// The nearest place from here down (-1) or up (1) that no label overlaps, by steps past the one most in the way, or none
    /// before the margin; keeps the place tried where it covers the least.
    /// </summary>
    private Vector2? ClearOf(Vector2 at, float way, ref (Vector2 At, float Covered) leastCovered)
    {
        for (int tries = 0; tries <= s_shown.Count; tries++)
        {
            var (other, covered) = MostInTheWay(at);
            if (other is null)
                return at;

            if (covered < leastCovered.Covered)
                leastCovered = (at, covered);

            at.Y = other.place.Y + way * (other.halfExtent.Y + halfExtent.Y);
            if (at.Y < Margin.Y || at.Y > UpperRight.Y)
                break;
        }

        return null;
    }

    /// <summary>
    /// The label that would overlap one here the most, and by how much of its height; by more than the whole height when it is
    /// <see cref="Prominent"/>.
    /// </summary>
    private (Popup? Other, float Covered) MostInTheWay(Vector2 at)
    {
        (Popup? most, float covered) = (null, 0f);
        foreach (var other in s_shown)
        {
            // Labels that only touch, as stacked ones do, leave each other alone.
            var gap = Vector2.Abs(other.place - at) - other.halfExtent - halfExtent;
            float overlap = other.Prominent ? 1 - gap.Y : -gap.Y;
            if (gap.X < -Touching && gap.Y < -Touching && overlap > covered)
                (most, covered) = (other, overlap);
        }

        return (most, covered);
    }

    private void Show()
    {
        face.Node.Position = start + Vector3.UnitY * (RisePerSecond * age * distance);
        face.Node.LocalScale = new Vector3(distance);
        face.Alpha = Maths.Clamp01((seconds - age) / FadeSeconds);
    }
}
