/*
 * Builds the scene of a 90-second round: the waves, the best-score display and the end menu are
 * made on the builder before Finish receives the mode that holds them.
 */
namespace Orchavel.Content;

public static class ZenMode
{
    public static Template Template { get; } = new(Build);

    private static Node Build()
    {
        var builder = new ModeBuilder("Zen mode", "MODE_TIME_UP");
        return builder.Finish(new ZenGameMode
        {
            ZenModeGameDurationInSeconds = 90,
            m_peachChancePercent = 10,
            m_peachChanceIncAmount = 4,
            m_waveManager = builder.AddWaves("Zen"),
            m_bestScoreDisplay = builder.Banner.AddPreviousBest(),
            m_buttons = builder.AddEndMenu(),
        });
    }
}
