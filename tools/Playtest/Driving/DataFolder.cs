namespace Orchavel.Playtest;

/// <summary>The data directory that was given or, without one, a fresh directory of its own that goes when this is disposed.</summary>
public sealed class DataFolder(string? given) : IDisposable
{
    private readonly DirectoryInfo? made = given is null ? Directory.CreateTempSubdirectory("orchavel-") : null;

    public string Path => given ?? made!.FullName;

    public void Dispose() => made?.Delete(recursive: true);
}
