namespace Orchavel.Engine;

public enum QualityLevel
{
    Low,
    High,
}

/// <summary>Everything that a renderer needs to draw the world. The world never calls a renderer; the host does, between frames.</summary>
public sealed class GraphicsState(QualityLevel quality)
{
    private readonly List<Visual> visuals = [];
    private readonly Dictionary<string, float> globals = [];
    private readonly HashSet<string> disabledKeywords = [];

    public Camera? Camera { get; internal set; }

    /// <summary>The running visuals, in the order in which they were enabled.</summary>
    public IReadOnlyList<Visual> Visuals => visuals;

    public QualityLevel Quality { get; set; } = quality;

    /// <summary>The material of the scene's sky, or null for a black background.</summary>
    public Material? Sky { get; set; }

    /// <summary>The light, the air and the look of the sky. A <see cref="SkyController"/> keeps it up to date.</summary>
    public Atmosphere Atmosphere { get; set; } = Atmosphere.Morning;

    /// <summary>Shader features with a higher level of detail are left out.</summary>
    public int MaxShaderLod { get; set; } = int.MaxValue;

    /// <summary>A value that every shader can read; 0 until set.</summary>
    public float GetGlobal(string name) => globals.GetValueOrDefault(name);

    public void SetGlobal(string name, float value) => globals[name] = value;

    /// <summary>Shader features are on until their keyword is disabled.</summary>
    public bool IsKeywordEnabled(string keyword) => !disabledKeywords.Contains(keyword);

    public void DisableKeyword(string keyword) => disabledKeywords.Add(keyword);

    internal void Show(Visual visual) => visuals.Add(visual);

    internal void Hide(Visual visual) => visuals.Remove(visual);

    internal void CapturePoses()
    {
        Camera?.CapturePose();
        foreach (var visual in visuals)
            visual.CapturePose();
    }
}
