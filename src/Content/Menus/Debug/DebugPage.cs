using Corvanta.Tazmo.Debugging.Console;

namespace Orchavel.Content;

/// <summary>The pause page of debug builds: the console, and a button that puts the older panels on show.</summary>
internal static class DebugPage
{
    private const int ConsoleRows = 5;
    private static readonly Vector2 Gap = new(30, 8);

    private static Template<DebugConsoleItem> Item { get; } = new(() =>
    {
        // The look's buttons are made under a parent; the item is the button alone.
        var button = new Node("Shelf").AddButton("DebugItem", "", PauseScreen.ButtonSize, static () => { });
        var item = button.Node;
        item.SetParent(null, keepWorldPose: false);
        return item.Add(new DebugConsoleItem { m_button = button, m_text = item.GetInTree<Label>(includeInactive: true)! });
    });

    public static PausePage Build(Node pages)
    {
        var page = new PausePage(pages, "PageDebug", PauseScreen.TypeOfPauseScreen.None, "PAUSE_DEBUG");
        var console = page.Screen.Node.AddRect("Console", Vector2.One).Node;
        console.Add(new GridLayout { CellSize = PauseScreen.ButtonSize * 1.12f, Rows = ConsoleRows, Spacing = Gap });
        console.Add(new ContentFitter());
        console.Add(new DebugConsole { m_debugItemTemplate = Item });

        // Beside the console, what the tour and the work on the scenery need: the other place, the cache's planes, the old panels.
        page.StartGrid(rows: 1);
        page.Add("ButtonLocation", "Courtyard / Dojo", () =>
        {
            if (LocationManager.Instance is { } places)
                places.ChangeLocation(places.CurrentLocation == LocationManager.Locations.DOJO ? LocationManager.Locations.COURTYARD : LocationManager.Locations.DOJO);
        });
        page.Add("ButtonQuantiser", "Quantiser view", QuantiserView.Toggle);
        page.Add("ButtonLegacyPanels", "Legacy panels", () =>
        {
            page.Screen.Resume();
            LegacyPanels.Toggle();
        });
        return page;
    }
}
