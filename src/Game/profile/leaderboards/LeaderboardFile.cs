using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

/// <summary>
/// A local board's file: its list of entries as a binary serialization stream, the same bytes that the framework's own formatter
/// writes for a list of <see cref="LeaderboardEntry"/>. Reading builds no type that the file names; it only matches class names.
/// </summary>
public static class LeaderboardFile
{
    /// <summary>The library that the file names for the entries: this one, without its version.</summary>
    public static readonly string LibraryName = typeof(LeaderboardEntry).Assembly.GetName().Name + ", Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>Far more than a board of six rows with long names needs. A larger file is not read at all.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>The most slots that a list of six entries can have had; a larger item array is not a board.</summary>
    private const int MaxCapacity = 64;

    private const string EntryClass = nameof(LeaderboardEntry);
    private const string ListClass = "System.Collections.Generic.List`1";
    private const int ListId = 1, LibraryId = 2, ItemsId = 3, FirstEntryId = 4;

    private static readonly string[] EntryMembers = ["m_playerName", "m_playerId", "m_rank", "m_prevRank", "m_score"];

    /// <summary>What a file holds: the rows, and the list's slot count and change counter, which the next save writes again.</summary>
    public readonly record struct Contents(List<LeaderboardEntry> Entries, int Capacity, int Version);

    /// <param name="capacity">The length of the list's item array: at least the number of entries.</param>
    /// <param name="version">The list's change counter.</param>
    public static byte[] Write(IReadOnlyList<LeaderboardEntry> entries, int capacity, int version)
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
            new Writer(writer).WriteList(entries, Math.Max(capacity, entries.Count), version);

        return bytes.ToArray();
    }

    /// <summary>Null for anything that is not a list of entries, however it fails: a file is outside input.</summary>
    public static Contents? Read(ReadOnlySpan<byte> file)
    {
        if (file.Length > MaxBytes || !NrbfDecoder.StartsWithPayloadHeader(file))
            return null;

        try
        {
            using var stream = new MemoryStream(file.ToArray(), writable: false);
            return NrbfDecoder.Decode(stream) is ClassRecord list ? ReadList(list) : null;
        }
        catch (Exception exception) when (exception is SerializationException or NotSupportedException or InvalidOperationException
            or DecoderFallbackException or EndOfStreamException or ArgumentException or OverflowException or InvalidCastException
            or KeyNotFoundException)
        {
            return null;
        }
    }

    private static Contents? ReadList(ClassRecord list)
    {
        if (!IsEntryList(list.TypeName) || list.GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> items)
            return null;

        int size = list.GetInt32("_size");
        if (items.Length > MaxCapacity || size < 0 || size > items.Length)
            return null;

        var slots = items.GetArray();
        var entries = new List<LeaderboardEntry>(items.Length);
        for (int i = 0; i < size; i++)
        {
            if (slots[i] is not ClassRecord entry || entry.TypeName.FullName != EntryClass)
                return null;

            entries.Add(new LeaderboardEntry
            {
                m_playerName = entry.GetString("m_playerName") ?? "",
                m_playerId = entry.GetString("m_playerId") is { Length: > 0 } id ? id : "",
                m_rank = entry.GetInt32("m_rank"),
                m_prevRank = entry.GetInt32("m_prevRank"),
                m_score = entry.GetInt32("m_score"),
            });
        }

        return new Contents(entries, items.Length, list.GetInt32("_version"));
    }

    /// <summary>By class names alone, so that a file from another build of the library is read too.</summary>
    private static bool IsEntryList(System.Reflection.Metadata.TypeName type) =>
        type.IsConstructedGenericType
        && type.GetGenericTypeDefinition().FullName == ListClass
        && type.GetGenericArguments() is [{ FullName: EntryClass }];

    /// <summary>Gives ids in order of appearance, and writes a string object that was written before as a reference to it.</summary>
    private sealed class Writer(BinaryWriter writer)
    {
        private const byte ClassWithId = 1, SystemClassWithMembersAndTypes = 4, ClassWithMembersAndTypes = 5, BinaryObjectString = 6;
        private const byte BinaryArray = 7, MemberReference = 9, ObjectNull = 10, MessageEnd = 11, BinaryLibrary = 12, ObjectNullMultiple256 = 13;
        private const byte PrimitiveKind = 0, StringKind = 1, ClassKind = 4, Int32Type = 8;

        private readonly Dictionary<string, int> stringIds = new(ReferenceEqualityComparer.Instance);
        private int nextId;

        public void WriteList(IReadOnlyList<LeaderboardEntry> entries, int capacity, int version)
        {
            WriteHeader();
            writer.Write(BinaryLibrary);
            writer.Write(LibraryId);
            writer.Write(LibraryName);

            writer.Write(SystemClassWithMembersAndTypes);
            writer.Write(ListId);
            writer.Write($"{ListClass}[[{EntryClass}, {LibraryName}]]");
            WriteMembers(["_items", "_size", "_version"], [ClassKind, PrimitiveKind, PrimitiveKind]);
            WriteClassType(EntryClass + "[]");
            writer.Write(Int32Type);
            writer.Write(Int32Type);
            WriteReference(ItemsId);
            writer.Write(entries.Count);
            writer.Write(version);

            WriteItems(entries.Count, capacity);
            nextId = FirstEntryId + entries.Count;
            for (int i = 0; i < entries.Count; i++)
                WriteEntry(entries[i], FirstEntryId + i);

            writer.Write(MessageEnd);
        }

        private void WriteHeader()
        {
            writer.Write((byte)0);
            writer.Write(ListId);
            writer.Write(-1);
            writer.Write(1);
            writer.Write(0);
        }

        private void WriteItems(int count, int capacity)
        {
            writer.Write(BinaryArray);
            writer.Write(ItemsId);
            writer.Write((byte)0);
            writer.Write(1);
            writer.Write(capacity);
            writer.Write(ClassKind);
            WriteClassType(EntryClass);
            for (int i = 0; i < count; i++)
                WriteReference(FirstEntryId + i);

            for (int nulls = capacity - count; nulls > 0; nulls -= byte.MaxValue)
            {
                int run = Math.Min(nulls, byte.MaxValue);
                if (run == 1)
                {
                    writer.Write(ObjectNull);
                }
                else
                {
                    writer.Write(ObjectNullMultiple256);
                    writer.Write((byte)run);
                }
            }
        }

        private void WriteEntry(LeaderboardEntry entry, int id)
        {
            if (id == FirstEntryId)
            {
                writer.Write(ClassWithMembersAndTypes);
                writer.Write(id);
                writer.Write(EntryClass);
                WriteMembers(EntryMembers, [StringKind, StringKind, PrimitiveKind, PrimitiveKind, PrimitiveKind]);
                writer.Write(Int32Type);
                writer.Write(Int32Type);
                writer.Write(Int32Type);
                writer.Write(LibraryId);
            }
            else
            {
                writer.Write(ClassWithId);
                writer.Write(id);
                writer.Write(FirstEntryId);
            }

            WriteString(entry.m_playerName);
            WriteString(entry.m_playerId);
            writer.Write(entry.m_rank);
            writer.Write(entry.m_prevRank);
            writer.Write(entry.m_score);
        }

        private void WriteMembers(string[] names, byte[] kinds)
        {
            writer.Write(names.Length);
            foreach (string name in names)
                writer.Write(name);

            writer.Write(kinds);
        }

        private void WriteClassType(string name)
        {
            writer.Write(name);
            writer.Write(LibraryId);
        }

        private void WriteReference(int id)
        {
            writer.Write(MemberReference);
            writer.Write(id);
        }

        private void WriteString(string? text)
        {
            if (text is null)
            {
                writer.Write(ObjectNull);
            }
            else if (stringIds.TryGetValue(text, out int id))
            {
                // The framework's formatter spends an id on every string it meets, also on one that it then writes as a reference.
                WriteReference(id);
                nextId++;
            }
            else
            {
                stringIds[text] = nextId;
                writer.Write(BinaryObjectString);
                writer.Write(nextId++);
                writer.Write(text);
            }
        }
    }
}
