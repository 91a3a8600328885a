namespace Crenfold;

/// <summary>The splitter's tolerances, in the units of the mesh being cut.</summary>
public static class Parameters
{
    /// <summary>A vertex closer than this to the cutting plane lies on it.</summary>
    public const float EPSILONDISTANCEPLANE = 1e-5f;

    /// <summary>Two positions closer than this are one point.</summary>
    public const float EPSILONDISTANCEVERTEX = 1e-5f;

    /// <summary>The smallest distance kept between neighbouring points of a cap.</summary>
    public const float EPSILONCAPPRECISIONMIN = 1e-4f;

    /// <summary>Vertices per slab of the position-hash lookup.</summary>
    public const int VERTICESSPACESUBDIVISION = 10;
}
