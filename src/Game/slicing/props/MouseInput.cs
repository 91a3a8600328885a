/// <summary>
/// A test input, not part of ordinary play: the left mouse button cuts whatever lies under the pointer, props included, and
/// the middle button turns a camera.
/// </summary>
public sealed class MouseInput : Component
{
    private const float RayLength = 1500;
    private const float CameraHeight = 1.75f;
    private const float DegreesPerPixel = 0.3f;
    private const float PitchLimit = 180;

    public Node? m_cameraTransform;

    private float rotationY;
    private bool m_isClickOnPage, m_wasPaused;

    protected override void OnEnable() => m_cameraTransform?.Position += m_cameraTransform.Up * CameraHeight;

    protected override void OnStart()
    {
        if (Scenes.FindNode("FruitHalvesPooler")?.Get<ObjectPooler>() is not null)
            Log.Info("Fruit Pooler found");
    }

    protected override void OnLateFrame()
    {
        // The pause pages are clicked with the same button, and the fruit behind them are not meant, even when the click resumes.
        var input = Host.Input;
        bool isPaused = PauseManager.Instance?.IsPaused() == true;
        m_isClickOnPage = input.IsHeld(Keys.MouseLeft) && (m_isClickOnPage || m_wasPaused || isPaused);
        m_wasPaused = isPaused;
        if (m_isClickOnPage)
            return;

        if (input.IsHeld(Keys.MouseLeft))
        {
            if (Graphics.Camera is { } camera && Physics.Raycast(camera.RayThrough(input.Pointer), RayLength, LayerMask.All, out var hit))
                Cut(hit.Collider.Node, hit.Point);
        }
        else if (input.IsHeld(Keys.MouseMiddle) && !input.WentDown(Keys.MouseMiddle) && m_cameraTransform.Exists())
        {
            var turn = input.PointerDelta * input.ViewSize * DegreesPerPixel;
            rotationY = Math.Clamp(rotationY + turn.Y, -PitchLimit, PitchLimit);
            m_cameraTransform.LocalEuler = new Vector3(-rotationY, m_cameraTransform.LocalEuler.Y + turn.X, 0);
        }
    }

    private static void Cut(Node target, Vector3 point)
    {
        var (mode, blade) = (GameMode.CurrentGameMode, Scenes.Find<Blade>());
        if (blade is not null && target.Get<Fruit>() is { IsRunning: true } fruit)
        {
            FakeSwing(blade);
            mode.FruitSliced(blade, fruit);
        }

        if ((target.Get<BombRepel>() is null ? target : target.Parent)?.Get<Bomb>() is { } bomb)
            mode.BombSliced(blade, bomb);

        if (target.Get<MenuFruit>() is { } menu)
            CutMenuFruit(mode, blade, menu);

        if (blade is not null && target.Get<SliceableProp>() is { IsRunning: true } prop)
        {
            var held = blade.Node.Position;
            blade.Node.Position = point;
            FakeSwing(blade);
            mode.PropSliced(blade, prop);
            blade.Node.Position = held;
        }
    }

    private static void CutMenuFruit(GameMode mode, Blade? blade, MenuFruit menu)
    {
        mode.MenuFruitSliced(blade, menu);

        // Without a blade the mode cuts nothing. With one, a second cut would fire the actions twice.
        var centre = menu.Node.Position;
        if (menu.IsActive())
            menu.Slice(
                mode.m_fruitHalvesPooler, centre, centre + Vector3.UnitX, centre + Vector3.UnitY, isRightBlade: true, bladeConfig: null);
    }

    private static void FakeSwing(Blade blade) => blade.SetPreviousTip(blade.GetTip() + blade.Node.Right);
}
