/*
 * Builds the whole backdrop as one mesh, on first use, and hands the same mesh out after that.
 * Three ranges stand at 60, 88 and 118 from the centre with the peak behind them at 150, and the
 * pagoda, two single trees and a ring of crowns stand in front of or among them. Range and Peak
 * each shape a sheet by turning its u and v into a point, with v = 0 at the crest.
 */
namespace Orchavel.Content;

/// <summary>What lies beyond the walls: woods, three ranges that pale with distance, a snowy peak and a pagoda.</summary>
internal static class Hills
{
    public static Mesh Mesh => field ??= MeshBuilder.Make("Hills", mesh =>
    {
        mesh.Range(distance: 60, height: 6, roughness: 4, Colour.Hex(0x86A468), Colour.Hex(0x5E8A66));
        mesh.Range(distance: 88, height: 17, roughness: 6, Colour.Hex(0x8CAAA8), Colour.Hex(0x3F7078));
        mesh.Range(distance: 118, height: 32, roughness: 8, Colour.Hex(0x8CA4C4), Colour.Hex(0x46669C));
        mesh.Standing(bearing: 17, distance: 150).Peak(radius: 72, height: 54);
        mesh.Standing(bearing: -17.5f, distance: 52, height: 3.5f).Turned(0, 25, 0).Scaled(1.05f).Pagoda(storeys: 5);

        mesh.Standing(bearing: -3.2f, distance: 38).Pine(height: 3.6f, lean: -0.2f, seed: 8);
        mesh.Standing(bearing: 3.6f, distance: 42).Tree(Leafage.Cherry, height: 2.8f, seed: 5);

        // The fixed seed gives the same woods on every run. Each draw shifts all later ones, so
        // adding or reordering a draw replants the rest of the ring. Bearings from 352 round to 11
        // stay free of crowns, and the pine and the cherry tree stand in that gap.
        var rng = new Rng(3);
        for (float bearing = 11; bearing < 352; bearing += rng.Between(4, 8))
        {
            float radius = rng.Between(2, 3.4f);
            var leafage = rng.Fraction() < 0.16f ? Leafage.Cherry : Leafage.Green;
            mesh.Standing(bearing, rng.Between(29, 36)).Crown(leafage, Vector3.UnitY * radius * 1.15f, new Vector3(radius, radius * 0.7f, 1), cards: 5, rng);
        }
    });

    private static void Range(this MeshBuilder mesh, float distance, float height, float roughness, Colour foot, Colour crest) =>
        mesh.InSubMesh((int)Stuff.Plain).Painted((point, _) => Colour.Mix(foot, crest, point.Y / height * 1.3f)).Surface(128, 3, (u, v) =>
        {
            // Noise is read along a circle, so the ridge closes without a seam where u = 1 meets u
            // = 0. A larger roughness is a larger circle with more ridges on it, and the distance
            // serves as a height that gives each range its own slice.
            var around = Stage.At(u * 360, roughness, distance);
            float ridge = 0.62f + 0.8f * Noise.Layered(around);

            // The ranges part behind the gate, which leaves calm sky where most fruit flies.
            float pass = 0.45f + 0.55f * Maths.SmoothStep(4, 34, Math.Abs(Maths.AngleBetween(0, u * 360)));
            float spur = Noise.At(around * 3.5f + Vector3.UnitY * v * 2) * 0.06f;
            // The crest stands at the full distance and the foot comes in to about 0.52 of it,
            // near 31 for the range at 60. The last 0.1 sinks the foot below ground level.
            return Stage.At(u * 360, distance * (1 - v * (0.48f + spur)), height * ridge * pass * MathF.Pow(1 - v, 1.4f) - 0.1f);
        });

    private static void Peak(this MeshBuilder mesh, float radius, float height) =>
        mesh.InSubMesh((int)Stuff.Plain)
            .Painted((point, _) => Colour.Mix(Colour.Hex(0x4C66A4), Colour.Hex(0xFFFAF4), Maths.SmoothStep(0.62f, 0.68f, point.Y / height + 0.11f * Noise.At(point.X * 0.3f))))
            .Surface(28, 12, (u, v) =>
            {
                // Covers half a turn, the side towards +z, so the peak has no back.
                var around = new Vector3(float.CosPi(u), 0, float.SinPi(u));
                float reach = (0.07f + 0.93f * MathF.Pow(v, 1.55f)) * (1 + 0.09f * Noise.At(around * 7));
                // Only the top row is jagged; its reach of 0.07 makes a summit about 5 wide to
                // either side instead of a point.
                return around * radius * reach + Vector3.UnitY * height * (1 - v + (v == 0 ? 0.015f * Noise.At(u * 9) : 0));
            });
}
