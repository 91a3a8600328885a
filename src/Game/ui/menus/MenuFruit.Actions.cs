// What content can bind to a cut.
public sealed partial class MenuFruit
{
    private const float SecondsBeforeQuit = 2;

    /// <summary>The scene that <see cref="LoadScene()"/> loads.</summary>
    public SceneManager.Scene m_scene;

    public void LoadScene() => LoadScene(m_scene);

    public void LoadScene(SceneManager.Scene scene) => SceneManager.Required.LoadScene(scene);

    public void QuitToMain() => LoadScene(SceneManager.Scene.MAIN_MENU);

    /// <summary>Loads the mode or room that is shown now once more.</summary>
    public void Retry() => LoadScene(SceneManager.Required.CurrentScene);

    /// <summary>Leaves the blade room. An unlocked blade stays in its hand; a locked one gives way to the stored blade.</summary>
    public void QuitBladeMenu()
    {
        if (BladeManager.Instance is { } blades)
        {
            KeepIfUnlocked(blades, blades.Right, isRight: true);
            KeepIfUnlocked(blades, blades.Left, isRight: false);
        }

        QuitToMain();
    }

    /// <summary>Quits after a moment of game time, in which the cut can be seen.</summary>
    public void QuitGame() => GameMode.CurrentGameMode.CloseGame(SecondsBeforeQuit);

    public void CloseApplication() => World.Current.Quit();

    private static void KeepIfUnlocked(BladeManager blades, Blade? blade, bool isRight)
    {
        if (blade is null)
            return;

        if (blade.Config is { } config && GameService.Instance.InventoryService.IsBladeAvailable(config))
            blades.StoreBladeConfig(isRight);
        else
            blades.ResetBlade(isRight, null);
    }
}
