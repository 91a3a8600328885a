/// <summary>Something that is cut like a fruit, and shares its pre-cut pieces with the others of its type.</summary>
public interface ISlicableFruit
{
    /// <summary>Names the type's guts reference object and its cut cache.</summary>
    string GutsReferenceName { get; }
}
