namespace Orchavel.Content;

/// <summary>The glow around a fruit or bomb that is more than it seems, and the sparkles that a rewarding one leaves behind.</summary>
public static class Auras
{
    /// <summary>The fruit hides the middle, so the light has to be strong still where the outline is.</summary>
    private static readonly Texture Corona = Sprites.Painted("Corona", canvas =>
        canvas.DrawPaint(Brush.Radial(default, 50, Array.ConvertAll([1, 1, 0.85f, 0.45f, 0.14f, 0], Colour.White.WithAlpha))));

    /// <summary>In the units of the fruit's model. Overlapping lives make it throb.</summary>
    private static readonly ParticleStyle Halo = new()
    {
        Material = Corona.Covering(),
        Burst = 1,
        PerSecond = 3,
        Life = 0.66f,
        Size = 2.3f,
        FollowsEmitter = true,
        Growth = Curve.Linear((0, 0.8f), (1, 1.15f)),
        Opacity = Curve.Eased((0, 0.2f), (0.3f, 1), (1, 0)),
    };

    private static readonly ParticleStyle Sparkles = new()
    {
        Material = Sprites.Sparkle.Glowing(),
        PerSecond = 10,
        PerMetre = 14,
        Area = new Vector3(0.07f),
        Speed = (0.02f, 0.2f),
        Life = (0.35f, 0.7f),
        Size = (0.03f, 0.075f),
        Spin = (-120, 120),
        Growth = Curve.Linear((0, 0.5f), (0.2f, 1), (1, 0.2f)),
    };

    public static IEnumerable<ObjectPooler.PooledObject> Trails =>
        FruitKinds.All.Where(kind => kind.Aura is not null).Select(kind => Pooled.Entry(TrailOf(kind), 4, () => Trail(kind)));

    public static string TrailOf(FruitKind kind) => kind.Id + " trail";

    public static void AddHalo(Node owner, Colour colour) => owner.AddParticles("Halo", Halo).Tint = colour;

    private static Node Trail(FruitKind kind)
    {
        var trail = new Node("Trail");
        var emitter = trail.AddParticles("Sparkles", Sparkles with { Colours = [kind.Aura ?? Colour.White, Palette.Cream] });

        // A fruit makes its trail its child and also gives it its own scale, which would shrink the sparkles twice.
        emitter.Node.LocalScale = new Vector3(1 / (Stage.FruitScale * Stage.FruitScale));
        return trail;
    }
}
