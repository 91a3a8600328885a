namespace Orchavel.Engine;

/// <summary>Where the sound goes. An output pulls the mix at its own pace, so it plays on through slow or late frames.</summary>
public interface IAudioOutput
{
    /// <summary>The mix to read from now on, or null for silence. A world sets it when it begins and clears it when it ends.</summary>
    Mixdown? Source { get; set; }
}
