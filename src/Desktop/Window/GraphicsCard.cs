namespace Orchavel.Desktop;

/// <summary>What the graphics driver says about itself.</summary>
public sealed record GraphicsCard(string Name, string Vendor, string Version)
{
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "basic render"];

    /// <summary>Whether the processor does the drawing.</summary>
    public bool IsSoftware => SoftwareNames.Any(name => Name.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The card behind the open window.</summary>
    internal static GraphicsCard Current() => new(Gl.GetString(Gl.Renderer), Gl.GetString(Gl.Vendor), Gl.GetString(Gl.Version));
}
