using System.Xml.Linq;

// Tools for preparing fonts; the game itself does not call them.
public sealed partial class LanguageManager
{
    /// <summary>The number of characters that <see cref="GenerateFontAtlas"/> last counted.</summary>
    public int m_charCount;

    public Material?[] m_allTextMeshMats = [];

    /// <summary>The codes of printable ASCII and of every character in the table, as in "20-7f,e9,410-44f".</summary>
    public string GenerateFontAtlas()
    {
        GenerateStringTable();
        string xml = m_xmlStringTable?.ToString(SaveOptions.DisableFormatting) ?? "";
        var ranges = new List<IntRange>();
        foreach (int code in Enumerable.Range(0x20, 0x60).Union(xml.Select(c => (int)c)).Order())
        {
            if (ranges.Count == 0 || !ranges[^1].ExtendRange(code))
                ranges.Add(new IntRange { min = code, max = code });
        }

        m_charCount = ranges.Sum(range => range.Size());
        return string.Join(',', ranges.Select(range => range.Size() == 1 ? $"{range.min:x}" : $"{range.min:x}-{range.max:x}"));
    }

    public void SetAllAtlas(Texture texture, int width, int height)
    {
        foreach (var material in m_allTextMeshMats.OfType<Material>())
        {
            if (!material.Has(MaterialProperty.MainTexture))
            {
                Log.Error("Has No Property");
                continue;
            }

            material.Texture = texture;
            material.SetFloat("_TextureWidth", width);
            material.SetFloat("_TextureHeight", height);
        }
    }
}

/// <summary>Consecutive whole numbers, both ends included.</summary>
public sealed class IntRange
{
    public int min;
    public int max;

    /// <summary>Takes in a number that lies next to either end, and tells whether it did.</summary>
    public bool ExtendRange(int num)
    {
        if (min == num + 1)
            min = num;
        else if (num == max + 1)
            max = num;
        else
            return false;

        return true;
    }

    public void Join(IntRange range) => (min, max) = (Math.Min(min, range.min), Math.Max(max, range.max));

    public int Size() => max - min + 1;
}
