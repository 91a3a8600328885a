/*
 * Builds each solid of a table and judges it by its triangles alone. Names passes the keys to the
 * theory, which makes the mesh, adds up its signed volume and compares that with the table. A new
 * shape needs only an entry with its expected volume.
 */
namespace Orchavel.Tests;

public class MeshBuilderTests
{
    /// <summary>
    /// Volumes allow for flat sides: the cylinder of 48 sides has 6.27, a little under the 6.28 of
    /// a round one.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Model, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(new Vector3(1, 2, 3)), 6),
        ["bevelled box"] = (mesh => mesh.Box(new Vector3(2), bevel: 0.1f), 7.89f),
        ["mirrored ball"] = (mesh => mesh.Scaled(-1, 2, 1).Ball(1, sides: 48), 8.33f),
        ["cylinder"] = (mesh => mesh.At(1, 2, 3).Turned(30, 40, 50).Cylinder(1, 2, sides: 48), 6.27f),
        ["ring"] = (mesh => mesh.Ring(2, 1, sides: 48, tubeSides: 24), 9.73f),
        ["spindle"] = (mesh => mesh.Tube([new(0, 0, 0), new(0, 1, 0), new(0, 2, 0)], along => 1 - Math.Abs(along * 2 - 1), sides: 48), 2.09f),
        ["notched slab"] = (mesh => mesh.Slab([new(0, 0), new(0, 2), new(1, 1), new(2, 2), new(2, 0)], 0.5f), 1.5f),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outwards(string name)
    {
        var mesh = MeshBuilder.Make(name, Solids[name].Model);

        float volume = 0;
        foreach (int[] corners in mesh.SubMeshes[0].Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            var area = Vector3.Cross(b - a, c - a);
            // The signed volume of a tetrahedron with its tip at (-5, -5, -5). On a closed surface
            // the tip's position cancels out; a hole would shift the sum, and inward faces would
            // make it negative.
            volume += Vector3.Dot(a + new Vector3(5), area) / 6;
            // The winding must agree with the normal at each corner, which also rules out
            // triangles without area.
            Assert.All(corners, corner => Assert.True(Vector3.Dot(area, mesh.Normals[corner]) > 0));
        }

        Assert.Equal(Solids[name].Volume, volume, tolerance: 0.03f);
    }
}
