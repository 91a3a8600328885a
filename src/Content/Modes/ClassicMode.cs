/*
 * Has one ModeBuilder add the waves, lives and end menu, all before Finish runs, and hands them
 * over in a ClassicGameMode.
 */
namespace Orchavel.Content;

public static class ClassicMode
{
    public static Template Template { get; } = new(Build);

    private static Node Build()
    {
        var builder = new ModeBuilder("Classic mode", "MODE_GAME_OVER");
        return builder.Finish(new ClassicGameMode
        {
            m_waveManager = builder.AddWaves("Classic"),
            m_livesHud = builder.AddLives(),
            m_buttons = builder.AddEndMenu(),
        });
    }
}
