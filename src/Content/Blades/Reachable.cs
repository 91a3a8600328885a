namespace Orchavel.Content;

/// <summary>Marks the colliders of its node as a place that the player can point a blade into, such as a blade's stand.</summary>
public sealed class Reachable : Component;
