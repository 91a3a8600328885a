/*
 * Strike rolls the whole shape of a bolt once into a list of strokes, and Draw turns that list
 * into glowing quads for each picture while Brightness is above 0. Strike leaves Brightness alone,
 * so the caller has to raise and fade it, and the shape stays until the next Strike.
 */
namespace Orchavel.Engine;

/// <summary>A forked bolt from the clouds to the distant land.</summary>
internal sealed class Lightning : Visual
{
    private const float Distance = 150;
    private const float CloudHeight = 95;
    private const int TrunkSteps = 16;
    /// <summary>
    /// A step drops 95 / 16, about 5.94 metres, so the trunk's 16 steps end at height 0.
    /// </summary>
    private const float StepLength = CloudHeight / TrunkSteps;
    private const float ForkChance = 0.25f;

    /// <summary>Bolts strike within this many degrees of where the player looks: one that nobody sees is wasted.</summary>
    private const float Spread = 50;

    private static readonly Material Glow = new("Lightning", Shading.Unlit) { Blending = Blending.Additive, IsDoubleSided = true };

    private readonly List<(Vector3 From, Vector3 To, float Width)> strokes = [];
    private readonly WorldQuads quads = new("Lightning");
    private Vector3 across;

    /// <summary>From 0 to 1.</summary>
    public float Brightness { get; set; }

    public void Strike(Rng rng)
    {
        var bearing = Rotations.Euler(0, (Graphics.Camera?.Node.Euler.Y ?? 0) + rng.Between(-Spread, Spread), 0);
        across = bearing.Rotate(Vector3.UnitX);
        strokes.Clear();
        Fork(rng, bearing.Rotate(new Vector3(0, CloudHeight, Distance)), TrunkSteps, lean: 0, width: 0.7f);
    }

    public override void Draw(IDrawList list)
    {
        if (Brightness <= 0)
            return;

        // Doubled and clamped, the core stays opaque down to a brightness of 0.5 and fades below
        // it: 0.25 gives 0.5.
        var (core, edge) = (Colour.White.WithAlpha(Maths.Clamp01(2 * Brightness)), Colour.Hex(0x9FA8FF, 0));
        // Two quads per stroke, one for each side of its core line.
        quads.Begin(2 * strokes.Count);
        foreach (var (from, to, width) in strokes)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                quads.Add(from, default, core);
                quads.Add(to, default, core);
                quads.Add(to + across * width * side, default, edge);
                quads.Add(from + across * width * side, default, edge);
            }
        }

        quads.Draw(list, Glow);
    }

    /// <summary>
    /// Forking ends because a branch gets a third of the steps left, rounded down: at most 16, 5,
    /// 1, then 0, which adds nothing.
    /// </summary>
    private void Fork(Rng rng, Vector3 from, int steps, float lean, float width)
    {
        for (int left = steps; left > 0; left--)
        {
            var to = from + (across * (lean + rng.Between(-0.7f, 0.7f)) - Vector3.UnitY) * StepLength;
            strokes.Add((from, to, width));
            if (rng.Fraction() < ForkChance)
                Fork(rng, to, left / 3, rng.Between(-1, 1), width / 2);

            from = to;
        }
    }
}
