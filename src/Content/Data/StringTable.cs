/*
 * Merges the embedded string files into one XML text on first use and keeps it; Install registers
 * it under the path that LanguageManager names.
 */
using System.Xml.Linq;

namespace Orchavel.Content;

/// <summary>The one string table that the game reads, merged from the files of <c>Data/Strings</c>, one for each topic.</summary>
public static class StringTable
{
    private const string Folder = "Strings";

    public static string Xml => field ??= Merge();

    public static void Install() => Assets.Add(LanguageManager.DefaultTablePath, () => Xml);

    private static string Merge()
    {
        var assembly = typeof(StringTable).Assembly;
        var table = new XElement("stringTable");
        // Sorted so that the order of items doesn't hang on the manifest. Items with equal keys
        // are all kept, in that order.
        foreach (string name in assembly.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            if (!name.StartsWith(Folder, StringComparison.Ordinal))
                continue;

            using var stream = assembly.GetManifestResourceStream(name)!;
            table.Add(XDocument.Load(stream).Descendants("item"));
        }

        return new XElement("project", table).ToString(SaveOptions.DisableFormatting);
    }
}
