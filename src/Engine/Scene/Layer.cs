namespace Orchavel.Engine;

/// <summary>One of 32 classes of node. The game names them and decides which of them meet in the physics.</summary>
public readonly record struct Layer(int Index)
{
    public const int Count = 32;

    public static Layer Default => default;
}

public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask All => new(uint.MaxValue);

    public static LayerMask Of(params ReadOnlySpan<Layer> layers)
    {
        uint bits = 0;
        foreach (var layer in layers)
            bits |= 1u << layer.Index;

        return new LayerMask(bits);
    }

    public bool Contains(Layer layer) => (Bits & (1u << layer.Index)) != 0;
}
