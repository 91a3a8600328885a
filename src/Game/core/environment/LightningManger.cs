namespace Corvanta.Tazmo.System.Environment;

/// <summary>A marker that lighting set-ups may carry. It does nothing.</summary>
public sealed class LightningManger : Component;
