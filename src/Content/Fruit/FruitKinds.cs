/*
 * Holds the fixed table of fruit kinds, each joining a shape, painters for skin and flesh, a juice
 * colour and sounds. The lists at the end pick from these fields: FruitPools takes what may be
 * thrown, while FruitBake and FruitGuts go through the kinds with cuts of their own. Static fields
 * are set in the order they are written, so a kind must stand above the kinds and lists that use
 * it, or they would take null.
 */
using static Orchavel.Engine.Colour;

namespace Orchavel.Content;

public static class FruitKinds
{
    /// <summary>
    /// The painters are passed as methods and do not run here; SkinMaterial and FleshMaterial call
    /// for them when first read. Gloss stays at the 0.55 that FruitKind sets.
    /// </summary>
    public static readonly FruitKind Watermelon = new(
        "watermelon", Shapes.Watermelon, Skins.Watermelon, Flesh.Watermelon,
        Juice: 0xF5304A, AudioType.fruitImpactBigWet);

    public static readonly FruitKind Pineapple = new(
        "pineapple", Shapes.Pineapple, Skins.Pineapple, Flesh.Pineapple,
        Juice: 0xFFD52E, AudioType.fruitImpactMediumCrunchy)
    { Gloss = 0.25f };

    public static readonly FruitKind Strawberry = new(
        "strawberry", Shapes.Strawberry, Skins.Strawberry, Flesh.Strawberry,
        Juice: 0xE8163C, AudioType.fruitImpactSmallWet)
    { Gloss = 0.7f };

    public static readonly FruitKind Apple = new(
        "apple", Shapes.Apple, Skins.Apple,
        Flesh.Cored(0xFFF0BE, 0xEED27C, drop: 0), Juice: 0xFAEDA8, AudioType.fruitImpactApple)
    { Gloss = 0.8f };

    public static readonly FruitKind Orange = new(
        "orange", Shapes.Orange, Skins.Pitted(Hex(0xFFA41E), Hex(0xF7720C)),
        Flesh.Segments(10, 0xFFB62E, 0xFF8612, 0xF87A0E), Juice: 0xFF9416, AudioType.fruitImpactMediumWet);

    public static readonly FruitKind Lemon = new(
        "lemon", Shapes.Lemon, Skins.Pitted(Hex(0xFFEE46), Hex(0xF8CE14)),
        Flesh.Segments(8, 0xFFF08A, 0xF8D92C, 0xFAD618), Juice: 0xFFEE4A, AudioType.fruitImpactSmallWet);

    public static readonly FruitKind Pear = new(
        "pear", Shapes.Pear, Skins.Blushing(Hex(0x86BC30), Hex(0xB8D63C), Hex(0xE2CC44), Hex(0x6E6A1E, 0.5f)),
        Flesh.Cored(0xFAF6C8, 0xD4E284, drop: 12), Juice: 0xDDEE96, AudioType.fruitImpactApple);

    public static readonly FruitKind Plum = new(
        "plum", Shapes.Plum, Skins.Creased(Hex(0xA82C80), Hex(0x54207E), Hex(0xB49AE6)),
        Flesh.Stone(0xFFC23C, 0xE8562E, 0x7A1C58, 0x9A5A2C), Juice: 0xA8248C, AudioType.fruitImpactSmallWet);

    public static readonly FruitKind Kiwi = new(
        "kiwi", Shapes.Kiwi, Skins.Kiwi, Flesh.Kiwi,
        Juice: 0x8AD42C, AudioType.fruitImpactSmallWet)
    { Gloss = 0.05f };

    public static readonly FruitKind Coconut = new(
        "coconut", Shapes.Coconut, Skins.Coconut, Flesh.Coconut,
        Juice: 0xFFFCF2, AudioType.fruitImpactBigHollow)
    { Gloss = 0.05f };

    public static readonly FruitKind Mango = new(
        "mango", Shapes.Mango, Skins.Blushing(Hex(0x74B432), Hex(0xFFC626), Hex(0xEE3A2C), Hex(0xFFF0A0, 0.5f)),
        Flesh.Stone(0xFFB01C, 0xFFC838, 0xE8781A, 0xF4D88C), Juice: 0xFFAE1C, AudioType.fruitImpactMediumWet);

    /// <summary>
    /// The power bananas borrow this kind's cuts and guts name, so a change of shape here reaches
    /// them too. GutsName follows CutLike for one step only, so it must stay unset here.
    /// </summary>
    public static readonly FruitKind Banana = new(
        "banana", Shapes.Banana, Skins.Banana, Flesh.Banana,
        Juice: 0xFFF0B4, AudioType.fruitImpactMediumDry)
    { Gloss = 0.3f };

    /// <summary>
    /// The aura also makes the skin glow, through SkinMaterial. This kind is kept out of Ordinary
    /// and has its own entry in FruitPools.Special, with a count of four.
    /// </summary>
    public static readonly FruitKind Peach = new(
        "Peach", Shapes.Peach, Skins.Creased(Hex(0xFFB24A), Hex(0xEA3452), Hex(0xFFC8B0)),
        Flesh.Stone(0xFFCE5C, 0xF2603E, 0xF46A58, 0x96442A), Juice: 0xFFA878, AudioType.powerupPeachImpact)
    {
        Gloss = 0.1f,
        Throw = AudioType.powerupPeachThrow,
        Aura = Hex(0xFFB4C4),
    };

    public static readonly FruitKind Freeze = PowerBanana("freeze", 0x1C9CFF, 0xC4EEFF, bands: 2, AudioType.powerupFreezeImpact);
    public static readonly FruitKind Frenzy = PowerBanana("frenzy", 0xFF4A1C, 0xFFD02E, bands: 4, AudioType.powerupFrenzyImpact);
    public static readonly FruitKind Double = PowerBanana("double", 0x8030F0, 0xFFC83C, bands: 3, AudioType.powerupX2Impact);

    /// <summary>
    /// Being in All, it gets baked cuts and a guts reference, but the lists in FruitPools do not
    /// include it; FruitPools.Entry can make an entry for it.
    /// </summary>
    public static readonly FruitKind Pumpkin = new(
        "pumpkin", Shapes.Pumpkin, Skins.Pumpkin, Flesh.Pumpkin,
        Juice: 0xFF8A1A, AudioType.fruitImpactPumpkin)
    { Gloss = 0.35f };

    /// <summary>What a wave throws when it asks for any fruit.</summary>
    public static readonly IReadOnlyList<FruitKind> Ordinary =
        [Watermelon, Pineapple, Strawberry, Apple, Orange, Lemon, Pear, Plum, Kiwi, Coconut, Mango, Banana];

    public static readonly IReadOnlyList<FruitKind> PowerBananas = [Freeze, Frenzy, Double];

    /// <summary>
    /// A kind left out here gets neither baked cuts nor a guts reference. Of these 17 kinds,
    /// WithOwnCuts drops the three power bananas and keeps 14.
    /// </summary>
    public static readonly IReadOnlyList<FruitKind> All = [.. Ordinary, Peach, .. PowerBananas, Pumpkin];

    /// <summary>The kinds that have a guts reference and baked cuts of their own.</summary>
    public static readonly IReadOnlyList<FruitKind> WithOwnCuts = [.. All.Where(kind => kind.CutLike is null)];

    /// <summary>
    /// The one colour serves as the ground of the skin, the juice and the aura. The shape must stay
    /// that of Banana, since CutLike leads the slicer to the cuts baked from it.
    /// </summary>
    private static FruitKind PowerBanana(string id, uint colour, uint band, int bands, AudioType impact) =>
        new(id, Shapes.Banana, Skins.Banded(Hex(colour), Hex(band), bands), Flesh.Banana, colour, impact)
        {
            Throw = AudioType.powerupThrow,
            Aura = Hex(colour),
            CutLike = Banana,
        };
}
