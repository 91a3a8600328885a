public sealed partial class PreslicedFruitCache
{
    /// <summary>The baked slots with their pieces and merged meshes. Materials are saved by name.</summary>
    public byte[] Save()
    {
        using var stream = new MemoryStream();
        using var writer = new BakeWriter(stream);
        // The order of these writes is the whole format, because Load reads the same items back in
        // the same order. A change here needs the matching change in Load, ReadItem or
        // ReadFragment.
        writer.WriteAll(m_serializedCache, type =>
        {
            writer.Write(type.name);
            writer.WriteAll(type.slicedInstances, item =>
            {
                // An empty slot still takes its place in the array, as a default plane followed by
                // a list of no fragments, so the slots after it keep their indexes.
                writer.WriteValue(item?.plane ?? default);
                writer.WriteAll(item?.fragments ?? [], fragment => WriteFragment(writer, fragment));
            });
        });
        return stream.ToArray();
    }

    /// <summary>A dormant cache made from what <see cref="Save"/> gave in this build. May be called on any thread.</summary>
    public static PreslicedFruitCache Load(byte[] saved, Func<string, Material> materialNamed)
    {
        using var reader = new BakeReader(new MemoryStream(saved));
        var root = new Node(nameof(PreslicedFruitCache));
        var types = reader.ReadAll(() => new SerializedCache(reader.ReadString(), reader.ReadAll(ReadItem)));
        // The initializer runs before Add, so the setter has filled m_cachedFruit by the time the
        // component joins the node and OnCreate can hand the slots over.
        return root.Add(new PreslicedFruitCache { m_serializedCache = types });

        CacheItem? ReadItem()
        {
            var plane = reader.ReadValue<Plane>();
            // Each piece becomes a child of the cache's own node, and stays there until Install
            // moves it to the slicer's shelf.
            var fragments = reader.ReadAll(() => root.AddChild(ReadFragment(reader, materialNamed)));
            // No fragments means an empty slot, so the plane read above is dropped. An item saved
            // with an empty fragment list also comes back as null.
            return fragments.Length == 0 ? null : new CacheItem { plane = plane, fragments = fragments };
        }
    }

    private static void WriteFragment(BakeWriter writer, Node fragment)
    {
        var renderer = fragment.Require<SubMeshRenderer>();
        writer.Write(fragment.Name);
        writer.WriteValue(new FragmentRecord(
            fragment.LocalPosition, fragment.LocalRotation, fragment.LocalScale, fragment.Layer,
            renderer.CastsShadows, renderer.ReceivesShadows));
        // The collider's mesh goes before the drawn mesh, and ReadFragment takes them in that
        // order.
        writer.WriteMesh(fragment.Require<HullCollider>().Mesh!);
        writer.WriteMesh(fragment.Require<MeshHolder>().Mesh);
        writer.WriteAll(renderer.m_passes, pass =>
        {
            writer.Write(pass.index);
            // Every pass needs a material here, even though Draw skips a pass without one. Only
            // the name is kept, and materialNamed must turn it back into a material.
            writer.Write(pass.material!.Name);
            writer.WriteValue(pass.matrix);
        });
    }

    private static Node ReadFragment(BakeReader reader, Func<string, Material> materialNamed)
    {
        var fragment = new Node(reader.ReadString());
        (fragment.LocalPosition, fragment.LocalRotation, fragment.LocalScale, fragment.Layer, bool casts, bool receives) =
            reader.ReadValue<FragmentRecord>();
        fragment.SetActive(false);
        fragment.Add(new Body());
        fragment.Add(new HullCollider { Mesh = reader.ReadMesh(), Enabled = false });
        // Added before the SubMeshRenderer, whose OnCreate looks up the node's MeshHolder once and
        // draws nothing if it found none.
        fragment.Add(new MeshHolder(reader.ReadMesh()));

        // Initializer members are evaluated in the order written, so index, name and matrix must
        // stay in the order that WriteFragment uses.
        var passes = reader.ReadAll(() => new SubMeshRenderer.SubMeshPass
        {
            index = reader.ReadInt32(),
            material = materialNamed(reader.ReadString()),
            matrix = reader.ReadValue<Matrix4x4>(),
        });
        fragment.Add(new SubMeshRenderer { m_passes = passes, CastsShadows = casts, ReceivesShadows = receives });
        return fragment;
    }

    /// <summary>
    /// Written and read as one value, so changing its fields changes the saved bytes.
    /// </summary>
    private readonly record struct FragmentRecord(
        Vector3 Position, Quaternion Rotation, Vector3 Scale, Layer Layer, bool CastsShadows, bool ReceivesShadows);
}
