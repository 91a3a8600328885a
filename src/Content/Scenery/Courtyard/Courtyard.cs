namespace Orchavel.Content;

/// <summary>The garden that the game is played in.</summary>
public static class Courtyard
{
    private static readonly Material Water = new("Water", Shading.Water) { Gloss = 0.9f };

    public static Node Scenery()
    {
        var root = new Node("Scenery");
        foreach (var quarter in CourtyardPlan.Quarters)
            root.AddScenery(quarter);

        root.AddScenery(CourtyardPlan.Ground, castsShadows: false);
        root.AddScenery(Hills.Mesh, castsShadows: false).ReceivesShadows = false;
        root.AddChild("Pond").AddMesh(Grounds.Water(), Water);
        return root;
    }
}
