/*
 * Flattens a mesh into vertex and index arrays that a cut can read, and builds a mesh from such
 * arrays again. From fills the vertices, then the bounds, then the hashes; that order matters,
 * because the hash lookup places its slabs between v3Min and v3Max. MeshCut draws further hashes
 * from nCurrentVertexHash for the points it creates, and each resulting piece carries the counter
 * on.
 */
namespace Crenfold;

/// <summary>A flat working copy of a mesh, and the pose of the object that is made from it.</summary>
public sealed class MeshData
{
    /// <summary>As a cap sub-mesh: the caps get a new sub-mesh after the existing ones.</summary>
    public const int NEW_SUB_MESH = -1;

    /// <summary>
    /// One array per sub-mesh, read three at a time as triangles; each number is an index into
    /// aVertexData.
    /// </summary>
    public required int[][] aaIndices;
    public required VertexData[] aVertexData;

    /// <summary>The sub-mesh that receives cap triangles.</summary>
    public int nSplitCloseSubMesh = NEW_SUB_MESH;

    /// <summary>
    /// ToMesh does not apply this pose; its caller supplies the matrix.
    /// </summary>
    public Vector3 v3Position;
    public Quaternion qRotation = Quaternion.Identity;
    public Vector3 v3Scale = Vector3.One;
    public Vector3 v3Min;
    public Vector3 v3Max;

    /// <summary>The next free position hash.</summary>
    public int nCurrentVertexHash;

    /// <summary>
    /// From leaves this empty; MeshSide hands the source's array on to each piece.
    /// </summary>
    public Material[] aMaterials = [];

    /// <summary>
    /// After a cut this counts the cap sub-mesh too: a source with 2 sub-meshes and NEW_SUB_MESH
    /// gives pieces with 3, whose later caps reuse index 2.
    /// </summary>
    public int nSubMeshCount => aaIndices.Length;

    /// <summary>Copies an object's mesh, in world space unless <paramref name="local"/>.</summary>
    public static MeshData From(Node source, Mesh mesh, bool local)
    {
        var toWorking = local ? Matrix4x4.Identity : source.LocalToWorld;
        var (hasNormals, hasColours, hasUvs) = (mesh.Normals.Length > 0, mesh.Colours.Length > 0, mesh.Uvs.Length > 0);
        var vertices = new VertexData[mesh.VertexCount];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new VertexData
            {
                v3Vertex = Vector3.Transform(mesh.Positions[i], toWorking),
                v3Normal = hasNormals ? Vector3.TransformNormal(mesh.Normals[i], toWorking) : default,
                color32 = hasColours ? mesh.Colours[i] : default,
                v2Mapping1 = hasUvs ? mesh.Uvs[i] : default,
                bHasNormal = hasNormals,
                bHasColor32 = hasColours,
                bHasMapping1 = hasUvs,
            };
        }

        var data = new MeshData
        {
            aaIndices = mesh.SubMeshes,
            aVertexData = vertices,
            v3Position = source.Position,
            qRotation = source.Rotation,
            v3Scale = source.LocalScale,
        };
        data.ComputeBounds();
        data.AssignHashes();
        return data;
    }

    public void ComputeBounds()
    {
        // Starting from a real vertex keeps the origin out of the box; without vertices both
        // corners are zero.
        v3Min = v3Max = aVertexData.Length > 0 ? aVertexData[0].v3Vertex : default;
        foreach (ref readonly var vertex in aVertexData.AsSpan())
            (v3Min, v3Max) = (Vector3.Min(v3Min, vertex.v3Vertex), Vector3.Max(v3Max, vertex.v3Vertex));
    }

    /// <summary>A mesh with the channels that the first vertex has, carried through a matrix.</summary>
    public Mesh ToMesh(string name, Matrix4x4 matrix)
    {
        // An empty mesh yields a default vertex with its flags false, so the optional channels
        // stay empty.
        var first = aVertexData.FirstOrDefault();
        return new Mesh(name)
        {
            Positions = Channel(true, vertex => Vector3.Transform(vertex.v3Vertex, matrix)),
            Normals = Channel(first.bHasNormal, vertex => Vector3.TransformNormal(vertex.v3Normal, matrix).Unit()),
            Uvs = Channel(first.bHasMapping1, vertex => vertex.v2Mapping1),
            Colours = Channel(first.bHasColor32, vertex => Colour.Hex((uint)vertex.color32, vertex.color32.Alpha / 255f)),
            SubMeshes = aaIndices,
        };

        T[] Channel<T>(bool present, Converter<VertexData, T> read) => present ? Array.ConvertAll(aVertexData, read) : [];
    }

    /// <summary>Sorts the distinct positions into level slabs, so that each vertex is compared with only a few.</summary>
    private void AssignHashes()
    {
        // The added 1 keeps at least one slab: 25 vertices give 25 / 10 + 1 = 3.
        int slabCount = aVertexData.Length / Parameters.VERTICESSPACESUBDIVISION + 1;
        int[] newestInSlab = new int[slabCount];
        // Links each newly hashed vertex to the previous one in its slab; −1 ends a chain.
        int[] olderInSlab = new int[aVertexData.Length];
        Array.Fill(newestInSlab, -1);

        for (int i = 0; i < aVertexData.Length; i++)
        {
            ref var vertex = ref aVertexData[i];
            if (FindHash(vertex.v3Vertex) is { } hash)
            {
                vertex.nVertexHash = hash;
                continue;
            }

            // Only the first vertex at a position joins a chain; later matches just take its hash.
            vertex.nVertexHash = nCurrentVertexHash++;
            ref int newest = ref newestInSlab[SlabAt(vertex.v3Vertex.Y)];
            (olderInSlab[i], newest) = (newest, i);
        }

        // The top vertex has fraction 1, which would index one past the last slab without the cap.
        int SlabAt(float y) => Math.Min((int)(Maths.Fraction(v3Min.Y, v3Max.Y, y) * slabCount), slabCount - 1);

        int? FindHash(Vector3 position)
        {
            // A match may lie just across a slab border, so the search spans the tolerance both
            // ways; this margin must not be smaller than EPSILONDISTANCEVERTEX.
            int last = SlabAt(position.Y + Parameters.EPSILONDISTANCEPLANE);
            for (int slab = SlabAt(position.Y - Parameters.EPSILONDISTANCEPLANE); slab <= last; slab++)
            {
                for (int other = newestInSlab[slab]; other >= 0; other = olderInSlab[other])
                {
                    if (Vector3.Distance(aVertexData[other].v3Vertex, position) < Parameters.EPSILONDISTANCEVERTEX)
                        return aVertexData[other].nVertexHash;
                }
            }

            return null;
        }
    }
}
