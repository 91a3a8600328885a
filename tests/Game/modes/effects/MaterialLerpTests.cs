/*
 * Checks that colour and number properties of a material move from their starting values to their
 * targets by a clamped share, run the other way when reversed, and return on reset.
 */
namespace Orchavel.Tests;

public sealed class MaterialLerpTests
{
    [Theory]
    [InlineData(false, 0.25f, 0.25f)]
    [InlineData(false, 1.5f, 1)]
    [InlineData(true, 0, 1)]
    [InlineData(true, 1.5f, 0)]
    public void Properties_blend_towards_their_targets_and_return(bool reverse, float t, float share)
    {
        var material = new Material("Test") { Colour = Colour.Black, Gloss = 2 };
        var mod = new MaterialLerp.MaterialMod
        {
            material = material,
            reverse = reverse,
            colorMods = [new() { propertyName = MaterialProperty.Colour }, new() { propertyName = "_Absent" }],
            floatMods = [new() { propertyName = MaterialProperty.Gloss, value = 6 }, new() { propertyName = "_Absent" }],
        };
        // The first mod is left at its defaults, so each pass has to get by it to reach the
        // second.
        var lerp = new MaterialLerp { materialMods = [new(), mod] };

        lerp.RefreshDefaults();
        lerp.Lerp(t);
        // A t of 0.25 gives gloss 2 + 4 * 0.25 = 3. With 1.5 the share stops at 1, or at 0 when
        // reversed.
        Assert.Equal((new Colour(share, share, share), 2 + 4 * share), (material.Colour, material.Gloss));

        lerp.ResetToDefaults();
        Assert.Equal((Colour.Black, 2f), (material.Colour, material.Gloss));
        Assert.False(material.Has("_Absent"));
    }
}
