/// <summary>A development aid for debug builds: P plays this node's sound, and Q and W blend to the game's and the menu's mix.</summary>
public sealed class TestAudioFruit : Component
{
    private const float BlendSeconds = 1;

    protected override void OnFrame()
    {
        if (!Host.IsDebugBuild)
            return;

        if (Host.Input.WentDown(Keys.P))
            Node.Get<AudioPlayer>()?.PlaySound(0);
        if (Host.Input.WentDown(Keys.Q))
            AudioManager.Instance?.TransitioinToSnapshot("Game", BlendSeconds);
        if (Host.Input.WentDown(Keys.W))
            AudioManager.Instance?.TransitioinToSnapshot("MainMenu", BlendSeconds);
    }
}
