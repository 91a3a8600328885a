using SkiaSharp;

namespace Orchavel.Engine;

/// <summary>
/// Rain and snow in a box around the eye. A drop's place follows from its number and the time alone, so nothing is simulated,
/// and a greater intensity just draws more of them.
/// </summary>
internal sealed class Precipitation(SkyController sky) : Visual
{
    private const int MostDrops = 2600;

    /// <summary>Drops nearer than this many metres would fill the view and hide what the player aims at.</summary>
    private const float Clearance = 1.2f;

    private static readonly Vector3 Box = new(16, 7, 16);
    private static readonly Vector3 Downwind = Vector3.Normalize(new Vector3(-1, 0, 0.3f));
    private static readonly Fall Rain = new(Speed: 8, Carry: 0.9f, Flutter: 0, Width: 0.005f, Length: 0.34f, Opacity: 0.55f);

    /// <summary>Far drops are at least this many pixels wide: thinner lines break up into dots on a rasteriser without smoothing.</summary>
    private const float NarrowestPixels = 1.5f;
    private static readonly Fall Snow = new(Speed: 0.9f, Carry: 0.35f, Flutter: 0.18f, Width: 0.024f, Length: 0.024f, Opacity: 0.9f);

    private static readonly Material Drop = new("Drop", Shading.Unlit)
    {
        Blending = Blending.Alpha,
        IsDoubleSided = true,
        Texture = new Texture("Drop", 32, 32, canvas =>
        {
            using var shader = SKShader.CreateRadialGradient(new(16, 16), 16, [Colour.White, Colour.White.WithAlpha(0)], [0.45f, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawPaint(paint);
        }),
    };

    private readonly WorldQuads quads = new("Precipitation");

    /// <summary>For each drop, its starting place as shares of the box, and how it differs from the average.</summary>
    private static Vector4[] Seeds => field ??= Scatter(new Rng(11));

    public override void Draw(IDrawList list)
    {
        int most = Graphics.Quality == QualityLevel.High ? MostDrops : MostDrops * 2 / 3;
        int drops = (int)(most * Maths.Clamp01(sky.Weather.Rain));
        int flakes = (int)(most * Maths.Clamp01(sky.Weather.Snow));
        if (drops + flakes == 0)
            return;

        quads.Begin(2 * most);
        Add(list, Rain, drops);
        Add(list, Snow, flakes);
        quads.Draw(list, Drop);
    }

    private static Vector4[] Scatter(Rng rng) =>
        [.. Enumerable.Range(0, MostDrops).Select(_ => new Vector4(rng.Fraction(), rng.Fraction(), rng.Fraction(), rng.Between(0.75f, 1.25f)))];

    private void Add(IDrawList list, Fall fall, int count)
    {
        var air = Graphics.Atmosphere;
        var (eye, ahead) = (list.Eye.Position, list.Eye.Rotation.Rotate(Vector3.UnitZ));
        float lag = (1 - list.Blend) * Time.Delta;
        float now = Time.Now - lag;
        var travel = Downwind * fall.Carry * (air.Drift - air.Wind * lag) - Vector3.UnitY * fall.Speed * now;
        var along = (Downwind * fall.Carry * air.Wind - Vector3.UnitY * fall.Speed).Unit();
        var corner = new Vector3(eye.X - Box.X / 2, 0, eye.Z - Box.Z / 2);
        // Drops catch the light of the sky by day and the lamps by night, and are always paler than what lies behind them.
        var colour = Colour.Mix(air.SkyLight, new Colour(0.9f, 0.95f, 1), 0.72f);

        foreach (var seed in Seeds.AsSpan(0, count))
        {
            var (sin, cos) = MathF.SinCos(now * seed.W * 1.3f + seed.X * 90);
            var share = seed.AsVector3() + (travel * seed.W + new Vector3(sin, 0, cos) * fall.Flutter - corner) / Box;
            var place = corner + (share - Vector3.Round(share, MidpointRounding.ToNegativeInfinity)) * Box;
            float depth = Vector3.Dot(place - eye, ahead);
            if (depth < Clearance)
                continue;

            // Far drops are drawn wider than they are, or they would flicker between the pixels.
            var sight = (place - eye).Unit();
            var side = Vector3.Cross(along, sight).Unit() * Math.Max(fall.Width * seed.W, NarrowestPixels * depth / list.PixelsPerMetre);
            var length = along.Without(sight) * fall.Length * seed.W;
            var shade = colour.WithAlpha(fall.Opacity * Maths.Fraction(Clearance, 2 * Clearance, depth));
            quads.Add(place - side - length, Vector2.Zero, shade);
            quads.Add(place + side - length, Vector2.UnitX, shade);
            quads.Add(place + side + length, Vector2.One, shade);
            quads.Add(place - side + length, Vector2.UnitY, shade);
        }
    }

    /// <summary>Speeds are in metres a second, the carry for a wind of 1; the flutter and the half sizes are in metres.</summary>
    private sealed record Fall(float Speed, float Carry, float Flutter, float Width, float Length, float Opacity);
}
