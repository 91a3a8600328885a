/// <summary>The game's physics layers.</summary>
public static class Layers
{
    public static readonly Layer Ground = new(1);
    public static readonly Layer BladeLeft = new(2);
    public static readonly Layer BladeRight = new(3);

    /// <summary>Flying fruit and bombs, and menu fruit that can be cut.</summary>
    public static readonly Layer FruitActive = new(4);

    public static readonly Layer FruitHalves = new(5);
    public static readonly Layer Inactive = new(6);
    public static readonly Layer BombReflected = new(7);
    public static readonly Layer BasketEnemy = new(8);
    public static readonly Layer Head = new(9);

    /// <summary>The points of the blade room's stand, which only the blades reach into.</summary>
    public static readonly Layer BladeStand = new(10);
}

/// <summary>The tags that the contact rules look for.</summary>
public static class Tags
{
    public const string Blade = "Blade";
    public const string Bomb = "Bomb";

    /// <summary>The player's head.</summary>
    public const string MainCamera = "MainCamera";

    /// <summary>The catch volume below the play area.</summary>
    public const string Finish = "Finish";
}
