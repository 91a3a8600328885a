/*
 * Turns a face, language and code point into a font by trying the wanted face, then a companion
 * family picked by script and language, then the system's own match for the character. Choices
 * remembers the outcome of each request, and Faces holds one font per face, so that requests that
 * end at the same face share its outlines. Both only grow.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Orchavel.Engine;

/// <summary>Finds the system font that has a character. May be used from any thread.</summary>
public static class Fonts
{
    private static readonly ConcurrentDictionary<FontFace, LoadedFont> Faces = [];
    private static readonly ConcurrentDictionary<(FontFace, string, int), LoadedFont> Choices = [];

    /// <summary>Whether some font shows the character, and not a missing-glyph box.</summary>
    public static bool CanShow(FontFace face, string language, int codePoint) => For(face, language, codePoint).Has(codePoint);

    internal static LoadedFont For(FontFace face, string language, int codePoint) =>
        Choices.GetOrAdd((face, language, codePoint), _ => Choose(face, language, codePoint));

    private static LoadedFont Choose(FontFace face, string language, int codePoint)
    {
        var wanted = Load(face);
        if (wanted.Has(codePoint))
            return wanted;

        // Substitutes drop the italics but keep the weight.
        var upright = face with { IsItalic = false };
        var companion = Load(upright with { Family = Scripts.IsRightToLeft(codePoint) ? "Noto Sans Arabic" : EastAsianFamily(language) });
        if (companion.Has(codePoint))
            return companion;

        var any = SKFontManager.Default.MatchCharacter(face.Family, StyleOf(upright), [language], codePoint);
        // Without a match the wanted font is returned although it lacks the character, so that
        // callers still get a font; this is why CanShow asks Has once more.
        return any is null ? wanted : Load(upright with { Family = any.FamilyName });
    }

    // The same ideograph is drawn differently from country to country.
    private static string EastAsianFamily(string language) => "Noto Sans CJK " + language switch
    {
        "ja" => "JP",
        "ko" => "KR",
        "zh-Hant" => "TC",
        _ => "SC",
    };

    /// <summary>
    /// A family that yields no typeface falls back to the default one.
    /// </summary>
    private static LoadedFont Load(FontFace face) => Faces.GetOrAdd(
        face, _ => new LoadedFont(SKFontManager.Default.MatchFamily(face.Family, StyleOf(face)) ?? SKTypeface.Default));

    private static SKFontStyle StyleOf(FontFace face) => face.IsBold
        ? face.IsItalic ? SKFontStyle.BoldItalic : SKFontStyle.Bold
        : face.IsItalic ? SKFontStyle.Italic : SKFontStyle.Normal;
}
