/*
 * Values go out as raw bytes with no type tags, so a reader must make the matching calls in the
 * same order and with the same types. Arrays carry an element count first. Writer and reader each
 * number meshes by first appearance, which lets a repeated mesh be stored as its number alone.
 */
using System.Runtime.InteropServices;

/// <summary>
/// Writes values as they lie in memory, and each mesh once. The result is a cache for this machine, not a format to exchange.
/// </summary>
public sealed class BakeWriter(Stream stream) : BinaryWriter(stream)
{
    private readonly Dictionary<Mesh, int> meshes = [];

    public void WriteValue<T>(T value) where T : unmanaged => Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    public void WriteAll<T>(T[] items, Action<T> write)
    {
        Write(items.Length);
        Array.ForEach(items, write);
    }

    public void WriteMesh(Mesh mesh)
    {
        // Meshes A, B, A go out as 0 with A's data, 1 with B's data, then a bare 0.
        bool isNew = meshes.TryAdd(mesh, meshes.Count);
        Write(meshes[mesh]);
        if (!isNew)
            return;

        Write(mesh.Name);
        WriteArray(mesh.Positions);
        WriteArray(mesh.Normals);
        WriteArray(mesh.Uvs);
        WriteArray(mesh.Colours);
        WriteAll(mesh.SubMeshes, WriteArray);
    }

    private void WriteArray<T>(T[] values) where T : unmanaged
    {
        // Counts elements, not bytes, since the reader sizes its array from it.
        Write(values.Length);
        Write(MemoryMarshal.AsBytes(values.AsSpan()));
    }
}

/// <summary>Reads what a <see cref="BakeWriter"/> wrote.</summary>
internal sealed class BakeReader(Stream stream) : BinaryReader(stream)
{
    private readonly List<Mesh> meshes = [];

    public T ReadValue<T>() where T : unmanaged
    {
        T value = default;
        // Throws if the stream ends early.
        ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
        return value;
    }

    public T[] ReadAll<T>(Func<T> read)
    {
        var items = new T[ReadInt32()];
        for (int i = 0; i < items.Length; i++)
            items[i] = read();

        return items;
    }

    public Mesh ReadMesh()
    {
        int index = ReadInt32();
        // A number equal to the count is one not met before, so the mesh's data follows.
        if (index == meshes.Count)
        {
            // Initialisers run in written order, which must stay that of WriteMesh.
            meshes.Add(new Mesh(ReadString())
            {
                Positions = ReadArray<Vector3>(),
                Normals = ReadArray<Vector3>(),
                Uvs = ReadArray<Vector2>(),
                Colours = ReadArray<Colour>(),
                SubMeshes = ReadAll(ReadArray<int>),
            });
        }

        return meshes[index];
    }

    private T[] ReadArray<T>() where T : unmanaged
    {
        var values = new T[ReadInt32()];
        ReadExactly(MemoryMarshal.AsBytes(values.AsSpan()));
        return values;
    }
}
