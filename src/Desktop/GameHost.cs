using Orchavel.Content;

namespace Orchavel.Desktop;

/// <summary>The whole game without a window: a world with the content installed, fed one frame of input at a time.</summary>
public sealed class GameHost : IDisposable
{
    /// <param name="services">Everything outside that the world can reach.</param>
    /// <param name="install">Fills the new world; with the game's content unless given.</param>
    public GameHost(HostServices services, Action? install = null)
    {
        CompiledAhead.Start();
        World = new World(MachineClock.StandIn(services));
        (install ?? GameContent.Install)();
    }

    public World World { get; }

    public void RunFrame(InputFrame input)
    {
        World.Host.Input.Feed(input);
        World.RunFrame();
    }

    public void Dispose() => World.Dispose();
}
