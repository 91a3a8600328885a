using Orchavel.Content;

namespace Orchavel.Desktop;

/// <summary>Turns the head by the keys and by dragging with the middle button.</summary>
internal sealed class Neck
{
    private const float DegreesPerSecond = 110;
    private const float SteepestPitch = 75;

    /// <summary>The share of the way to the wanted speed that is made up each frame, so that a turn starts and ends softly.</summary>
    private const float Easing = 0.2f;

    /// <summary>Degrees to the right of −z and above the level.</summary>
    private Vector2 gaze;
    private Vector2 speed;

    public Quaternion Rotation => Rotations.Euler(-gaze.Y, 180 + gaze.X, 0);

    public void Turn(DesktopInput input)
    {
        speed = Vector2.Lerp(speed, new Vector2(input.Axis(Keys.A, Keys.D), input.Axis(Keys.S, Keys.W)) * DegreesPerSecond, Easing);
        gaze += speed * Clock.FrameSeconds;
        if (input.IsHeld(Keys.MouseMiddle) && !input.WentDown(Keys.MouseMiddle))
            gaze += input.PointerDelta * input.ViewSize / input.ViewSize.Y * Stage.FieldOfView;

        gaze.Y = Math.Clamp(gaze.Y, -SteepestPitch, SteepestPitch);
    }
}
