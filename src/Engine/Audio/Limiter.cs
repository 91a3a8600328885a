namespace Orchavel.Engine;

/// <summary>Turns the mix down just before it would clip, and slowly up again. It looks one block ahead, and so delays by one.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.95f;
    private const float RecoverySeconds = 0.25f;
    private const float RecoveryPerBlock = Mixdown.BlockFrames / (RecoverySeconds * Mixdown.SampleRate);

    private readonly Vector2[] held = new Vector2[Mixdown.BlockFrames];
    private float heldSafeGain = 1;
    private float gain = 1;

    /// <summary>Takes a block and gives back the one before it.</summary>
    public void Process(Span<Vector2> block)
    {
        var peak = new Vector2(Ceiling);
        foreach (var frame in block)
            peak = Vector2.Max(peak, Vector2.Abs(frame));

        // Both ends of the ramp are safe for the held block, and its end is safe for the next.
        float safeGain = Ceiling / Math.Max(peak.X, peak.Y);
        float endGain = Math.Min(Maths.Mix(gain, 1, RecoveryPerBlock), Math.Min(heldSafeGain, safeGain));
        for (int i = 0; i < block.Length; i++)
            (block[i], held[i]) = (held[i] * float.Lerp(gain, endGain, (float)i / block.Length), block[i]);

        (gain, heldSafeGain) = (endGain, safeGain);
    }
}
