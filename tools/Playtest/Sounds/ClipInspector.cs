/*
 * Loads the clips in parallel, then checks each one's samples for faults and hashes them to find
 * identical clips. The private FaultsOf yields bare phrases, which the public one prefixes with
 * the clip's name. Lines about identical clips come last, and an empty list means no fault was
 * found.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Orchavel.Playtest;

/// <summary>Finds what would be heard as a fault in the game's clips.</summary>
public static class ClipInspector
{
    private const int QuietestPeak = short.MaxValue / 100;
    private const int LoudestEdge = short.MaxValue / 1000;
    private const int SeamNeighbourhood = 200;

    /// <summary>One line for each fault. Makes every clip, on all cores.</summary>
    public static List<string> FaultsOf(IEnumerable<(SoundClip Clip, bool Loops)> clips)
    {
        var all = clips.ToList();
        Parallel.ForEach(all, entry => entry.Clip.Load());

        var twins = all.GroupBy(entry => Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(entry.Clip.Load().AsSpan()))))
            .Where(group => group.Count() > 1)
            .Select(group => string.Join(" and ", group.Select(entry => entry.Clip.Name)) + " are the same");

        return [.. all.SelectMany(entry => FaultsOf(entry.Clip, entry.Loops).Select(fault => $"{entry.Clip.Name} {fault}")), .. twins];
    }

    private static IEnumerable<string> FaultsOf(SoundClip clip, bool loops)
    {
        // Widened to int because Math.Abs throws on short.MinValue, which here gives a peak of
        // 32768.
        int[] samples = [.. clip.Load().Select(sample => (int)sample)];
        int peak = samples.Max(Math.Abs);
        if (samples.Length != clip.Frames * clip.Channels)
            yield return "is not as long as it says";
        if (peak < QuietestPeak)
            yield return "is silent";
        if (peak >= short.MaxValue)
            yield return "clips";
        // Looping clips are exempt, as their end runs into their beginning; otherwise 32 passes
        // and 33 is a click.
        if (!loops && Math.Max(Math.Abs(samples[0]), Math.Abs(samples[^1])) > LoudestEdge)
            yield return "begins or ends with a click";
        if (loops && HasSeam(samples, clip.Channels))
            yield return "has a seam";
    }

    /// <summary>Whether the step from the last frame to the first stands out among the steps around it.</summary>
    private static bool HasSeam(int[] samples, int channels)
    {
        // Wraps round the ends and reads a frame's first channel: in 1000 stereo samples, frame -1
        // is index 998.
        int At(int frame) => samples[(samples.Length + frame * channels) % samples.Length];
        int StepTo(int frame) => Math.Abs(At(frame) - At(frame - 1));

        // If the largest neighbouring step is 100, 150 passes and 151 is a seam.
        return StepTo(0) > 1.5f * Enumerable.Range(1, SeamNeighbourhood).Max(distance => Math.Max(StepTo(distance), StepTo(-distance)));
    }
}
