namespace Orchavel.Content;

/// <summary>
/// Adds leaves and stalks to a fruit. They are sheets with a front and a back and nothing between, so a cut through them
/// opens no face, and the flesh stays fitted to the body alone.
/// </summary>
public sealed class Garnish(MeshBuilder fruit)
{
    private const int StalkSteps = 3;
    private const int StalkSides = 5;

    /// <summary>Rises from a height on the axis and leans towards +x.</summary>
    public void Stalk(float from, float length, float radius, float lean) => AddTwoSided(part =>
    {
        var path = MeshBuilder.Path(StalkSteps, t => new Vector3(lean * t * t, from + length * t, 0));
        var tip = path[^1] + (path[^1] - path[^2]) * 0.1f;
        part.Mapped(SkinCanvas.StalkUv).Tube([.. path, tip], along => along == 1 ? 0 : radius * (1 + MathF.Abs(along - 0.35f)), StalkSides);
    });

    /// <param name="from">The height of its foot on the axis.</param>
    /// <param name="bearing">Degrees around the axis.</param>
    /// <param name="rise">Degrees above the level at its foot.</param>
    /// <param name="droop">Degrees that it bends down from there to its tip.</param>
    public void Leaf(float from, float bearing, float length, float width, float rise, float droop, int steps = 4) => AddTwoSided(part =>
        part.At(new Vector3(0, from, 0), new Vector3(0, bearing, 0)).Mapped(SkinCanvas.LeafUv).Surface(2, steps, (u, v) =>
        {
            float along = 1 - v;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(rise - droop * along / 2));
            float across = (u - 0.5f) * width * float.SinPi(MathF.Pow(along, 0.8f));
            var fold = new Vector3(0, cos, -sin) * MathF.Abs(across) * 0.45f;
            return new Vector3(across, sin * along * length, cos * along * length) + fold;
        }));

    /// <summary>A ring of equal leaves.</summary>
    public void Whorl(int leaves, float from, float length, float width, float rise, float droop)
    {
        for (int i = 0; i < leaves; i++)
            Leaf(from, 360f * i / leaves + rise * 7, length, width, rise, droop, steps: 3);
    }

    private void AddTwoSided(Action<MeshBuilder> model)
    {
        var sheet = MeshBuilder.Make("Garnish", model);
        fruit.Add(sheet);
        sheet.Normals = Array.ConvertAll(sheet.Normals, normal => -normal);
        Array.Reverse(sheet.SubMeshes[0]);
        fruit.Add(sheet);
    }
}
