/*
 * Builds the hall the player stands in, the garden and hills outside it, and the light of its
 * lanterns. Build gathers them under one node; the hall, garden and lamplight meshes are made on
 * first use and kept, so the choice of night reaches only the climate. The hall is square, 16 to a
 * side, and Side draws all four walls, with the one at bearing 0 left open. Hooks is shared by
 * Ceiling, which hangs a lantern from each, and by Lamplight, which puts a glow and a pool of
 * light there.
 */
namespace Orchavel.Content;

/// <summary>A timber hall with paper screens, whose far side stands open on the hills.</summary>
public static class Dojo
{
    private const float HalfWidth = 8;
    private const float Height = 6.2f;
    private const float Bay = HalfWidth / 2;

    /// <summary>The places that the paper lanterns hang from.</summary>
    private static readonly Vector3[] Hooks = [new(2.2f, 5, -7), new(-2.2f, 5, -7), new(6, 4.6f, 0), new(-6, 4.6f, 0), new(0, 4.6f, 6)];

    private static Mesh Hall => field ??= MeshBuilder.Make("Hall", mesh =>
    {
        Flooring(mesh);
        Ceiling(mesh);
        for (int side = 0; side < 4; side++)
            Side(mesh.Standing(side * 90, HalfWidth), isOpen: side == 0);
    });

    private static Mesh Garden => field ??= MeshBuilder.Make("Garden", mesh =>
    {
        // Lies half a metre below the hall's floor and starts at z = -8, right at the open side.
        mesh.At(0, -0.5f, -28).Turned(-90, 0, 0).Of(Stuff.Lawn, Colour.Hex(0x8BA862)).Repeated(20, 12).Card(70, 40);
        mesh.Standing(-19, 15, -0.5f).Tree(Leafage.Maple, height: 5, seed: 4);
        mesh.Standing(21, 14, -0.5f).Pine(height: 5, lean: 0.15f, seed: 2);
        mesh.Standing(11, 13, -0.5f).StoneLantern();
        // The remainder keeps the sign of i, so of the nine bushes those at i = 1 and i = 4 are
        // azaleas.
        for (int i = -4; i <= 4; i++)
            mesh.Standing(i * 6.5f, 19 + 3 * Noise.At(i * 1.7f), -0.5f).Bush(i % 3 == 1 ? Leafage.Azalea : Leafage.Green, radius: 1.1f, seed: i);
    });

    private static Mesh Lamplight => field ??= MeshBuilder.Make("Lamplight", mesh =>
    {
        foreach (var hook in Hooks)
        {
            // A lantern of radius 0.36 has its middle 1.3 radii, or 0.47, below the hook, so the
            // glow surrounds it.
            mesh.Halo(hook - Vector3.UnitY * 0.45f, size: 3);
            mesh.Pool(hook, size: 8);
        }
    });

    public static Node Build(bool isNight)
    {
        var dojo = new Node("Dojo");
        dojo.AddChild(Climate.Still(isNight));
        dojo.AddScenery(Hall, castsShadows: false, isIndoors: true);
        dojo.AddScenery(Garden);
        dojo.AddScenery(Hills.Mesh, castsShadows: false).ReceivesShadows = false;
        dojo.AddLamplight(Lamplight);
        dojo.AddChild(Floor.Build());
        dojo.AddChild(Soundscapes.Outlook());
        return dojo;
    }

    /// <summary>Straw mats in the middle, and polished boards around them.</summary>
    private static void Flooring(MeshBuilder mesh)
    {
        // Four columns by eight rows. For i = 5, column 1 and row 1 put the mat at x = -1.1 and z
        // = -3.35. The height of 0.02 keeps the mats clear of the boards.
        for (int i = 0; i < 32; i++)
        {
            var mat = mesh.At((i % 4 - 1.5f) * 2.2f, 0.02f, (i / 4 - 3.5f) * 1.1f - 0.6f).Turned(-90, 0, 0);
            mat.Of(Stuff.Wood, Colour.Hex(0xCBC088).Shaded(0.92f + 0.12f * Noise.Scatter(i))).Repeated(1, 3).Card(2.18f, 1);
            // After the turn, local z points up, so this card lies 4 mm under the mat. Being
            // slightly larger, it shows around the edges as a dark border.
            mat.At(0, 0, -0.004f).Of(Stuff.Plain, Colour.Hex(0x3E5450)).Card(2.2f, 1.1f);
        }

        for (int i = 0; i < 36; i++)
        {
            // The boards are 1.2 longer than the hall and shifted by 0.6, so they end flush at the
            // back and reach z = -9.2 at the front, where they carry the railing.
            var board = mesh.At((i - 17.5f) * 0.45f, 0, -0.6f).Turned(-90, 90, 0);
            board.Of(Stuff.Wood, Colour.Hex(0xA06E44).Shaded(0.8f + 0.3f * Noise.Scatter(i, 1))).Repeated(5, 0.4f).Card(HalfWidth * 2 + 1.2f, 0.45f);
        }
    }

    private static void Ceiling(MeshBuilder mesh)
    {
        for (int i = -2; i <= 2; i++)
            mesh.At(0, Height - 0.3f, i * Bay * 0.9f).Of(Stuff.Wood, Palette.Timber).Repeated(4, 1).Box(new Vector3(HalfWidth * 2, 0.36f, 0.3f));
        // These fill the space from 6.06 up to the ceiling at 6.2, and so dip 0.02 into the beams,
        // whose tops are at 6.08.
        for (int i = -6; i <= 6; i++)
            mesh.At(i * 1.2f, Height - 0.07f, 0).Of(Stuff.Plain, Palette.Timber).Box(new Vector3(0.12f, 0.14f, HalfWidth * 2));

        mesh.At(0, Height, 0).Turned(90, 0, 0).Of(Stuff.Wood, Colour.Hex(0xC0935E)).Repeated(4, 12).Card(HalfWidth * 2, HalfWidth * 2);
        foreach (var hook in Hooks)
        {
            // The string runs up from the hook to the ceiling: 1.2 for a hook at height 5.
            mesh.At(hook).Of(Stuff.Plain, Palette.Ink).Cylinder(0.012f, Height - hook.Y, sides: 3);
            mesh.At(hook).PaperLantern(Colour.Hex(0xF2DDAE), radius: 0.36f, sides: 10);
        }
    }

    private static void Side(MeshBuilder mesh, bool isOpen)
    {
        const float Lintel = 4.3f;
        mesh.At(0, (Lintel + Height) / 2, 0).Of(Stuff.Plaster, Colour.Hex(0xDDC9A6)).Repeated(6, 0.5f).Card(HalfWidth * 2, Height - Lintel);
        mesh.At(0, Lintel, 0).Of(Stuff.Wood, Palette.Timber).Repeated(4, 1).Box(new Vector3(HalfWidth * 2, 0.26f, 0.22f));

        for (int bay = 0; bay < 4; bay++)
        {
            var middle = mesh.At((bay - 1.5f) * Bay, 0, 0);
            // The pattern "1 or 2" binds before the &&, so both bays count as gaps only on the
            // open side.
            bool isGap = isOpen && bay is 1 or 2;
            // Each bay puts up the column on its left edge, and the next side supplies the one at
            // the right-hand corner, so no corner gets two. Leaving out the column of bay 2 makes
            // the two gaps a single opening 8 wide.
            if (!(isOpen && bay == 2))
                middle.At(-Bay / 2, 0, 0.1f).Column(Height);

            if (isGap)
            {
                // Local +z faces into the hall, so -1.1 places the railing outside, on the
                // overhanging boards.
                Rail(middle.At(0, 0, -1.1f));
                continue;
            }

            // The paper fills the height from 0.8, the top of the timber panel below, to the
            // lintel at 4.3.
            middle.At(0, (Lintel + 0.8f) / 2, 0).Of(Stuff.Paper, Colour.Hex(0xEAD9B6)).Repeated(8, 5).Card(Bay, Lintel - 0.8f);
            middle.Of(Stuff.Wood, Palette.Timber).Repeated(2, 1).Block(Vector3.Zero, new Vector3(Bay, 0.8f, 0.1f));
        }
    }

    private static void Rail(MeshBuilder mesh)
    {
        var rail = mesh.Of(Stuff.Wood, Buildings.Pillar);
        rail.At(0, 0.75f, 0).Box(new Vector3(Bay, 0.09f, 0.09f));
        rail.At(0, 0.4f, 0).Box(new Vector3(Bay, 0.06f, 0.06f));
        // Posts stand at -1.5, -0.5, 0.5 and 1.5, half a step in from the ends, so the spacing
        // stays even where two railings meet.
        for (int i = 0; i < 4; i++)
            rail.Block(new Vector3((i - 1.5f) * Bay / 4, 0, 0), new Vector3(0.09f, 0.75f, 0.08f));
    }
}
