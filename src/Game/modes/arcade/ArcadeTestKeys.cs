/// <summary>
/// Shortcuts for working on Arcade, in debug builds only: Q leaves 3 s on the clock, L and K stop and resume time, B throws
/// a banana, T adds a combo to the blitz chain, and M and N show and hide the double board.
/// </summary>
public sealed class ArcadeTestKeys(ArcadeGameMode mode) : Component
{
    protected override void OnCreate() => Enabled = Host.IsDebugBuild;

    protected override void OnFrame()
    {
        var input = Host.Input;
        if (input.WentDown(Keys.Q))
            ScoreboardManager.Instance?.GetTimer()?.Set(0, 0, 3);
        if (input.WentDown(Keys.L))
            Time.Scale = 0;
        if (input.WentDown(Keys.K))
            Time.Scale = 1;
        if (input.WentDown(Keys.B))
            mode.SpawnNewPowerBanana();
        if (input.WentDown(Keys.T))
            BlitzComboManager.Instance?.AddCombo();
        if (input.WentDown(Keys.M))
            ScoreboardManager.Instance?.GetDoubleBoard()?.Node.Restart();
        if (input.WentDown(Keys.N))
            ScoreboardManager.Instance?.GetDoubleBoard()?.Hide();
    }
}
