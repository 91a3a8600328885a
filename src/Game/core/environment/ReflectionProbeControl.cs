namespace Corvanta.Tazmo.System.Environment;

/// <summary>Takes the picture of the surroundings that shiny things mirror.</summary>
public interface IReflectionProbe
{
    void Render();
}

/// <summary>Renders its node's probe once, a frame after the start, when the sky and the lights have settled.</summary>
public sealed class ReflectionProbeControl : Component
{
    private IReflectionProbe? m_probe;
    private bool m_rendered;
    private bool m_doRender;

    protected override void OnStart() => m_probe = Node.Get<IReflectionProbe>();

    protected override void OnFrame()
    {
        if (m_rendered || m_probe is null)
            return;

        if (m_doRender)
            m_probe.Render();

        (m_rendered, m_doRender) = (m_doRender, true);
    }
}
