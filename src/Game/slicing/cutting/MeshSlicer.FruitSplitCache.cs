public sealed partial class MeshSlicer
{
    /// <summary>
    /// The stored cuts of one fruit type. Planes in the fruit's own frame are binned by yaw (about z), tilt (towards z) and
    /// distance, so one cache serves every position and spin.
    /// </summary>
    public sealed class FruitSplitCache(
        string cacheIdentifier, float maxDistance = 0.55f, int distanceIntervals = 5, int angleIntervals = 6)
    {
        private Item?[] m_Cache = new Item?[angleIntervals * (angleIntervals / 2) * distanceIntervals];

        public string CacheIdentifier { get; } = cacheIdentifier;

        /// <summary>The distance of the outermost planes from the fruit's origin, in its own units.</summary>
        public float MaxDistance { get; } = maxDistance;

        public int DistanceIntervals { get; } = distanceIntervals;

        public int AngleIntervals { get; } = angleIntervals;

        public int YawIntervals => AngleIntervals;

        public int ZIntevals => AngleIntervals / 2;

        /// <summary>The number of slots. Not all of them can occur: some are the mirror images of others.</summary>
        public int MaxIterations => m_Cache.Length;

        /// <summary>The nearest of the steps 0 to <paramref name="intervals"/>; ties round up, and 0 for what is no number.</summary>
        public static int QuantizeFloat(float value, float min, float max, int intervals)
        {
            float step = (value - min) * intervals / (max - min) + 0.5f;
            return float.IsFinite(step) ? Math.Clamp((int)step, 0, intervals) : 0;
        }

        public static float DeQuantizeFloat(int value, float min, float max, int intervals) => (max - min) * value / intervals + min;

        public static int QuantizeQuaterAngle(float value, int intervals) => QuantizeFloat(value, 0, MathF.PI / 2, intervals) % intervals;

        public static int QuantizeFullAngle(float value, int intervals) => QuantizeFloat(value, -MathF.PI, MathF.PI, intervals) % intervals;

        public static float DeQuantizeQuaterAngle(int value, int intervals) => DeQuantizeFloat(value, 0, MathF.PI / 2, intervals);

        public static float DeQuantizeFullAngle(int value, int intervals) => DeQuantizeFloat(value, -MathF.PI, MathF.PI, intervals);

        /// <summary>The slot nearest to a plane in the fruit's frame, whichever way the plane faces.</summary>
        public int Quantize(Plane plane)
        {
            if (plane.Normal.Z < 0)
                plane = Flipped(plane);

            int tilt = QuantizeFloat(plane.Normal.Z, 0, 1, ZIntevals - 1);
            bool facesPole = tilt == ZIntevals - 1;
            if (!facesPole && tilt == 0 && plane.D < 0)
                plane = Flipped(plane);

            int yaw = QuantizeFullAngle(facesPole ? 0 : MathF.Atan2(plane.Normal.Y, plane.Normal.X), YawIntervals);
            int distance = QuantizeFloat(plane.D, -MaxDistance, MaxDistance, DistanceIntervals - 1);
            return yaw + YawIntervals * (tilt + ZIntevals * distance);
        }

        public Plane DeQuantize(int slot)
        {
            var (sin, cos) = MathF.SinCos(DeQuantizeFullAngle(slot % YawIntervals, YawIntervals));
            float z = DeQuantizeFloat(slot / YawIntervals % ZIntevals, 0, 1, ZIntevals - 1);
            float radius = MathF.Sqrt(1 - z * z);
            float distance = DeQuantizeFloat(slot / (YawIntervals * ZIntevals), -MaxDistance, MaxDistance, DistanceIntervals - 1);
            return new Plane(new Vector3(cos * radius, sin * radius, z).Unit(), distance);
        }

        public Item? GetCache(int slot) => m_Cache[slot];

        public Item? GetCache(Plane plane) => GetCache(Quantize(plane));

        public bool HasCache(Plane plane) => GetCache(plane) is not null;

        public void AddCache(int slot, Item item) => m_Cache[slot] = item;

        public void AddCache(Plane plane, Item item) => AddCache(Quantize(plane), item);

        /// <summary>Destroys every stored piece.</summary>
        public void Clear()
        {
            foreach (var piece in m_Cache.SelectMany(item => item?.Cachelist ?? []))
                DestroyEditorSwitch(piece);

            m_Cache = new Item?[m_Cache.Length];
        }

        private static Plane Flipped(Plane plane) => new(-plane.Normal, -plane.D);

        /// <summary>One filled slot.</summary>
        /// <param name="LocalSplitPlane">The plane that really cut the pieces, in the fruit's frame.</param>
        /// <param name="Cachelist">The pieces, switched off, each with its pose relative to the fruit as its local pose.</param>
        public sealed record Item(Plane LocalSplitPlane, IReadOnlyList<Node> Cachelist);
    }
}
