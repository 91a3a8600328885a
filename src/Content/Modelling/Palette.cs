/*
 * Holds shared colours as read-only static values, each made from a six-digit hex number with two
 * digits each for red, green and blue. Signs, medals, particles and title strokes read them
 * directly, several while their own static fields are set up, so a changed value shows wherever
 * its name is used.
 */
namespace Orchavel.Content;

/// <summary>The colours that the whole game shares. What belongs to one fruit or one blade is named beside it.</summary>
public static partial class Palette
{
    /// <summary>
    /// Red comes first: 0x2B1B17 is red 43, green 27 and blue 23, a very dark brown.
    /// </summary>
    public static readonly Colour Ink = Colour.Hex(0x2B1B17);
    public static readonly Colour Cream = Colour.Hex(0xFFF4DC);
    public static readonly Colour Parchment = Colour.Hex(0xEFD9A7);
    public static readonly Colour Straw = Colour.Hex(0xD2A85E);
    public static readonly Colour Gold = Colour.Hex(0xFFC83D);
    public static readonly Colour Brass = Colour.Hex(0xC8963E);
    public static readonly Colour Amber = Colour.Hex(0xF08A24);
    public static readonly Colour Vermilion = Colour.Hex(0xD8432B);
    public static readonly Colour Lacquer = Colour.Hex(0x8C2A22);
    public static readonly Colour Timber = Colour.Hex(0x8A5A36);
    public static readonly Colour DarkTimber = Colour.Hex(0x4A2F22);
    public static readonly Colour Stone = Colour.Hex(0xA39A8C);
    public static readonly Colour Slate = Colour.Hex(0x4E5A68);
    public static readonly Colour Iron = Colour.Hex(0x34363F);
    public static readonly Colour Steel = Colour.Hex(0xCBD5DE);
    public static readonly Colour Leaf = Colour.Hex(0x5C9A3C);
    public static readonly Colour Jade = Colour.Hex(0x3FA588);
    public static readonly Colour Frost = Colour.Hex(0xA8E4FF);
    public static readonly Colour Indigo = Colour.Hex(0x2E3A72);
    public static readonly Colour Blossom = Colour.Hex(0xF4B3C2);
}
