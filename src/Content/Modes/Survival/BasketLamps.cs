namespace Orchavel.Content;

/// <summary>Shows a basket's state: eyes and muzzle turn red as it loads a bomb, and it sees stars while it is stunned.</summary>
public sealed class BasketLamps(BasketEnemy basket, MeshRenderer eyes, ParticleEmitter charge, ParticleEmitter stars) : Component
{
    private static readonly Colour Calm = Colour.Hex(0xFFE27A);
    private static readonly Colour Danger = Colour.Hex(0xFF2A18);

    protected override void OnFrame()
    {
        var colour = basket.IsShooting && basket.IsBombVolley ? Danger : Calm;
        eyes.Tint = basket.IsDisoriented ? Palette.Frost : colour;
        charge.Tint = colour;
        stars.Flow = basket.IsDisoriented ? 1 : 0;
    }
}
