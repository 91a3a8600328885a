/*
 * Copies the current and best scores out of the scoreboards into plain text as the panel is built,
 * so the figures don't follow later changes. The scoreboards have to exist by then.
 */
namespace Orchavel.Content;

/// <summary>The scroll panel with the score of the game that has just ended, and the best.</summary>
public static class ScorePanel
{
    public static Template Template { get; } = new(Build);

    private static Node Build()
    {
        var panel = new Node("Score panel");
        var boards = ScoreboardManager.Required;
        AddFigure(panel, "MODE_SCORE", boards.m_currentScore, Lettering.Heading, size: 0.55f, height: 0.2f);
        AddFigure(panel, "MODE_BEST", boards.m_bestScore, Lettering.Body, size: 0.28f, height: -0.55f);
        return panel;
    }

    private static void AddFigure(Node panel, string headingKey, Score score, TextStyle style, float size, float height)
    {
        float width = ResultsScroll.PanelSize.X;
        // The heading sits 0.07 above the figure's top edge: for the score, 0.2 + 0.55 / 2 + 0.07
        // = 0.545.
        panel.AddText("Heading", Look.Trans(headingKey), Lettering.Body, new Vector2(width, 0.19f), new Vector2(0, height + size / 2 + 0.07f));
        panel.AddLabel("Figure", score.CurrentScore.ToString(CultureInfo.InvariantCulture), style, new Vector2(width, size), new Vector2(0, height));
    }
}
