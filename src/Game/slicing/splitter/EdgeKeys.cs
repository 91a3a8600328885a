namespace Crenfold;

/// <summary>An edge by the position hashes of its ends, whichever comes first.</summary>
internal readonly record struct EdgeKeyByHash
{
    public EdgeKeyByHash(int a, int b) => (nHashA, nHashB) = (Math.Min(a, b), Math.Max(a, b));

    public int nHashA { get; }

    public int nHashB { get; }
}

/// <summary>An edge by the indices of its vertices, whichever comes first.</summary>
internal readonly record struct EdgeKeyByIndex
{
    public EdgeKeyByIndex(int a, int b) => (nIndexA, nIndexB) = (Math.Min(a, b), Math.Max(a, b));

    public int nIndexA { get; }

    public int nIndexB { get; }
}
