namespace Orchavel.Content;

/// <summary>The pooled effects that the modes show: labels, the cannons' puff and the fireworks.</summary>
public static class ModeEffects
{
    public const string Critical = "Critical";
    public const string LifeLost = "LifeLost";

    private const int SmallestCombo = 3;

    /// <summary>From the smallest combo up, each hotter and a step higher in the scale.</summary>
    private static readonly (uint Colour, AudioType Sound)[] ComboSteps =
    [
        (0xFFD23D, AudioType.combo1),
        (0xFFB52E, AudioType.combo2),
        (0xFF9024, AudioType.combo3),
        (0xFF6A2B, AudioType.combo4),
        (0xFF4A4A, AudioType.combo5),
        (0xFF4F9A, AudioType.combo6),
        (0xD865FF, AudioType.combo7),
        (0x8E8CFF, AudioType.combo8),
    ];

    private static readonly ParticleStyle Stars = new()
    {
        Material = Sprites.Sparkle.Glowing(),
        Burst = 12,
        Duration = 0,
        Life = (0.35f, 0.7f),
        Speed = (0.5f, 1),
        Flatten = new Vector3(1, 0.55f, 0.1f),
        Drag = 3.5f,
        Size = (0.035f, 0.07f),
        Growth = Curve.Linear((0, 1), (1, 0.3f)),
        FollowsEmitter = true,
    };

    public static IEnumerable<string> ComboIds => Enumerable.Range(SmallestCombo, ComboSteps.Length).Select(size => "Combo" + size);

    public static IEnumerable<ObjectPooler.PooledObject> Pool =>
    [
        .. ComboIds.Select((id, step) => Entry(id, 2, () => Combo(step))),
        Entry(Critical, 4, () => Award(Look.Trans("MODE_CRITICAL"), "+10", Palette.Frost.Shaded(0.9f), AudioType.Critical, raise: 0.16f, size: 0.8f)),
        Entry("TimeExtension", 2, () => Award(Look.Trans("MODE_EXTRA_TIME"), "+0:02", Palette.Blossom, AudioType.None, raise: -0.14f, size: 0.8f)),
        Entry(LifeLost, 3, BrokenHeart),
        Entry("FruitLaunchEffect", 12, CannonPuff.Build),
        Entry("BestScoreFireworks", 2, Fireworks.Build),
        Entry("NewBestLabel", 2, Fireworks.NewBestLabel),
        .. BlitzLabels.Pool,
        .. BasketEffects.Pool,
    ];

    /// <summary>A title over what it is worth, in a burst of stars.</summary>
    /// <param name="title">Translation markup.</param>
    public static Node Award(string title, string worth, Colour colour, AudioType sound, float raise = 0, float size = 1)
    {
        var popup = Popup.Build("Award", seconds: 1.1f, sound);

        // As wide as the title may grow and a little taller than both lines, so that labels stacked or side by side keep apart.
        (popup.Raise, popup.Footprint) = (raise, new Vector2(0.64f, 0.21f) * size);
        var style = Lettering.Shout(Colour.Mix(Colour.White, colour, 0.3f), colour);
        popup.Face.AddText("Title", title, style, new Vector2(0.6f, 0.1f) * size, new Vector2(0, 0.04f * size));
        popup.Face.AddLabel("Worth", worth, Lettering.Light, new Vector2(0.4f, 0.1f) * size, new Vector2(0, -0.045f * size));
        popup.Face.AddParticles("Stars", Stars).Tint = colour;
        return popup.Node;
    }

    public static ObjectPooler.PooledObject Entry(string id, uint count, Func<Node> build) =>
        new() { m_id = id, m_maxInstances = count, m_template = new Template(build) };

    private static Node Combo(int step)
    {
        int fruit = SmallestCombo + step;
        var (colour, sound) = ComboSteps[step];
        return Award($"<trans={fruit}>MODE_COMBO</trans>", $"+{fruit}", Colour.Hex(colour), sound, size: 1 + 0.05f * step);
    }

    /// <summary>Fruit land below the view, so the popup brings the mark up to its edge, over the place.</summary>
    private static Node BrokenHeart()
    {
        var popup = Popup.Build("Life lost", seconds: 1.4f);
        popup.Face.AddPicture("Glow", Sprites.Glow, new Vector2(0.36f)).Colour = Palette.Ink.WithAlpha(0.8f);
        popup.Face.AddPicture("Heart", Hearts.Breaking, new Vector2(0.18f));
        popup.Face.AddParticles("Shards", Stars).Tint = Palette.Vermilion;
        return popup.Node;
    }
}
