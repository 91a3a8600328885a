namespace Corvanta.Tazmo.System;

/// <summary>What sets one edition of the game apart: its name and the shader features that it does without.</summary>
public sealed class GameConfig
{
    public const string GameConfigLocation = "Assets/Config/GameConfig.asset";

    private static readonly PerWorld<GameConfig?> m_config = new(() => null);

    [Variation(VariationConfig.SkuList)]
    public string m_sku = "";

    public string[]? m_shaderDisabledFeatures;
    public int m_maxShaderLOD;

    public string SKU { get => m_sku; set => m_sku = value; }

    public string[]? ShaderDisabledFeatures { get => m_shaderDisabledFeatures; set => m_shaderDisabledFeatures = value; }

    public int MaxShaderLOD { get => m_maxShaderLOD; set => m_maxShaderLOD = value; }

    /// <summary>Delivers the configuration, at once if it was loaded before, or null when the asset is missing.</summary>
    public static IEnumerator<Wait> GetGameConfigAsync(Action<GameConfig?> callback)
    {
        if (m_config.Value is null)
        {
            var load = Assets.Load<GameConfig>(GameConfigLocation);
            while (!load.IsDone)
                yield return Wait.Frame;

            m_config.Value = load.Result;
        }

        callback(m_config.Value);
    }

    public void SetupShaderFeatures()
    {
        foreach (string keyword in ShaderDisabledFeatures ?? [])
        {
            Log.Info($"Disabling Shader Feature '{keyword}'");
            Graphics.DisableKeyword(keyword);
        }

        Log.Info($"Setting Maximum Shader LOD to'{MaxShaderLOD}'");
        Graphics.MaxShaderLod = MaxShaderLOD;
    }
}
