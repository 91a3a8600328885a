namespace Orchavel.Content;

/// <summary>
/// Bears the baskets' shots up more than a cannon's throws. They come straight at the player, and only a slow, flat arc
/// leaves them in view and in reach for long enough.
/// </summary>
public sealed class Updraught : Component
{
    /// <summary>In newtons, on a kilogram of fruit.</summary>
    private const float Lift = 8.9f;

    protected override void OnEnable() => SliceObject.OnSliceObjectActivated += BearUp;

    protected override void OnDisable() => SliceObject.OnSliceObjectActivated -= BearUp;

    private static void BearUp(SliceObject thing)
    {
        if (thing is Fruit or Bomb)
            thing.currentThrust = Lift;
    }
}
