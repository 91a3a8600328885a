using Orchavel.Playtest;

namespace Orchavel.Tests;

/// <summary>A running game in which nothing is thrown, so that a test can hang up and cut what it likes.</summary>
public static class QuietPlay
{
    private const float Spacing = 0.07f;

    /// <summary>A stroke this far from a fruit's middle, in shares of the view, cuts it without being critical.</summary>
    private const float OffCentre = 0.02f;

    public static TestGame Start(SceneManager.Scene mode) => TestGame.Playing(mode).Quietened();

    public static TestGame Quietened(this TestGame game)
    {
        Scenes.Find<WaveManager>()?.StopFruitWaves();
        foreach (var pooler in (ObjectPooler?[])[game.Hub.m_fruitPooler, game.Hub.m_bombPooler, game.Hub.m_event?.m_fruitPooler])
            pooler?.DisableAll();

        return game;
    }

    /// <summary>Hangs a fruit or bomb still in the air, at eye height and so many places right of the middle.</summary>
    public static SliceObject Hang(this TestGame game, string id, float place = 0)
    {
        var hub = game.Hub;
        var node = hub.m_fruitPooler.GetObjectInstance(id) ?? hub.m_specialPooler.GetObjectInstance(id)
            ?? hub.m_powerupBananaPooler.GetObjectInstance(id) ?? hub.m_bombPooler.GetObjectInstance(id)
            ?? hub.m_event?.m_fruitPooler?.GetObjectInstance(id)!;
        node.SetActive(false);
        node.Position = Graphics.Camera!.RayThrough(new Vector2(0.5f + Spacing * place, 0.5f)).At(Stage.CuttingDistance);
        node.LocalScale = new Vector3(Stage.FruitScale);
        node.SetActive(true);

        var thing = node.Require<SliceObject>();
        (thing.currentThrust, node.Require<Body>().UseGravity) = (0, false);
        return thing;
    }

    /// <summary>Hangs things in a row and takes them in one stroke. The combo is still open afterwards.</summary>
    public static void CutInOneStroke(this TestGame game, int count = 1, string id = "orange", bool isDeadCentre = false)
    {
        var row = Enumerable.Range(0, count).Select(i => game.Hang(id, i - (count - 1) / 2f)).ToList();
        game.RunFor(0.25f);

        var (half, miss) = (new Vector2(Spacing * (count + 1) / 2, 0), new Vector2(0, isDeadCentre ? 0 : OffCentre));
        game.Driver.Stroke(Driver.ViewPointOf(row[0].Node.Position) with { X = 0.5f } - half + miss, new Vector2(0.5f) + half + miss, speed: 3);
        game.RunFrames(2);
    }

    public static void Drop(this TestGame game, int volley = 0)
    {
        var fruit = game.Hang("apple");
        fruit.SetWaveID(volley, null);
        fruit.Dropped();
        fruit.Recycle();
    }

    public static bool IsEffectShown(string id) =>
        Scenes.FindAll<DisableAfterDelay>().Exists(effect => effect.Node.Name == id);

    /// <summary>Whether the label that calls a score a new best is up.</summary>
    public static bool IsNewBestSaid() => Scenes.FindAll<Label>().Exists(label => label.Node.Name == "New best");

    public static bool IsEndMenuShown(this TestGame game) => game.Mode.Node.GetInTree<MenuFruit>() is not null;
}
