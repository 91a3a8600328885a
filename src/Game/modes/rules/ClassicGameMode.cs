/// <summary>Fruit and bombs at a rising pace, until the third drop or the first cut bomb.</summary>
public class ClassicGameMode : LivesGameMode
{
    public required WaveManager m_waveManager;

    public override void StartGame()
    {
        base.StartGame();
        SetSpawnersEnabled(true);
        m_waveManager.StartFruitWaves(0);
    }

    public override void GameOver()
    {
        if (m_isGameOver)
            return;

        base.GameOver();
        Log.Info("GAME OVER");
        SetSpawnersEnabled(false);
        m_waveManager.StopFruitWaves();
        OnResultsEnd();
    }

    public override bool BombSliced(Blade? blade, Bomb? bomb)
    {
        if (bomb is null || !bomb.CanExplode() || !base.BombSliced(blade, bomb))
            return false;

        SufferBomb(bomb);
        return true;
    }
}
