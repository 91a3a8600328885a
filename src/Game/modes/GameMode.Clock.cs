// The clock of the timed modes. It belongs to the score boards, and times every game after this one too.
public partial class GameMode
{
    private const int PeachSeconds = 2;

    /// <summary>How far from the peach towards the player its label appears.</summary>
    private const float PeachLabelApproach = 0.15f;

    /// <summary>Sets the clock to the length of a game and holds it there; after the delay, starts the game and listens to the clock.</summary>
    protected IEnumerator<Wait> StartClockedGame(Timer clock, uint seconds, float delay, Action finished, Action aboutToFinish)
    {
        clock.Set(0, 0, (int)seconds);
        clock.ResetTimer();
        clock.StopTimer();
        yield return Wait.Seconds(delay);

        StartGame();
        clock.RegisterOnTimerFinishedEvent(finished);
        clock.RegisterOnTimerAboutToFinishedEvent(aboutToFinish);
    }

    /// <summary>Stops listening to the clock, so that a game that was left never hears the end of the next one.</summary>
    protected static void StopListening(Timer? clock, Action finished, Action aboutToFinish)
    {
        clock?.DeregisterOnTimerFinishedEvent(finished);
        clock?.DeregisterOnTimerAboutToFinishedEvent(aboutToFinish);
    }

    /// <summary>What a sliced peach does in the timed modes.</summary>
    protected void ExtendTime(Timer timer, Fruit peach)
    {
        m_peachSlice++;
        if (m_isGameOver)
            return;

        timer.AddSeconds(PeachSeconds);
        ShowEffect("TimeExtension", Vector3.Lerp(peach.Node.Position, Hub.Head!.Position, PeachLabelApproach));
    }
}
