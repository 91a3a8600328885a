public sealed partial class PreslicedFruitCache
{
    /// <summary>
    /// Merges the pieces of one fruit type into as few meshes as will hold them. Most of their vertices are the same skin.
    /// </summary>
    public sealed class OptimizedSplitMesh(string name, CacheItem?[] slots)
    {
        public readonly CacheItem?[] splitInstances = slots;

        private readonly Dictionary<Vertex, int> vertLookup = [];
        private readonly List<Vertex> verts = [];
        private readonly List<int[]> indexBuffers = [];
        private Mesh? mesh;
        private MeshFeatures features;

        [Flags]
        private enum MeshFeatures
        {
            normals = 1,
            uv = 2,
            colors = 4,
        }

        public static bool NotEmpty<T>([NotNullWhen(true)] T[]? array) => array is { Length: > 0 };

        /// <summary>A copy of a piece, with the same local pose, that draws its sub-meshes of the merged mesh.</summary>
        public Node Duplicate(Node parent, Node piece)
        {
            var copy = piece.Clone();
            var subMeshes = AppendMesh(copy.Require<MeshHolder>());
            if (copy.Get<MeshRenderer>() is { } renderer)
            {
                var passes = subMeshes.Zip(renderer.Materials, (subMesh, material) =>
                    new SubMeshRenderer.SubMeshPass { index = subMesh.Index, material = material, matrix = subMesh.ToPiece });
                copy.Add(new SubMeshRenderer
                {
                    m_passes = [.. passes],
                    CastsShadows = renderer.CastsShadows,
                    ReceivesShadows = renderer.ReceivesShadows,
                });
                renderer.Destroy();
            }

            return parent.AddChild(copy);
        }

        /// <summary>Adds a piece's mesh, in the fruit's frame, and points its holder at the merged mesh.</summary>
        /// <returns>For each sub-mesh of the piece, its index in the merged mesh and the matrix back to the piece's frame.</returns>
        public (int Index, Matrix4x4 ToPiece)[] AppendMesh(MeshHolder holder)
        {
            var (source, piece) = (holder.Mesh, holder.Node);
            if (verts.Count + source.VertexCount > Mesh.MaxVertices)
                FinalizeMesh();

            holder.Mesh = mesh ??= new Mesh(name);
            features |= (NotEmpty(source.Normals) ? MeshFeatures.normals : 0)
                | (NotEmpty(source.Uvs) ? MeshFeatures.uv : 0)
                | (NotEmpty(source.Colours) ? MeshFeatures.colors : 0);

            var toFruit = Matrices.Compose(piece.LocalPosition, piece.LocalRotation, piece.LocalScale);
            Matrix4x4.Invert(toFruit, out var toPiece);
            var extractor = new VertexExtractor(source, toFruit);
            int?[] merged = new int?[source.VertexCount];
            return Array.ConvertAll(source.SubMeshes, indices =>
            {
                indexBuffers.Add(Array.ConvertAll(indices, index => merged[index] ??= IndexOf(extractor[index])));
                return (indexBuffers.Count - 1, toPiece);
            });
        }

        /// <summary>Writes what has been collected into the merged mesh.</summary>
        public void UpdateMesh()
        {
            if (mesh is null)
                return;

            mesh.Positions = [.. verts.Select(vertex => vertex.position)];
            mesh.Normals = features.HasFlag(MeshFeatures.normals) ? [.. verts.Select(vertex => vertex.normal)] : [];
            mesh.Uvs = features.HasFlag(MeshFeatures.uv) ? [.. verts.Select(vertex => vertex.uv)] : [];
            mesh.Colours = features.HasFlag(MeshFeatures.colors) ? [.. verts.Select(vertex => vertex.color)] : [];
            mesh.SubMeshes = [.. indexBuffers];
            mesh.MarkChanged();
        }

        /// <summary>Completes the merged mesh. The next piece starts a new one.</summary>
        public void FinalizeMesh()
        {
            UpdateMesh();
            (mesh, features) = (null, default);
            vertLookup.Clear();
            verts.Clear();
            indexBuffers.Clear();
        }

        private int IndexOf(Vertex vertex)
        {
            if (vertLookup.TryGetValue(vertex, out int index))
                return index;

            verts.Add(vertex);
            return vertLookup[vertex] = verts.Count - 1;
        }

        /// <summary>Vertices are equal when nobody could tell them apart: nearly the same place, facing and spot of the texture.</summary>
        private readonly record struct Vertex(Colour color, Vector3 position, Vector2 uv, Vector3 normal)
        {
            private const float SAME_POSITION_SQUARED = 1e-6f;
            private const float SAME_NORMAL_DOT = 0.9f;
            private const float SAME_UV_SQUARED = 0.001f;
            private const float HASH_REACH = 1.5f;
            private const int LAST_BUCKET = 1023;

            public bool Equals(Vertex other) =>
                Vector3.DistanceSquared(position, other.position) < SAME_POSITION_SQUARED
                && Vector3.Dot(normal, other.normal) > SAME_NORMAL_DOT
                && Vector2.DistanceSquared(uv, other.uv) < SAME_UV_SQUARED;

            // Coarse, so that nearly equal vertices almost always meet. The few that do not merely stay apart.
            public override int GetHashCode() => (int)(Maths.Fraction(-HASH_REACH, HASH_REACH, position.X) * LAST_BUCKET);
        }

        /// <summary>Reads a mesh's vertices through a matrix. A channel that the mesh lacks reads as zero.</summary>
        private readonly struct VertexExtractor(Mesh source, Matrix4x4 matrix)
        {
            public Vertex this[int index] => new(
                NotEmpty(source.Colours) ? source.Colours[index] : default,
                Vector3.Transform(source.Positions[index], matrix),
                NotEmpty(source.Uvs) ? source.Uvs[index] : default,
                NotEmpty(source.Normals) ? Vector3.TransformNormal(source.Normals[index], matrix).Unit() : default);
        }
    }
}
