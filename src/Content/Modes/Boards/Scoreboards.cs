/*
 * Hangs a score sign on the left and a timer sign on the right, adds the double board, and ties
 * them together in one ScoreboardManager on the shared root. Each Score and Timer sits on the node
 * of the label made for it, and the manager holds references to them. The score panel later reads
 * its two figures through that manager.
 */
namespace Orchavel.Content;

/// <summary>The score and timer boards of a location that stands at the origin.</summary>
public static class Scoreboards
{
    public static Template<ScoreboardManager> Template { get; } = new(Build);

    private static ScoreboardManager Build()
    {
        var root = new Node("Scoreboards");
        var scoreFace = HangingSign.AddTo(root, "Score board", HangingSign.Left, "MODE_SCORE");
        var score = scoreFace.AddLabel("Score", "0", Lettering.Number, new Vector2(1.9f, 0.78f), new Vector2(0, 0.01f));
        // Right-aligned, it ends at -0.42 + 0.5 = 0.08, and the left-aligned figure starts at 0.55
        // - 0.375 = 0.175, so the gap stays the same however many digits the best has.
        scoreFace.AddText("Best heading", Look.Trans("MODE_BEST"), Lettering.Light, new Vector2(1, 0.3f), new Vector2(-0.42f, -0.4f)).Align = TextAlign.Right;
        var best = scoreFace.AddLabel("Best", "0", Lettering.Light, new Vector2(0.75f, 0.34f), new Vector2(0.55f, -0.4f));
        best.Align = TextAlign.Left;

        var timerFace = HangingSign.AddTo(root, "Timer board", HangingSign.Right, "MODE_TIME");
        var doubleBoard = DoubleBoard.Build();
        return root.Add(new ScoreboardManager
        {
            m_currentScore = score.Node.Add(new Score { m_scoreTickSpeed = 9 }),
            m_bestScore = best.Node.Add(new Score { m_scoreTickSpeed = 9 }),
            m_timer = AddTimer(timerFace),
            m_double = doubleBoard,
            m_doubleBoard = root.AddChild(doubleBoard.Node),
            m_ScoreBoard = scoreFace.Parent!,
            m_TimerBoard = timerFace.Parent!,
            m_newBestParticleLocation = root.AddChild("Fireworks", Stage.At(0, Stage.BoardDistance - 1, 3.1f)),
        });
    }

    private static Timer AddTimer(Node face)
    {
        var clock = face.AddLabel("Clock", "", Lettering.Light, new Vector2(1.9f, 0.95f), new Vector2(0, -0.13f)).Node;
        var timer = clock.Add(new Timer
        {
            defaultColour = Colour.White,
            warningColour = Colour.Hex(0xFF5238),
            tickSFX = nameof(AudioType.uiTimerTick),
            tockSFX = nameof(AudioType.uiTimerTock),
            outOfTimeSFX = nameof(AudioType.uiTimerRing),
        });
        // Shares the one Timer with the manager, so both work on the same clock.
        clock.Add(new ZenModeTimerDisplayController { ZenModeTimer = timer });
        return timer;
    }
}
