// What the blades and the things that they hit report. A true result tells the blade that the cut happened.
public partial class GameMode
{
    public virtual bool ObjectSliced(Blade? blade, SliceObject? obj) => obj switch
    {
        Fruit fruit => FruitSliced(blade, fruit),
        Bomb bomb => BombSliced(blade, bomb),
        MenuFruit menu => MenuFruitSliced(blade, menu),
        _ => false,
    };

    /// <summary>Cuts the fruit and adds it to the combo. The point for it is the modes' to give.</summary>
    public virtual bool FruitSliced(Blade? blade, Fruit? fruit)
    {
        if (blade is null || fruit is null || !Cut(fruit, blade, m_fruitHalvesPooler, Mean(blade.positions)))
            return false;

        m_fruitSliced++;
        if (blade.IsRightBlade)
            m_rightSliced++;
        else
            m_leftSliced++;

        AddToCombo(fruit.Node.Position);
        return true;
    }

    public virtual bool FruitSkewered(Blade? blade, Fruit? fruit)
    {
        m_fruitSkewered++;
        return true;
    }

    /// <summary>A bomb was cut or, without a blade, hit the player's head.</summary>
    public virtual bool BombSliced(Blade? blade, Bomb? bomb)
    {
        if (bomb is null)
            return false;

        m_bombsHit++;
        return blade is not null && Cut(bomb, blade, Hub.m_effectsPooler, blade.positions[0]);
    }

    public virtual bool PropSliced(Blade? blade, SliceableProp? prop) =>
        blade is not null && prop is not null && Cut(prop, blade, m_fruitHalvesPooler, blade.positions[0]);

    /// <summary>Always true, so that a menu fruit never bounces off the blade.</summary>
    public virtual bool MenuFruitSliced(Blade? blade, MenuFruit? menu)
    {
        if (blade is not null && menu is not null)
            Cut(menu, blade, m_fruitHalvesPooler, blade.positions[0]);

        return true;
    }

    public virtual void BombExploded(Bomb bomb) { }

    public virtual void FruitDropped(Fruit fruit) => ProfileManager.Instance?.IncrementStat(StatsId.DroppedFruit, 1);

    private static bool Cut(SliceObject target, Blade blade, ObjectPooler? pool, Vector3 previousTip) =>
        target.Slice(pool, blade.Node.Position, blade.GetTip(), previousTip, blade.IsRightBlade, blade.Config);
}
