namespace Orchavel.Content;

/// <summary>The event's flying basket: a carved pumpkin rides in it, it moans as it comes and cackles when it is hit.</summary>
internal static class HauntedBasket
{
    private const float PumpkinHeight = 0.3f;

    public static Template Template { get; } = new(() => Build().Node.Root);

    private static BasketEnemy Build()
    {
        var basket = BasketBuilder.Build();
        basket.m_enemySpawnSound = new AudioSound(AudioType.heliSpawnHalloween);
        basket.m_flinchSound = new AudioSound(AudioType.heliLaughHalloween);

        var hull = basket.Node.Root.FindInTree("Hull", includeInactive: true)!;
        hull.AddJackOLantern(new Vector3(0, BasketModel.RimHeight - 0.06f, 0.02f), PumpkinHeight, Quaternion.Identity);
        return basket;
    }
}
