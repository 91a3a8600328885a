/*
 * Keeps a mesh's vertices and indices in graphics memory and draws ranges of them. Draw compares
 * the mesh's version with the one last uploaded; on a change it uploads all indices at once and
 * marks the vertices as stale. Vertices follow only as far as the drawn indices reach, so a draw
 * of part of a sub-mesh uploads just a prefix. Buffers are replaced only when the mesh outgrows
 * them, and the static staging arrays serve every mesh, so uploads must not overlap.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Orchavel.Engine.Mesh;

namespace Orchavel.Desktop;

/// <summary>A mesh on the graphics card: one buffer of vertices, and one with the indices of all sub-meshes in a row.</summary>
internal sealed unsafe class GpuMesh : GpuResource
{
    /// <summary>
    /// Floats per attribute, in the order of the fields of Vertex. The byte offsets follow from it
    /// as 0, 12, 20 and 32, so a change to Vertex needs the same change here.
    /// </summary>
    private static readonly int[] AttributeSizes = [3, 2, 3, 4];

    // Shared by all uploads, which happen one at a time on the window's thread.
    private static Vertex[] stagedVertices = [];
    private static ushort[] stagedIndices = [];

    private readonly List<int> firstIndices = [];
    private uint vertexArray;
    private uint vertexBuffer;
    private uint indexBuffer;
    private int vertexRoom;
    private int indexRoom;
    private int? version;
    private int uploadedVertices;

    /// <summary>
    /// Counts the room allocated, not the part filled, and is 0 before the first draw allocates
    /// anything.
    /// </summary>
    public override long Bytes => (long)vertexRoom * sizeof(Vertex) + indexRoom * sizeof(ushort);

    /// <summary>Draws the first indices of a sub-mesh, after uploading whatever has changed.</summary>
    public void Draw(Mesh mesh, int subMesh, int indexCount)
    {
        // A null version equals no number, so the first draw comes through here too. The version
        // is set only after UploadIndices, because Allocate reads the old one to tell a first
        // upload from a later one.
        if (version != mesh.Version)
        {
            UploadIndices(mesh);
            (version, uploadedVertices) = (mesh.Version, 0);
        }

        Rlgl.EnableVertexArray(vertexArray);
        if (uploadedVertices < mesh.VertexCount)
        {
            int[] indices = mesh.SubMeshes[subMesh];
            // A count past the sub-mesh's end, as for a run of sub-meshes drawn in one go, takes
            // the whole mesh, since the slice would throw and later sub-meshes may use other
            // vertices.
            UploadVertices(mesh, indexCount < indices.Length ? VerticesUsedBy(indices.AsSpan(0, indexCount)) : mesh.VertexCount);
        }

        Rlgl.DrawVertexArrayElements(firstIndices[subMesh], indexCount, null);
    }

    public override void Dispose()
    {
        if (vertexArray == 0)
            return;

        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    private static int VerticesUsedBy(ReadOnlySpan<int> indices)
    {
        // Indices 0, 1, 2, 2, 1, 3 give 4, and their first three give 3. The vertices below the
        // highest index are uploaded even if unused.
        int last = 0;
        foreach (int index in indices)
            last = Math.Max(last, index);

        return last + 1;
    }

    private static void Reserve<T>(ref T[] staging, int length)
    {
        if (staging.Length < length)
            staging = new T[BitOperations.RoundUpToPowerOf2((uint)length)];
    }

    private void UploadIndices(Mesh mesh)
    {
        firstIndices.Clear();
        int count = 0;
        foreach (int[] indices in mesh.SubMeshes)
        {
            // Sub-meshes of 6 and 9 indices start at 0 and 6, and leave a count of 15.
            firstIndices.Add(count);
            count += indices.Length;
        }

        if (mesh.VertexCount > vertexRoom || count > indexRoom)
            Allocate(mesh.VertexCount, count);

        Reserve(ref stagedIndices, count);
        int next = 0;
        foreach (int[] indices in mesh.SubMeshes)
        {
            foreach (int index in indices)
                stagedIndices[next++] = (ushort)index;
        }

        // The binding of an index buffer belongs to the bound vertex array, so updating it under
        // another mesh's array would change what that mesh draws.
        Rlgl.EnableVertexArray(vertexArray);
        fixed (ushort* data = stagedIndices)
            Rlgl.UpdateVertexBufferElements(indexBuffer, data, count * sizeof(ushort), 0);
    }

    private void UploadVertices(Mesh mesh, int count)
    {
        if (count <= uploadedVertices)
            return;

        // Staging may be longer than needed and hold another mesh's data past the count, so only
        // the first count entries are sent.
        Reserve(ref stagedVertices, count);
        var (positions, uvs, normals, colours) = (mesh.Positions, mesh.Uvs, mesh.Normals, mesh.Colours);
        for (int i = 0; i < count; i++)
        {
            stagedVertices[i] = new Vertex(
                positions[i],
                i < uvs.Length ? uvs[i] : default,
                i < normals.Length ? normals[i] : Vector3.UnitY,
                i < colours.Length ? colours[i] : Colour.White);
        }

        fixed (Vertex* data = stagedVertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, count * sizeof(Vertex), 0);

        uploadedVertices = count;
    }

    private void Allocate(int vertices, int indices)
    {
        // Frees the buffers that have become too small; on the first call there is no vertex array
        // yet and this does nothing.
        Dispose();
        (vertexRoom, indexRoom) = (vertices, indices);

        // A mesh that has been changed once will be changed again.
        bool isDynamic = version is not null;
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertices * sizeof(Vertex), isDynamic);
        indexBuffer = Rlgl.LoadVertexBufferElement(null, indices * sizeof(ushort), isDynamic);

        int offset = 0;
        for (uint attribute = 0; attribute < AttributeSizes.Length; attribute++)
        {
            Rlgl.SetVertexAttribute(attribute, AttributeSizes[attribute], Rlgl.FLOAT, false, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(attribute);
            offset += AttributeSizes[attribute] * sizeof(float);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Vertex(Vector3 Position, Vector2 Uv, Vector3 Normal, Colour Colour);
}
