/*
 * Builds the node that carries the bonus manager and one component for each bonus an arcade game
 * can award. The medals are static textures, painted once when the class is first used and shared
 * by each node that Build returns. Bonuses with their own rules get their medals through their own
 * icon fields, while the consolations are rows of data that share one component type, so another
 * can be added as a row.
 */
namespace Orchavel.Content;

/// <summary>The end-of-game bonuses with their medals.</summary>
public static class BonusSet
{
    private static readonly Texture Banana = Emblems.Medal("Banana", Palette.Indigo, Emblems.Banana);
    private static readonly Texture Bunch = Emblems.Medal("Bunch", Palette.Jade, Emblems.Bunch);
    private static readonly Texture Sweep = Emblems.Medal("Sweep", Palette.Indigo, Emblems.Sweep);
    private static readonly Texture Bomb = Emblems.Medal("Bomb", Palette.Vermilion, Emblems.Bomb);
    private static readonly Texture Waves = Emblems.Medal("Waves", Palette.Indigo, Emblems.Waves);
    private static readonly Texture FullCircle = Emblems.Medal("FullCircle", Palette.Jade, Emblems.FullCircle);
    private static readonly Texture Broom = Emblems.Medal("Broom", Palette.Jade, Emblems.Broom);
    private static readonly Texture Strawberry = Emblems.Medal("Strawberry", Palette.Indigo, Emblems.Strawberry);
    /// <summary>
    /// Each medal bears its own digits and goes to the icon field of the same number on the
    /// final-score bonus.
    /// </summary>
    private static readonly Texture Five = Number("5"), Ten = Number("10"), Hundred = Number("100"), Triple = Number("111");

    /// <summary>Three that every game earns, and that any real bonus outranks.</summary>
    private static readonly (string Key, int Points, Texture Medal)[] Consolations =
    [
        ("BONUS_BLOSSOM", 1, Emblems.Medal("Blossom", Palette.Jade, Emblems.Blossom)),
        ("BONUS_TEA", 2, Emblems.Medal("Teacup", Palette.Lacquer, Emblems.Teacup)),
        ("BONUS_LANTERN", 3, Emblems.Medal("Lantern", Palette.Indigo, Emblems.Lantern)),
    ];

    public static Node Build()
    {
        var node = new Node("Bonuses");
        node.Add(new BonusManager());
        // Takes two medals, a single banana and a bunch, for its single and multiple icons.
        node.Add(new Bonus_BananaFrenzy { m_iconSingleSprite = Banana, m_iconMultipleSprite = Bunch });
        node.Add(new Bonus_BestCombo { m_iconCombo = Sweep });
        node.Add(new Bonus_BombsHit { m_iconBomb = Bomb });
        node.Add(new Bonus_ComboBonus { m_iconCombo = Waves });
        node.Add(new Bonus_FinalScore { m_icon5 = Five, m_icon10 = Ten, m_icon100 = Hundred, m_icon111 = Triple });
        node.Add(new Bonus_FirstAndLast { m_iconFirstLast = FullCircle });
        node.Add(new Bonus_FruitDropped { m_iconNoFruitDropped = Broom });
        // The icon field has the same name as the one on the first-and-last bonus, but here it
        // holds the strawberry medal.
        node.Add(new Bonus_OneTypeFruit { m_iconFirstLast = Strawberry });
        // The key goes into translation markup inside the title, instead of through Look.Trans as
        // elsewhere; the tea row, for example, gives BONUS_TEA with 2 points.
        foreach (var (key, points, medal) in Consolations)
            node.Add(new Bonus_Default { m_title = $"<trans>{key}</trans>", m_points = points, m_icon = medal });

        return node;
    }

    /// <summary>
    /// The digits serve twice, as the medal's name and as the figure painted on it, so different
    /// digits also give different names.
    /// </summary>
    private static Texture Number(string digits) => Emblems.Medal(digits, Palette.Lacquer, Emblems.Numeral(digits));
}
