/// <summary>What Classic and Survival share: three lives, of which a drop takes one and every hundred points give one back.</summary>
public abstract class LivesGameMode : GameMode
{
    public const int LifeCount = 3;

    private const int PointsPerLife = 100;
    private const float StartDelay = 1;

    /// <summary>The height at which a drop is marked when the fruit has sunk below the ground.</summary>
    private const float SunkenMarkHeight = 0.1f;

    /// <summary>The lives icons, first lost first.</summary>
    public required Life[] m_livesHud;

    /// <summary>The effect that marks where a life was lost.</summary>
    public string droppedFruitPFX = "";

    /// <summary>The end-of-game menu.</summary>
    public required Node m_buttons;

    private int m_lives = LifeCount;

    public int Lives => m_lives;

    public void OnStartTimerFinished() => StartGame();

    public override void Finish() => m_buttons.SetActive(true);

    public override void AddScore(int value, bool ignoreGameOver)
    {
        int before = m_score;
        base.AddScore(value, ignoreGameOver);
        for (int earned = m_score / PointsPerLife - before / PointsPerLife; earned > 0 && m_lives < LifeCount; earned--)
        {
            m_lives++;
            m_livesHud[LifeCount - m_lives].SetIsLifeLost(false);
            PlaySound(Node, AudioType.ExtraLife);
        }
    }

    public override bool FruitSliced(Blade? blade, Fruit? fruit)
    {
        if (fruit is null || fruit.HasBeenDroppedOrSliced() || !base.FruitSliced(blade, fruit))
            return false;

        AddScore(1, ignoreGameOver: false);
        return true;
    }

    public override void FruitDropped(Fruit fruit)
    {
        base.FruitDropped(fruit);
        if (m_isGameOver)
            return;

        m_livesHud[LifeCount - m_lives].SetIsLifeLost(true);
        m_lives--;
        PlaySound(fruit.Node, AudioType.gank);
        var place = fruit.Node.Position;
        ShowEffect(droppedFruitPFX, place.Y < 0 ? place with { Y = SunkenMarkHeight } : place);
        if (m_lives == 0)
            GameOver();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TakeOver(m_buttons, withTimer: false);
        ResetLivesHud();
    }

    protected override void OnStart() => StartRoutine(StartAfterDelay());

    protected override void OnFrame() => UpdateCombos();

    protected override void OnDisable() => m_scoreBoardManager?.HideBoard();

    /// <summary>A bomb that costs no time costs the game.</summary>
    protected void SufferBomb(Bomb bomb)
    {
        if (bomb.penaltyTime <= 0)
            GameOver();
    }

    private IEnumerator<Wait> StartAfterDelay()
    {
        yield return Wait.Seconds(StartDelay);
        StartGame();
    }

    private void ResetLivesHud()
    {
        if (m_livesHud.Length != LifeCount)
        {
            Log.Error($"There should be {LifeCount} lives!");
            return;
        }

        foreach (var life in m_livesHud)
            life.SetIsLifeLost(false);
    }
}
