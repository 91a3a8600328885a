namespace Orchavel.Content;

/// <summary>Follows the mixer between the menus and the games with their music. A pause or a freeze keeps what is playing.</summary>
internal sealed class MusicChanger(AudioPlayer menu, AudioPlayer game) : Component
{
    private const float FadeOutSeconds = 0.8f;
    private const float FadeInSeconds = 0.6f;

    private AudioPlayer? current;
    private bool hasBegun;

    protected override void OnFrame()
    {
        var wanted = AudioManager.Instance?.GetCurrentSnapshot() switch
        {
            GameMixer.MenuSnapshot => menu,
            GameMixer.GameSnapshot => game,
            _ => current,
        };

        if (wanted != current)
        {
            current?.StopSound(FadeOutSeconds);
            (current, hasBegun) = (wanted, false);
        }

        // After a quick change back the piece is still fading out, and begins anew once it has.
        if (!hasBegun && current is { Source: null })
        {
            current.PlaySound(FadeInSeconds);
            hasBegun = true;
        }
    }
}
