/*
 * Builds foliage into a MeshBuilder from three layers of helpers. Tree, Pine and Bamboo lay tubes
 * for wood or cane and hang a Crown at points along them; Crown scatters Cards through an
 * egg-shaped space, and a Card is one textured square. A bush is a Crown alone and a tuft a single
 * Card. One Rng runs through a whole plant, so the order of its draws is part of the shape: a draw
 * added early changes whatever grows after it.
 */
namespace Orchavel.Content;

/// <summary>The sprig of a plant, and its colours in the sun and in its own shade.</summary>
internal sealed record Leafage(Sprig Sprig, Colour Lit, Colour Deep)
{
    public static Leafage Cherry { get; } = new(Sprig.Blossom, Colour.Hex(0xFBE0E2), Colour.Hex(0xCF9DB0));

    public static Leafage Maple { get; } = new(Sprig.Leaves, Colour.Hex(0xDCA26C), Colour.Hex(0x9C5A4A));

    public static Leafage Green { get; } = new(Sprig.Leaves, Colour.Hex(0xA3BF6A), Colour.Hex(0x437358));

    public static Leafage Azalea { get; } = new(Sprig.Blossom, Colour.Hex(0xCFC0DE), Colour.Hex(0x7F7CA0));

    public static Leafage Pine { get; } = new(Sprig.Needles, Colour.Hex(0x7DA46A), Colour.Hex(0x37624F));

    public static Leafage Bamboo { get; } = new(Sprig.Bamboo, Colour.Hex(0xBCD077), Colour.Hex(0x5E9058));
}

/// <summary>
/// Trees, bushes and grass. The player never leaves the origin, so foliage is flat cards that face it, shaded as the ball
/// that they stand for. Work in a frame from <see cref="SceneryParts.Standing"/>.
/// </summary>
internal static class Plants
{
    private static readonly Colour Bark = Colour.Hex(0x5E4538);

    /// <summary>
    /// Lengths and thicknesses are shares of the height, so one seed keeps its shape at any height.
    /// The shares here assume a foot at the origin of the frame.
    /// </summary>
    public static void Tree(this MeshBuilder mesh, Leafage leafage, float height, int seed)
    {
        var rng = new Rng(seed);
        var fork = new Vector3(rng.Between(-0.08f, 0.08f), 0.32f, 0) * height;
        mesh.Limb(Vector3.Zero, fork, height * 0.055f, height * 0.038f, rng);
        for (int i = 0; i < 7; i++)
        {
            // The seven limbs fan out from −1.35 to 1.35 radians off the vertical, about 77° to
            // either side, before the jitter. Limb 3 is the upright one.
            var (sin, cos) = MathF.SinCos((i / 6f - 0.5f) * 2.7f + rng.Between(-0.1f, 0.1f));
            // Odd limbs are cut to 0.82 of their length so that the crowns do not end on one
            // smooth arc. Limb 3 rises (0.1 + 0.42) × 0.82 = 0.43 of the height above the fork.
            var end = fork + new Vector3(sin * 0.47f, 0.1f + cos * 0.42f, rng.Between(-0.2f, 0.2f)) * height * (i % 2 == 0 ? 1 : 0.82f);
            mesh.Limb(fork, end, height * 0.027f, height * 0.006f, rng);
            mesh.Crown(leafage, end, new Vector3(0.19f, 0.11f, 0.15f) * height, cards: 7, rng);
        }

        // A wider crown behind the limbs, on the side away from the player, closes the gaps
        // between the others.
        mesh.Crown(leafage, fork + new Vector3(0, 0.3f, -0.2f) * height, new Vector3(0.3f, 0.14f, 0.1f) * height, cards: 6, rng);
    }

    /// <summary>A leaning trunk with level pads of needles.</summary>
    public static void Pine(this MeshBuilder mesh, float height, float lean, int seed)
    {
        var rng = new Rng(seed);
        mesh.Of(Stuff.Wood, Bark).Tube(MeshBuilder.Path(7, Trunk), along => height * (0.04f - 0.032f * along), sides: 5);
        for (int i = 0; i < 7; i++)
        {
            float along = 0.4f + i / 10f;
            // Pads alternate, even ones towards −x and odd ones towards +x, and draw in as they
            // climb: 0.6 × 0.55 = 0.33 of the height out at the lowest, nothing at the tip, where
            // along is 1.
            var end = Trunk(along) + new Vector3((i % 2 * 2 - 1) * (1 - along) * 0.55f, 0.02f, rng.Between(0.02f, 0.1f)) * height;
            // The branch leaves the trunk a little below its pad, so it rises towards it.
            mesh.Limb(Trunk(along - 0.06f), end, height * 0.013f, height * 0.005f, rng);
            mesh.Crown(Leafage.Pine, end, new Vector3(0.26f - 0.11f * along, 0.025f, 0.05f) * height, cards: 4, rng);
        }

        // The sine term is 0 at the foot, so the trunk starts on the origin whatever the lean, and
        // it ends exactly at the given height.
        Vector3 Trunk(float along) => new Vector3(lean * along + 0.05f * MathF.Sin(along * 7), along, 0) * height;
    }

    public static void Bamboo(this MeshBuilder mesh, int canes, float height, int seed)
    {
        var rng = new Rng(seed);
        for (int i = 0; i < canes; i++)
        {
            var foot = new Vector3((i - canes / 2f) * 0.3f, 0, rng.Between(-0.6f, 0.6f));
            var top = foot * 1.9f + Vector3.UnitY * height * rng.Between(0.75f, 1);
            // Squeezes u into 0.08 to 0.18 of the tile picture. One roll is 0.25 wide, so the cane
            // shows only the bright middle of a roll, and the dark course edges, twelve to a unit
            // of v, pass for joints.
            var cane = mesh.Of(Stuff.Tiles, Colour.Hex(0xB8CF78)).Mapped(uv => new Vector2(0.08f + uv.X * 0.1f, uv.Y * 3));
            cane.Tube(MeshBuilder.Path(3, Cane), along => 0.05f - 0.035f * along, sides: 4);
            foreach (float along in (float[])[0.55f, 0.75f, 0.95f])
                mesh.Crown(Leafage.Bamboo, Cane(along), new Vector3(0.75f, 0.3f, 0.3f), cards: 2, rng);

            // Squaring along bends the cane outwards late: half-way up it has made only a quarter
            // of its sideways shift.
            Vector3 Cane(float along) => new(float.Lerp(foot.X, top.X, along * along), top.Y * along, foot.Z);
        }
    }

    /// <summary>
    /// The centre sits at 0.45 of the radius and the egg is 0.5 high either way, so the bush dips
    /// slightly into the ground and shows no gap.
    /// </summary>
    public static void Bush(this MeshBuilder mesh, Leafage leafage, float radius, int seed) =>
        mesh.Crown(leafage, Vector3.UnitY * radius * 0.45f, new Vector3(1, 0.5f, 0.6f) * radius, cards: 6, new Rng(seed));

    /// <summary>Grass or reeds.</summary>
    public static void Tuft(this MeshBuilder mesh, Sprig sprig, float height) =>
        mesh.Card(new Leafage(sprig, Colour.Hex(0xC2CF7C), Colour.Hex(0x5C8650)), Vector3.UnitY * height / 2, height, 0, -Vector3.UnitY * height, new Vector3(height * 2));

    /// <summary>Cards spread through an egg-shaped space.</summary>
    public static void Crown(this MeshBuilder mesh, Leafage leafage, Vector3 centre, Vector3 radii, int cards, Rng rng)
    {
        for (int i = 0; i < cards; i++)
        {
            // Steps of 2.4 radians, close to the golden angle, keep successive cards from lining
            // up, whatever their number.
            var (sin, cos) = MathF.SinCos(i * 2.4f + rng.Fraction());
            // The square root spreads the cards evenly over the disc instead of crowding the
            // middle. With 6 cards the reach runs from 0.22 to 0.94.
            float reach = MathF.Sqrt((i + 0.3f) / cards);
            // Middle cards come forward and outer ones fall back, so the crown bulges towards the
            // player: z is about 0.5 at a reach of 0.22 and −0.4 at 0.94, before scaling.
            var offset = new Vector3(cos * reach, sin * reach, 0.8f - reach * 1.3f) * radii * 0.8f;
            // The ball used for shading is taller than the space that holds the cards. In a flat
            // pine pad the corners lie far above and below the thin egg, and would otherwise get
            // extreme shades.
            mesh.Card(leafage, centre + offset, radii.X * rng.Between(1.25f, 1.6f), rng.Between(-12, 12), centre, radii with { Y = radii.Y + radii.X * 0.3f });
        }
    }

    private static void Card(this MeshBuilder mesh, Leafage leafage, Vector3 at, float size, float tilt, Vector3 ballCentre, Vector3 ballRadii)
    {
        // Painted white because the colour comes with each vertex; the mapping moves the card's
        // own 0 to 1 square to its sprig on the sheet.
        var card = mesh.Of(Stuff.Foliage, Colour.White).Mapped(uv => FoliageSheet.Locate(leafage.Sprig, uv));
        int[] corners = [Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1)];
        card.Triangle(corners[0], corners[1], corners[2]);
        card.Triangle(corners[0], corners[2], corners[3]);

        int Corner(float u, float v)
        {
            // u = 0 is at +x, which is the player's left in a standing frame, and v = 0 is the top
            // edge.
            var point = at + Rotations.Euler(0, 0, tilt).Rotate(new Vector3(0.5f - u, 0.5f - v, 0) * size);
            var outward = (point - ballCentre) / ballRadii;
            // Sprigs from Grass onwards in the enum fade from lit tips to a deep foot, so the
            // order of Sprig matters here. The others go by height in the ball: 0.13 lit at its
            // bottom, 0.58 at its middle and full at its top.
            var colour = Colour.Mix(leafage.Deep, leafage.Lit, leafage.Sprig >= Sprig.Grass ? 1 - v : 0.58f + outward.Y * 0.45f);
            // The normal follows the ball, not the flat card, and leans up and forward, so
            // overlapping cards take the light as one round mass.
            return card.Vertex(point, (outward * 0.5f + new Vector3(0, 0.8f, 0.6f)).Unit(), new Vector2(u, v), colour);
        }
    }

    private static void Limb(this MeshBuilder mesh, Vector3 from, Vector3 to, float footRadius, float endRadius, Rng rng)
    {
        // The bow is greatest half-way, at 0.12 of the length, and SinPi is 0 at both ends, so the
        // limb still meets its two points.
        var bow = rng.Direction() * Vector3.Distance(from, to) * 0.12f;
        var path = MeshBuilder.Path(3, along => Vector3.Lerp(from, to, along) + bow * float.SinPi(along));
        // The square root thins the limb quickly near its foot: a quarter of the way along, half
        // the taper is done.
        mesh.Of(Stuff.Wood, Bark).Tube(path, along => float.Lerp(footRadius, endRadius, MathF.Sqrt(along)), sides: 5);
    }
}
