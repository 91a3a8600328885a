using static Orchavel.Engine.Colour;
using Destination = Corvanta.Tazmo.SceneManagement.SceneManager.Scene;

namespace Orchavel.Content;

/// <summary>Classic in the middle of the view, and the other modes, the rooms and the way out around it.</summary>
public static class MainMenu
{
    private const float LargeRing = 0.31f;
    private const float SmallRing = 0.185f;

    public static Template Template { get; } = new(() =>
    {
        var menu = new Node("Main menu");
        AddWay(Destination.CLASSIC_MODE, "MENU_CLASSIC", FruitKinds.Watermelon, 0xD8382A, InView(0, 0), LargeRing);
        AddWay(Destination.ZEN_MODE, "MENU_ZEN", FruitKinds.Apple, 0x2A9C7C, InView(-0.39f, 0.21f));
        AddWay(Destination.ARCADE_MODE, "MENU_ARCADE", FruitKinds.Banana, 0x8A44C8, InView(0.39f, 0.21f));
        AddWay(Destination.SURVIVAL_MODE, "MENU_SURVIVAL", FruitKinds.Pineapple, 0x2C6CC8, InView(-0.39f, -0.12f));
        BladeNotice.AddTo(AddWay(Destination.BLADES_MENU, "MENU_BLADES", FruitKinds.Strawberry, 0x4C8C34, InView(0.39f, -0.12f)));
        AddWay(Destination.ACHIEVEMENT_MENU, "MENU_ACHIEVEMENTS", FruitKinds.Plum, 0xD88A1C, InView(-0.17f, -0.33f), SmallRing);
        menu.AddChild(MenuChoice.BuildBomb("MENU_QUIT", Hex(0x5A6272), InView(0.17f, -0.33f), bomb => bomb.QuitGame(), SmallRing));

        var title = menu.AddChild("Title", InView(0, 0.46f));
        title.Rotation = Stage.Legible(title.Position);
        title.AddTitle("Orchavel", new Vector2(1.04f, 0.29f));
        title.Add(new OutOfTheBannersWay(title.Children[0]));
        return menu;

        Node AddWay(Destination scene, string key, FruitKind kind, uint ring, Vector3 place, float radius = MenuChoice.UsualRadius)
        {
            var choice = menu.AddChild(MenuChoice.Build(kind, key, Hex(ring), place, fruit => fruit.LoadScene(), radius));
            choice.GetInTree<MenuFruit>()!.m_scene = scene;
            return choice;
        }
    });

    /// <summary>A place at cutting distance, by its offset from the middle of the view per metre of depth.</summary>
    private static Vector3 InView(float right, float up) => Stage.Eye + new Vector3(-right, up, -1).Unit() * Stage.CuttingDistance;

    /// <summary>The paused banner hangs where the title stands, so the title steps aside while the game is paused.</summary>
    private sealed class OutOfTheBannersWay(Node title) : Component
    {
        protected override void OnLateFrame() => title.SetActive(PauseManager.Instance?.IsPaused() != true);
    }
}
