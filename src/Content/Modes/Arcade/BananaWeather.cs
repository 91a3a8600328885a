/*
 * Builds the air effects of the freeze and frenzy bananas under a given parent and returns what
 * the game mode needs to run them. The particle styles are static templates; the frenzy emitters
 * use theirs directly, while the freeze takes a copy because its material changes as it runs.
 * Neither effect shows on being built: the freeze sits on an inactive node and the frenzy emitters
 * do not play when enabled.
 */
namespace Orchavel.Content;

/// <summary>What fills the air while a power banana's effect runs.</summary>
public static class BananaWeather
{
    /// <summary>
    /// Painted white so that the particle colours can tint it; the vein, shaded to 0.75, stays
    /// darker than the blade under each tint. It must stand above Leaves, since static fields are
    /// set in textual order.
    /// </summary>
    private static readonly Texture Leaf = Sprites.Painted("GustLeaf", canvas =>
    {
        canvas.DrawPath(Brush.Outline("M0 -46 Q34 -6 0 46 Q-34 -6 0 -46Z"), Brush.Fill(Colour.White));
        canvas.DrawLine(0, -30, 0, 40, Brush.Line(Colour.White.Shaded(0.75f), 3));
    }, pixels: 64);

    /// <summary>
    /// Runs on real time, so the flakes keep their pace while the freeze slows game time.
    /// </summary>
    private static readonly ParticleStyle Flakes = new()
    {
        Material = Sprites.Painted("Snowflake", Emblems.Snowflake, pixels: 64).Covering(),
        Burst = 40,
        PerSecond = 22,
        Area = new Vector3(3.4f, 1.5f, 0.9f),
        Life = (2, 3),
        Size = (0.06f, 0.15f),
        Direction = -Vector3.UnitY,
        ConeDegrees = 25,
        Speed = (0.15f, 0.4f),
        Spin = (-60, 60),
        Flutter = 0.08f,
        Colours = [Colour.White, Palette.Frost],
        Opacity = Curve.Linear((0, 0), (0.25f, 0.9f), (0.7f, 0.9f), (1, 0)),
        UsesRealTime = true,
    };

    private static readonly ParticleStyle Leaves = new()
    {
        Material = Leaf.Covering(),
        Burst = 14,
        PerSecond = 20,
        Area = new Vector3(0.5f, 0.8f, 0.2f),
        Direction = new Vector3(0, 0.45f, 1),
        ConeDegrees = 14,
        Speed = (4, 7),
        Drag = 0.7f,
        Gravity = 0.8f,
        Life = (1.2f, 1.8f),
        Size = (0.09f, 0.15f),
        Spin = (200, 500),
        Flutter = 0.15f,
        Facing = ParticleFacing.Tumbling,
        Colours = [Palette.Amber, Palette.Gold, Palette.Vermilion],
    };

    /// <summary>
    /// Takes over whatever is not listed here, such as the burst, rate, area, direction and drag,
    /// so a change to those in Leaves alters the streaks too.
    /// </summary>
    private static readonly ParticleStyle Streaks = Leaves with
    {
        Material = Sprites.Glow.Glowing(),
        Speed = (7, 11),
        Life = (0.5f, 0.8f),
        Size = (0.05f, 0.08f),
        Flutter = 0,
        Facing = ParticleFacing.Travel,
        Stretch = 0.2f,
        Colours = [Palette.Cream, Palette.Gold],
        Opacity = Curve.Linear((0, 0), (0.3f, 0.9f), (1, 0)),
    };

    /// <summary>Frost on the view and flakes in the air, on an inactive child.</summary>
    public static FreezeEffect AddFreeze(Node parent)
    {
        var node = parent.AddChild("Freeze");
        node.SetActive(false);
        var pane = node.Add(new FrostPane());
        // Copying the style alone would still share its material, and the zero alpha set next
        // would then land on the static Flakes.
        var flakes = Flakes with { Material = Flakes.Material.Copy() };
        flakes.Material.Colour = Colour.White.WithAlpha(0);
        node.AddParticles("Flakes", flakes, Stage.At(0, 3.2f, 2.2f));
        // Both materials are given opaque white as their target; the flakes start from the same
        // white at zero alpha, so only their opacity changes.
        return node.Add(new FreezeEffect { materialLerp = { materialMods = [FadingIn(pane.Material), FadingIn(flakes.Material)] } });
    }

    /// <summary>A gale of leaves from both sides, behind the fruit.</summary>
    public static List<ParticleEmitter> AddFrenzy(Node parent)
    {
        var emitters = new List<ParticleEmitter>();
        foreach (float bearing in (ReadOnlySpan<float>)[-48, 48])
        {
            var gust = parent.AddChild("Gust", Stage.At(bearing, 4.6f, 1.1f));
            // The sign of the bearing sets the heading as well as the side, so the two gusts point
            // opposite ways along the X axis.
            gust.LocalRotation = Rotations.Look(Vector3.UnitX * bearing);
            emitters.Add(gust.Add(new ParticleEmitter(Leaves) { PlaysOnEnable = false }));
            emitters.Add(gust.Add(new ParticleEmitter(Streaks) { PlaysOnEnable = false }));
        }

        // Four emitters: leaves, then streaks, for each of the two bearings.
        return emitters;
    }

    private static MaterialLerp.MaterialMod FadingIn(Material material) =>
        new() { material = material, colorMods = [new() { propertyName = MaterialProperty.Colour, color = Colour.White }] };
}
