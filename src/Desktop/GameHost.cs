using Orchavel.Content;

namespace Orchavel.Desktop;

/// <summary>The whole game without a window: a world with the content installed, fed one frame of input at a time.</summary>
public sealed class GameHost : IDisposable
{
    public GameHost(HostServices services)
    {
        World = new World(MachineClock.StandIn(services));
        GameContent.Install();
    }

    public World World { get; }

    public void RunFrame(InputFrame input)
    {
        World.Host.Input.Feed(input);
        World.RunFrame();
    }

    public void Dispose() => World.Dispose();
}
