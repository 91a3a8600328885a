/// <summary>Sways its node's mesh as a whole and vertex by vertex, while it is in view.</summary>
public sealed class FoliageAnimation : Component
{
    private const int PhaseCount = 10000;
    private const float DepthPhaseLead = 0.5f;

    private static readonly PerWorld<Rng> Phases = new(() => new Rng(Host.Seed));

    // The sways are in the mesh's own units, and their times in radians per second.
    public Vector3 globalSway = new(0.00085f, 0.0085f, 0);
    public Vector3 vertSway = new(0.00085f);
    public float globalSwayTime = 2;
    public float vertSwayTime = 1;

    private Mesh? mesh;
    private Visual? visual;
    private Vector3[] verts_ref = [];
    private float[] verts_time = [];
    private float time_offset;

    protected override void OnStart()
    {
        // Other plants share the mesh that content gave.
        var holder = Node.Require<MeshHolder>();
        verts_ref = holder.Mesh.Positions;
        mesh = holder.Mesh = holder.Mesh.Copy();
        visual = Node.Get<Visual>();

        time_offset = DrawPhase();
        verts_time = [.. verts_ref.Select(_ => DrawPhase())];
    }

    protected override void OnFrame()
    {
        if (mesh is null || visual is { IsInView: false })
            return;

        float now = Time.Now;
        var (globalSin, globalCos) = MathF.SinCos(time_offset + now * globalSwayTime);
        var sway = new Vector3(globalSin, globalCos, 0) * globalSway;
        var verts = mesh.Positions;
        for (int i = 0; i < verts.Length; i++)
        {
            float angle = verts_time[i] + now * vertSwayTime;
            var (sin, cos) = MathF.SinCos(angle);
            verts[i] = verts_ref[i] + sway + new Vector3(sin, cos, MathF.Sin(angle + DepthPhaseLead)) * vertSway;
        }

        mesh.MarkChanged();
    }

    // Within one turn: a float near 10,000 is too coarse for a smooth sway.
    private static float DrawPhase() => (float)(Phases.Value.Whole(0, PhaseCount) % Math.Tau);
}
