/// <summary>Marks a node that this build leaves out.</summary>
public sealed class RemoveFromOculus : Component
{
    protected override void OnCreate() => Node.Destroy();
}

// These mark nodes that other builds leave out, and do nothing in this one.
public sealed class RemoveFromDemo : Component;

public sealed class RemoveFromSteamWorks : Component;

public sealed class RemoveFromViveport : Component;
