namespace Orchavel.Content;

/// <summary>What tells one blade from the others. <see cref="BladeBuilder"/> makes the rest.</summary>
/// <param name="Name">As the rules and the records know it.</param>
/// <param name="Id">Stored as the player's choice, so it never changes.</param>
/// <param name="Model">Adds the sword to <see cref="BladeMeasures"/>: its steel in sub-mesh 0 and its fittings in sub-mesh 1.</param>
/// <param name="Steel">The material of sub-mesh 0.</param>
/// <param name="Wake">The colours of its trails, when fresh and when faded.</param>
public sealed record BladeKind(
    string Name, ulong Id, Action<MeshBuilder> Model, Material Steel, (Colour Fresh, Colour Faded) Wake, AudioType Swipe)
{
    /// <summary>The achievement that unlocks the blade, if it needs one.</summary>
    public string? Unlock { get; init; }

    /// <summary>Thrown off the edge during a swing.</summary>
    public ParticleStyle? Sparks { get; init; }

    /// <summary>Adds whatever else the blade carries to its root.</summary>
    public Action<Node>? Adorn { get; init; }

    public Mesh Mesh => field ??= MeshBuilder.Make(Name + " blade", Model);

    /// <summary>The title's key in the string table; the description's key has "_DESC" after it.</summary>
    public string TitleKey => "BLADE_" + Name.ToUpperInvariant();
}
