/// <summary>One running change of a source's volume.</summary>
internal sealed class AudioFade(
    AudioSourceObject sourceObj, float endValue, float transitionTime, Action<AudioSourceObject>? m_fadeCompleteCallback)
{
    private readonly float startValue = sourceObj.GetVolume();
    private float timer;

    public AudioSourceObject Source => sourceObj;

    /// <summary>Sets the volume for this frame, and tells whether the fade goes on.</summary>
    public bool Advance(float seconds)
    {
        if (!sourceObj.Exists() || !sourceObj.IsActive())
            return false;

        timer = transitionTime > 0 ? timer + seconds / transitionTime : float.PositiveInfinity;
        sourceObj.SetVolume(timer > 1 ? endValue : float.Lerp(startValue, endValue, timer));
        return timer <= 1;
    }

    public void Complete() => m_fadeCompleteCallback?.Invoke(sourceObj);
}
