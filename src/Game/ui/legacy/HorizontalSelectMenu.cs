/// <summary>
/// An older menu: a row of icons on an arc that bends away from the viewer, dragged sideways with the mouse, gliding on after
/// a release and easing back to rest. Lengths are in the units of its node.
/// </summary>
public sealed class HorizontalSelectMenu : SceneSingleton<HorizontalSelectMenu>
{
    private const float MaxYawDegrees = 70;
    private const float SmallestScale = 0.3f;

    public float m_width = 200;

    /// <summary>How far the arc bends back at its middle.</summary>
    public float m_depth = 100;

    /// <summary>Carousel units per pixel of the pointer.</summary>
    public float m_swipeSpeed = 100;

    public Node[] m_allIcons = [];

    /// <summary>The share of its velocity that the carousel keeps each frame after a release.</summary>
    public float m_decelerationSpeed = 0.95f;

    /// <summary>In units per frame.</summary>
    public float m_maxVel = 40;

    public float m_snapThreshold = 1;

    /// <summary>The share of its offset that a slow carousel keeps each frame as it eases back.</summary>
    public float m_snapSpeed = 0.98f;

    private bool m_mouseDown;
    private float m_previousPos, m_currentPos, m_currentVel;
    private float m_moveSinceDown;
    private float m_iconGap;

    /// <summary>How far the row has been moved from its rest.</summary>
    public float Offset => m_moveSinceDown;

    /// <summary>In units per frame.</summary>
    public float Velocity => m_currentVel;

    public void OnTouchDown(float posX)
    {
        Log.Info("Touch Down");
        m_mouseDown = true;
        m_currentPos = m_previousPos = m_swipeSpeed * posX;
    }

    public void OnTouch(float posX)
    {
        Log.Info("Touch");
        (m_previousPos, m_currentPos) = (m_currentPos, m_swipeSpeed * posX);
        m_currentVel = m_currentPos - m_previousPos;
    }

    public void OnTouchUp()
    {
        Log.Info("Touch Up");
        m_mouseDown = false;
    }

    public void OnTouchClick() { }

    public void ShiftLeft() => m_moveSinceDown -= m_iconGap;

    public void ShiftRight() => m_moveSinceDown += m_iconGap;

    /// <summary>Lays the icons out along the arc: the middle one full size and facing ahead, the outer ones small and turned.</summary>
    public void SetPositions()
    {
        for (int i = 0; i < m_allIcons.Length; i++)
        {
            // Once for each icon, so that a fast swipe moves the row by at most a gap a frame for each icon.
            if (m_moveSinceDown > m_iconGap / 2)
                m_moveSinceDown -= m_iconGap;
            else if (m_moveSinceDown < -m_iconGap / 2)
                m_moveSinceDown += m_iconGap;

            var icon = m_allIcons[i];
            float x = m_iconGap * i + m_moveSinceDown - m_width / 2;
            float c = MathF.Cos(x * MathF.PI / m_width);
            float yaw = (1 - c) * MaxYawDegrees;
            icon.LocalPosition = new Vector3(x, icon.LocalPosition.Y, -m_depth * c);
            icon.LocalScale = new Vector3(c * (1 - SmallestScale) + SmallestScale);
            icon.LocalEuler = new Vector3(0, x > 1 ? -yaw : yaw, 0);
            icon.Get<Picture>()?.Colour = icon.Name == "Button" ? new Colour(1, 1, 0, 1) : new Colour(1, 1, 1, 2 * c);
        }
    }

    protected override void OnFrame()
    {
        m_iconGap = m_width / (m_allIcons.Length - 1);

        var input = Host.Input;
        if (input.WentDown(Keys.MouseLeft))
            OnTouchDown(input.PointerPixels.X);
        else if (input.IsHeld(Keys.MouseLeft))
            OnTouch(input.PointerPixels.X);
        else if (input.WentUp(Keys.MouseLeft))
            OnTouchUp();

        m_currentVel = Math.Clamp(m_currentVel, -m_maxVel, m_maxVel);
        if (!m_mouseDown && m_currentVel > -m_snapThreshold && m_currentVel <= m_snapThreshold)
        {
            m_moveSinceDown *= m_snapSpeed;
        }
        else
        {
            m_currentVel *= m_decelerationSpeed;
            m_moveSinceDown += m_currentVel;
        }

        SetPositions();
    }
}

/// <summary>Marks an icon of a <see cref="HorizontalSelectMenu"/>.</summary>
public sealed class HorizontalSelectButton : Component;
