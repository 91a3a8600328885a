namespace Orchavel.Content;

/// <summary>The mixer groups that sounds are sent to.</summary>
internal enum Bus
{
    Effects,

    /// <summary>The only one that a pause leaves alone.</summary>
    Interface,
    Music,
    Ambience,
}

/// <summary>The game's mixer and its four snapshots.</summary>
internal static class GameMixer
{
    public const string MenuSnapshot = "MainMenu";
    public const string GameSnapshot = "Game";

    /// <summary>In a game many effects sound at once, and at their full level they would bury the music.</summary>
    private const float EffectsInPlay = 0.72f;

    public static Mixer Build()
    {
        var effects = new MixerGroup(NameOf(Bus.Effects));
        var music = new MixerGroup(NameOf(Bus.Music));
        var ambience = new MixerGroup(NameOf(Bus.Ambience));
        return new Mixer(
            [effects, new MixerGroup(NameOf(Bus.Interface)), music, ambience],
            [
                new(MenuSnapshot, []),
                new(GameSnapshot, new() { [ambience] = new(0.8f), [effects] = new(EffectsInPlay) }),
                new("Freeze",
                    new() { [music] = new(0.8f, Cutoff: 600), [ambience] = new(0.4f, Cutoff: 900), [effects] = new(EffectsInPlay, 7000) }),
                new("PauseMenu", new() { [music] = new(0.45f, Cutoff: 900), [ambience] = new(0.4f, Cutoff: 1500), [effects] = new(0) }),
            ]);
    }

    public static MixerGroup? GroupOf(this Mixer mixer, Bus bus) => mixer.FindGroup(NameOf(bus));

    private static string NameOf(Bus bus) => bus switch
    {
        Bus.Music => AudioManager.MusicGroup,
        Bus.Ambience => AudioManager.AmbienceGroup,
        _ => bus.ToString(),
    };
}
