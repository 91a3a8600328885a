namespace Orchavel.Engine;

internal enum Hook
{
    Create,
    Enable,
    Start,
    PhysicsStep,
    Frame,
    LateFrame,
    Disable,
    Destroy,
    ContactEnter,
    ContactStay,
    ContactExit,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    FocusGained,
    FocusLost,
    SystemPaused,
    SystemResumed,
    Quit,
}

/// <summary>The places of the engine's own components in a pass; a game's components lie around 0.</summary>
public static class HookOrder
{
    /// <summary>Tracked poses, which everything else follows.</summary>
    public const int Tracking = -2000;

    /// <summary>In the late pass, ahead of the game's late hooks.</summary>
    public const int Animation = -1000;

    /// <summary>In the late pass, once the game has placed everything: layouts, particles, trails and sound.</summary>
    public const int Presentation = 1000;
}
