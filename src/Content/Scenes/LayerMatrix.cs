using static Layers;

namespace Orchavel.Content;

/// <summary>Which layers meet in the physics. Every pair that is not listed passes through each other.</summary>
public static class LayerMatrix
{
    private static readonly (Layer Layer, LayerMask Meets)[] Rows =
    [
        // Scenery and props.
        (Layer.Default, LayerMask.Of(Layer.Default, Ground, BladeLeft, BladeRight, FruitActive, FruitHalves, Inactive, BombReflected)),
        (Ground, LayerMask.Of(BladeLeft, BladeRight, FruitActive, FruitHalves, Inactive, BombReflected)),
        (BladeLeft, LayerMask.Of(BladeRight)),
        (BombReflected, LayerMask.Of(BladeLeft, BladeRight)),

        // Not cut pieces or baskets: a fruit counts as dropped when it touches anything but a blade, the head or its own kind.
        (FruitActive, LayerMask.Of(FruitActive, BladeLeft, BladeRight, Head)),

        // A basket is safe from its own bombs until a blade has sent one back.
        (Layers.BasketEnemy, LayerMask.Of(BladeLeft, BladeRight, BombReflected)),

        // Cut pieces of the way out fall through it, and only a blade can select a blade.
        (Layers.BladeStand, LayerMask.Of(BladeLeft, BladeRight)),
    ];

    public static void Install()
    {
        var layers = Enumerable.Range(0, Layer.Count).Select(index => new Layer(index)).ToList();
        foreach (var a in layers)
        {
            foreach (var b in layers.Where(b => !Lists(a, b) && !Lists(b, a)))
                Physics.Separate(a, b);
        }
    }

    private static bool Lists(Layer layer, Layer other) => Array.Exists(Rows, row => row.Layer == layer && row.Meets.Contains(other));
}
