using Orchavel.Content;
using SkiaSharp;

namespace Orchavel.Desktop;

/// <summary>The sphere that the sky is drawn on, and its clouds.</summary>
internal sealed class SkyDome
{
    private const int CloudPixels = 512;

    /// <summary>How many pixels further on the green channel samples the clouds.</summary>
    private const int SlopePixels = 9;

    /// <summary>The radius of the sun's halo, as a share of its distance.</summary>
    private const float HaloRadius = 0.4f;

    private const int Rings = 22;

    /// <summary>Most of the shading is done at the vertices, so they crowd above the horizon, where it changes fastest.</summary>
    private readonly Mesh sphere = MeshBuilder.Make("Sky", model => model.Lathe(
        [(0, -1), .. Enumerable.Range(0, Rings + 1).Select(Ring)], sides: 48));

    private readonly Material clouds = new("Clouds", Shading.Sky)
    {
        IsDoubleSided = true,
        Texture = new Texture("Clouds", CloudPixels, CloudPixels, PaintClouds) { Repeats = true },
    };

    public SkyDome(TextureStore textures) => textures.Request(clouds.Texture);

    public void Draw(GpuPainter painter, in Atmosphere air, Vector3 eye, in Frustum view)
    {
        var sun = eye + air.SunDirection;
        bool isSunInView = view.MayShow(new Bounds(sun - new Vector3(HaloRadius), sun + new Vector3(HaloRadius)));
        var bodies = (isSunInView ? ShaderFeatures.Sunny : 0) | (air.Starlight > 0 ? ShaderFeatures.Starry : 0);
        painter.Draw(new DrawItem(sphere, 0, clouds, Matrix4x4.Identity), ShaderFeatures.Sky | ShaderFeatures.Textured | bodies);
    }

    private static (float Radius, float Height) Ring(int index)
    {
        var (sin, cos) = MathF.SinCos(MathF.Pow((float)index / Rings, 1.5f) * MathF.PI / 2);
        return (cos, sin);
    }

    private static void PaintClouds(SKCanvas canvas)
    {
        float[] density = new float[CloudPixels * CloudPixels];
        Parallel.For(0, density.Length, i => density[i] = Density(new Vector2(i % CloudPixels, i / CloudPixels) / CloudPixels));

        using var picture = new SKBitmap(CloudPixels, CloudPixels);
        picture.Pixels = [.. density.Select((here, i) => (SKColor)new Colour(here, density[(i + SlopePixels * CloudPixels) % density.Length], 0))];
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    }

    /// <summary>Broad banks with ever smaller round billows on them. The pattern repeats from 0 to 1.</summary>
    private static float Density(Vector2 place) =>
        0.5f * Billows(place, 5) + 0.27f * Billows(place, 11) + 0.15f * Billows(place, 26) + 0.08f * Billows(place, 60);

    /// <summary>1 at a scattered point in each cell of a grid, and falling off roundly towards 0 between them.</summary>
    private static float Billows(Vector2 place, int cells)
    {
        place *= cells;
        float nearest = 1;
        for (int i = 0; i < 9; i++)
        {
            var (x, y) = ((int)place.X + i % 3 - 1, (int)place.Y + i / 3 - 1);
            var (column, row) = ((x + cells) % cells, (y + cells) % cells);
            var point = new Vector2(x + Noise.Scatter(column, row, cells), y + Noise.Scatter(column, row, -cells));
            nearest = Math.Min(nearest, Vector2.DistanceSquared(place, point));
        }

        return (1 - nearest) * (1 - nearest) * (1 - nearest);
    }
}
