public sealed partial class PauseManager
{
    /// <summary>How far a swipe on a touch pad must go to move the highlight.</summary>
    public float m_menuScrollThreshold = 0.3f;

    private Vector2 m_previousPos;
    /// <summary>
    /// The travel since the highlight last moved or the finger last went down or up.
    /// </summary>
    private Vector2 m_dist;

    public void OnInputAction(Hand hand, Hand.InputAction action, Vector2 delta)
    {
        switch (action)
        {
            case Hand.InputAction.STEP:
                // Up is positive but buttons are indexed downwards, hence the minus. The cast cuts
                // towards zero: a Y of 2.7 moves two buttons back.
                ChangeSelection(-(int)delta.Y);
                break;
            // While paused, OPTIONS presses the highlighted button; otherwise it falls through to
            // the next case and opens the pause. BACK does nothing unless paused.
            case Hand.InputAction.OPTIONS or Hand.InputAction.CONFIRM when m_isPaused:
                OnSelect(hand.blade);
                break;
            case Hand.InputAction.OPTIONS:
            case Hand.InputAction.BACK when m_isPaused:
                OnPauseButtonDown(hand.blade);
                break;
        }
    }

    /// <summary>
    /// The page refuses a step that leads off its ends, and then no sound plays.
    /// </summary>
    public void ChangeSelection(int dir)
    {
        Trace("Change Selection Man");
        if (m_currentScreen is not null && m_currentScreen.ChangeSelection(dir))
            Play(m_soundScroll);
    }

    /// <summary>Presses the highlighted button, whichever blade asks.</summary>
    public void OnSelect(Blade? blade)
    {
        Trace("OnSelect");
        if (!m_isPaused || m_currentScreen is null)
            return;

        m_currentScreen.ActivateSelectedButton();
        Play(m_soundSelect);
    }

    /// <summary>The player's own pause, or the end of any pause.</summary>
    public void OnPauseButtonDown(Blade? blade)
    {
        Trace("On Pause Down");
        if (m_isPaused)
            Resume();
        else if (IsUserPauseAllowed())
            Pause(blade, IsInMainMenu ? m_pauseMain : m_pauseGame, PauseReason.UserAction, isCritical: false);
    }

    public void OnTouchDown(Blade blade, Vector2 position)
    {
        Trace("On Touch Down");
        if (OwnsPause(blade))
            (m_previousPos, m_dist) = (position, Vector2.Zero);
    }

    /// <summary>
    /// Adds up small movements until they pass the threshold. With 0.3, upward moves of 0.2 and
    /// 0.15 make 0.35, which moves the highlight one button back; the sum then restarts at zero, so
    /// the extra 0.05 is dropped and one call moves one button at most.
    /// </summary>
    public void OnTouch(Blade blade, Vector2 position)
    {
        Trace("On Touch");
        if (!OwnsPause(blade))
            return;

        m_dist += position - m_previousPos;
        m_previousPos = position;
        if (MathF.Abs(m_dist.Y) <= m_menuScrollThreshold)
            return;

        ChangeSelection(-MathF.Sign(m_dist.Y));
        m_dist = Vector2.Zero;
    }

    public void OnTouchUp(Blade blade, Vector2 position)
    {
        Trace("On Touch Up");
        if (OwnsPause(blade))
            (m_previousPos, m_dist) = (position, Vector2.Zero);
    }

    /// <summary>
    /// Hands the pause to another blade, whose touches then scroll; a missing blade leaves the
    /// owner as it was.
    /// </summary>
    public void TransferMenu(Blade? blade)
    {
        if (blade.Exists())
            m_currentBlade = blade;
    }

    /// <summary>
    /// Asked for the player's own pause only. Without a main provider the answer is no; otherwise
    /// the provider decides, except in the blade and achievement rooms, which always refuse.
    /// </summary>
    private static bool IsUserPauseAllowed()
    {
        if (ProfileManager.Instance is not { } profile || !profile.HasMainProvider() || profile.GetMainProvider() is not { } provider)
            return false;

        return CurrentScene switch
        {
            SceneManager.Scene.MAIN_MENU => provider.AllowPauseMenuInMainMenu,
            SceneManager.Scene.BLADES_MENU or SceneManager.Scene.ACHIEVEMENT_MENU => false,
            _ => provider.AllowPauseMenuInGame,
        };
    }

    private bool OwnsPause(Blade blade) => m_isPaused && blade == m_currentBlade;

    private void Trace(string step)
    {
        if (m_debug)
            Log.Info(step);
    }
}
