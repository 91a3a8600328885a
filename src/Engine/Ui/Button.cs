namespace Orchavel.Engine;

/// <summary>A component above some buttons that keeps one highlight for pointer and keys, and so decides what the pointer does.</summary>
public interface IButtonMenu
{
    void OnPointerOver(Button button);

    void OnPointerClick(Button button);
}

/// <summary>
/// Makes the <see cref="UiRect"/> of its node something to point at and click, also while game time stands still. A click is a
/// press and a release on the same button, so a mouse button that was already down when it appeared does nothing.
/// </summary>
public sealed class Button : Component
{
    private const float TremorPixels = 3;

    private Vector2 followedPixel;
    private bool isUnderPointer;
    private bool isPressed;

    /// <summary>Raised by a click and by <see cref="Submit"/>.</summary>
    public event Action? Clicked;

    /// <summary>Between <see cref="Enter"/> and <see cref="Exit"/>.</summary>
    public bool IsHighlighted { get; private set; }

    public void Enter() => IsHighlighted = true;

    public void Exit() => IsHighlighted = false;

    public void Submit()
    {
        if (IsRunning)
            Clicked?.Invoke();
    }

    protected override void OnEnable() => followedPixel = Host.Input.PointerPixels;

    protected override void OnDisable()
    {
        isUnderPointer = isPressed = false;

        // A menu that is hidden for a while comes back with its highlight.
        if (Node.GetInParents<IButtonMenu>() is null)
            Exit();
    }

    protected override void OnFrame()
    {
        var input = Host.Input;
        bool wentDown = input.WentDown(Keys.MouseLeft);
        bool wentUp = input.WentUp(Keys.MouseLeft);

        // A resting pointer leaves the highlight to the keys.
        if (wentDown || wentUp || Vector2.Distance(input.PointerPixels, followedPixel) > TremorPixels)
            FollowPointer(input);

        if (wentUp && isPressed && isUnderPointer)
            Click();
        if (wentDown || wentUp)
            isPressed = wentDown && isUnderPointer;
    }

    private void FollowPointer(DesktopInput input)
    {
        followedPixel = input.PointerPixels;
        bool wasUnderPointer = isUnderPointer;
        isUnderPointer = Graphics.Camera is { } camera && IsHitBy(camera.RayThrough(input.Pointer));
        if (Node.GetInParents<IButtonMenu>() is not { } menu)
            IsHighlighted = isUnderPointer || (IsHighlighted && !wasUnderPointer);
        else if (isUnderPointer && !IsHighlighted)
            menu.OnPointerOver(this);
    }

    /// <summary>Where it shows: a button that a scroll view has moved out of its window is not there to point at.</summary>
    private bool IsHitBy(Ray ray) =>
        Node.Require<UiRect>().IsHitBy(ray) && (Node.GetInParents<ScrollView>() is not { } view || view.Window.IsHitBy(ray));

    private void Click()
    {
        if (Node.GetInParents<IButtonMenu>() is { } menu)
            menu.OnPointerClick(this);
        else
            Submit();
    }
}
