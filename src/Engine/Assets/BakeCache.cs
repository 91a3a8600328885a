using System.Security.Cryptography;

namespace Orchavel.Engine;

/// <summary>
/// Keeps content that is slow to make. Each file starts with a digest of its source and its payload, so one that is
/// missing, stale or corrupt is simply made again. May be used from any thread.
/// </summary>
public sealed class BakeCache(string directory)
{
    /// <summary>The cache beside the program: what it holds follows from the build, not from the player.</summary>
    public static BakeCache BesideProgram { get; } = new(Path.Combine(AppContext.BaseDirectory, "baked"));

    /// <summary>Where the files lie; it may not exist yet.</summary>
    public string Directory { get; } = directory;

    /// <param name="name">A file name.</param>
    /// <param name="source">Bytes that change whenever <paramref name="bake"/> would give something else.</param>
    /// <param name="bake">Makes the payload.</param>
    public byte[] GetOrBake(string name, ReadOnlySpan<byte> source, Func<byte[]> bake)
    {
        string path = Path.Combine(Directory, name);
        if (TryRead(path, source) is { } cached)
            return cached;

        byte[] payload = bake();
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            AtomicFile.Replace(path, [.. Digest(source, payload), .. payload]);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning($"'{name}' could not be cached and will be made again at the next start: {exception.Message}");
        }

        return payload;
    }

    private static byte[]? TryRead(string path, ReadOnlySpan<byte> source)
    {
        try
        {
            using var file = File.OpenRead(path);
            byte[] digest = new byte[SHA256.HashSizeInBytes];
            file.ReadExactly(digest);
            byte[] payload = new byte[file.Length - digest.Length];
            file.ReadExactly(payload);
            return digest.SequenceEqual(Digest(source, payload)) ? payload : null;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            return null;
        }
    }

    private static byte[] Digest(ReadOnlySpan<byte> source, ReadOnlySpan<byte> payload)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(source);
        hash.AppendData(payload);
        return hash.GetHashAndReset();
    }
}
