/*
 * Compares LeaderboardFile with the framework's BinaryFormatter: both must write the same bytes,
 * and each must read what the other wrote. FormatterBytes gives the expected bytes, with the
 * library name that LeaderboardFile uses put in place of the name of the running build, and
 * GameLibrary makes the reverse change when the formatter reads. The other tests hand Read
 * renamed, cut, patched or damaged files, and a bad one has to come back as null or as a board
 * that fits its capacity, never as an exception.
 */
#pragma warning disable SYSLIB0011, SYSLIB0050 // The framework's own formatter, as an independent reader and writer of the file.
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Orchavel.Tests;

public sealed class LeaderboardFileTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(5, true)] // a cleared board keeps its slots
    public void The_file_holds_the_bytes_that_the_framework_formatter_writes(int count, bool isCleared)
    {
        var entries = new List<LeaderboardEntry>();
        // Filled by Add on purpose. The formatter writes the list's private fields, among them its
        // version, which goes up by one with each Add and with Clear, and its whole item array.
        // Five entries thus give version 5 and 8 slots, and clearing them gives version 6 with the
        // 8 slots kept.
        for (int i = 0; i < count; i++)
            entries.Add(new LeaderboardEntry { m_playerName = $"P{i}", m_rank = i + 1, m_score = 100 - i });

        if (isCleared)
            entries.Clear();

        byte[] ours = LeaderboardFile.Write(entries, entries.Capacity, version: count + (isCleared ? 1 : 0));

        Assert.Equal(FormatterBytes(entries), ours);
    }

    [Fact]
    public void Strings_that_are_one_object_are_written_once_and_absent_ones_as_null()
    {
        // Both entries hold this very object, so the formatter writes the text once and then only
        // refers to it; two equal but separate strings would be written twice.
        string shared = new('A', 3);
        var entries = new List<LeaderboardEntry>();
        entries.Add(new() { m_playerName = shared, m_rank = 1, m_score = 9 });
        entries.Add(new() { m_playerName = shared, m_playerId = null!, m_rank = 2, m_prevRank = 1, m_score = -4 });

        byte[] ours = LeaderboardFile.Write(entries, entries.Capacity, version: 2);

        Assert.Equal(FormatterBytes(entries), ours);
    }

    [Fact]
    public void Each_reads_what_the_other_wrote()
    {
        // The accented letters take two bytes each in UTF-8, so a length counted in characters
        // would be wrong: "ÉLÅ" is 3 characters but 5 bytes.
        List<LeaderboardEntry> written = [new() { m_playerName = "ÉLÅ", m_rank = 1, m_score = 70 }, new() { m_playerName = "ZOË", m_rank = 2, m_score = 70 }];

        var read = Assert.NotNull(LeaderboardFile.Read(FormatterBytes(written))).Entries;
        using var stream = new MemoryStream(LeaderboardFile.Write(written, written.Capacity, 2));
        var theirs = (List<LeaderboardEntry>)Formatter().Deserialize(stream);

        Assert.All([read, theirs], rows => Assert.Equal(Rows(written), Rows(rows)));
    }

    [Fact]
    public void A_file_from_another_build_of_the_library_is_read()
    {
        byte[] file = LeaderboardFile.Write([new LeaderboardEntry { m_playerName = "OLD", m_rank = 1, m_score = 5 }], 4, 1);
        byte[] renamed = Replace(file, LeaderboardFile.LibraryName, "Orchavel.Game, Version=1.2.0.0, Culture=neutral, PublicKeyToken=null");

        Assert.Equal("OLD", Assert.Single(Assert.NotNull(LeaderboardFile.Read(renamed)).Entries).m_playerName);
    }

    public static TheoryData<string, byte[]> BadFiles()
    {
        // One entry in 4 slots, the base for most cases below. The byte patterns searched for
        // there end just before the number to change, so their length, 10 or 5, is the offset to
        // patch. The last case raises the entry count to 3 while only one entry was written.
        byte[] good = LeaderboardFile.Write([new LeaderboardEntry { m_playerName = "ANA", m_rank = 1, m_score = 5 }], 4, 1);
        var random = new byte[4096];
        new Random(7).NextBytes(random);
        // A stream of the formatter begins with a zero byte, so the noise cannot be turned away by
        // its first byte alone.
        random[0] = 0;
        return new()
        {
            { "empty", [] },
            { "truncated", good[..^9] },
            { "cut in the header", good[..7] },
            { "random", random },
            { "another class", Replace(good, "LeaderboardEntry", "LeaderboardEntrx") },
            { "a text where a score belongs", FormatterBytes(new List<string> { "5" }) },
            { "a string at the root", FormatterBytes("CLASSIC_MODE_SCORE") },
            { "an item array claiming a billion slots", Patch(good, Find(good, [7, 3, 0, 0, 0, 0, 1, 0, 0, 0]) + 10, 1 << 30) },
            { "more entries than slots", Patch(good, Find(good, [9, 3, 0, 0, 0]) + 5, 3) },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Anything_but_a_list_of_entries_reads_as_no_board(string what, byte[] file)
    {
        Assert.True(LeaderboardFile.Read(file) is null, what);
    }

    private static readonly string ActualLibrary = typeof(LeaderboardEntry).Assembly.FullName!;

    /// <summary>What the formatter writes, with the library's version as the file gives it: a name of the same length.</summary>
    [Fact]
    public void A_file_damaged_anywhere_reads_as_a_board_or_as_none_and_never_throws()
    {
        var entries = new List<LeaderboardEntry>();
        for (int i = 0; i < 5; i++)
            entries.Add(new LeaderboardEntry { m_playerName = $"N{i}", m_rank = i + 1, m_score = 50 - i });

        byte[] good = LeaderboardFile.Write(entries, entries.Capacity, 5);
        var random = new Random(11);
        // Each trial overwrites one to three bytes, as the upper bound of Next is exclusive, and
        // about half of them also cut the file at a random length, down to nothing. The fixed seed
        // repeats the same damage in every run.
        for (int trial = 0; trial < 5000; trial++)
        {
            var damaged = good.ToArray();
            for (int flips = random.Next(1, 4); flips > 0; flips--)
                damaged[random.Next(damaged.Length)] = (byte)random.Next(256);

            var read = LeaderboardFile.Read(damaged.AsSpan(0, random.Next(2) == 0 ? damaged.Length : random.Next(damaged.Length)));
            Assert.True(read is null || read.Value.Entries.Count <= read.Value.Capacity);
        }
    }

    /// <summary>
    /// The formatter writes the name of the library as it is built now, while LeaderboardFile
    /// writes a fixed one. Overwriting in place works only for names of equal length, since the
    /// length stored before each name is left as it is.
    /// </summary>
    internal static byte[] FormatterBytes(object graph)
    {
        using var stream = new MemoryStream();
        Formatter().Serialize(stream, graph);
        var bytes = stream.ToArray();
        byte[] actual = System.Text.Encoding.UTF8.GetBytes(ActualLibrary), named = System.Text.Encoding.UTF8.GetBytes(LeaderboardFile.LibraryName);
        Assert.Equal(actual.Length, named.Length);
        // Each pass overwrites the first occurrence left and searches again from the start, which
        // counts on the two names being different.
        for (int at = bytes.AsSpan().IndexOf(actual); at >= 0; at = bytes.AsSpan().IndexOf(actual))
            named.CopyTo(bytes, at);

        return bytes;
    }

    private static BinaryFormatter Formatter() => new() { Binder = new GameLibrary() };

    private static string[] Rows(IEnumerable<LeaderboardEntry> rows) =>
        [.. rows.Select(row => $"{row.m_playerName}|{row.m_playerId}|{row.m_rank}|{row.m_prevRank}|{row.m_score}")];

    private static byte[] Replace(byte[] bytes, string from, string to)
    {
        // Length-prefixed, so a name of the same length keeps the stream whole.
        Assert.Equal(from.Length, to.Length);
        // Only the first occurrence is changed; a name that stands in the file again keeps its old
        // text there.
        int at = Find(bytes, System.Text.Encoding.UTF8.GetBytes(from));
        var copy = bytes.ToArray();
        System.Text.Encoding.UTF8.GetBytes(to).CopyTo(copy, at);
        return copy;
    }

    private static int Find(byte[] bytes, byte[] part)
    {
        int at = bytes.AsSpan().IndexOf(part);
        Assert.True(at >= 0);
        return at;
    }

    private static byte[] Patch(byte[] bytes, int at, int value)
    {
        var copy = bytes.ToArray();
        BitConverter.GetBytes(value).CopyTo(copy, at);
        return copy;
    }

    /// <summary>Finds the entries whatever version of the library a file names.</summary>
    private sealed class GameLibrary : SerializationBinder
    {
        /// <summary>
        /// The library is named in both arguments: as the assembly of the entry class, and inside
        /// the type name of the list, whose element type is written with its assembly. Names of
        /// other assemblies pass through unchanged.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) =>
            Type.GetType(typeName.Replace(LeaderboardFile.LibraryName, ActualLibrary, StringComparison.Ordinal) + ", " + assemblyName.Replace(LeaderboardFile.LibraryName, ActualLibrary, StringComparison.Ordinal));
    }
}
