using SkiaSharp;

namespace Orchavel.Desktop;

/// <summary>Paints textures on worker threads from the moment they are asked for, and uploads them when they are used.</summary>
internal sealed class TextureStore(TextureFiltering filtering) : IDisposable
{
    private const long IdleAllowance = 192 << 20;

    private readonly GpuCache<Texture, GpuTexture> uploaded = new(IdleAllowance);
    private readonly Dictionary<Texture, Task<MipChain>> paintings = [];

    /// <summary>Starts painting a texture unless that has been done.</summary>
    public void Request(Texture? texture)
    {
        if (texture is not null && uploaded.Use(texture) is null && !paintings.ContainsKey(texture))
            paintings.Add(texture, StartPainting(texture));
    }

    /// <summary>The texture's name on the graphics card. Waits for its painting, and may change which texture is bound.</summary>
    public uint IdOf(Texture texture) => (uploaded.Use(texture) ?? Upload(texture)).Id;

    /// <summary>Uploads at most one texture that was asked for ahead of its use, so that no picture takes much longer.</summary>
    public void EndPicture()
    {
        foreach (var (texture, painting) in paintings)
        {
            if (painting.IsCompleted)
            {
                Upload(texture);
                break;
            }
        }

        uploaded.EndPicture();
    }

    public void Dispose() => uploaded.Dispose();

    private static Task<MipChain> StartPainting(Texture texture) => Task.Run(() => Paint(texture));

    private static MipChain Paint(Texture texture)
    {
        try
        {
            using var picture = texture.Paint();
            return MipChain.Of(picture);
        }
        catch (Exception exception)
        {
            Log.Error($"The texture '{texture.Name}' could not be painted: {exception}");
            using var white = new Texture(texture.Name, 1, 1, canvas => canvas.Clear(SKColors.White)).Paint();
            return MipChain.Of(white);
        }
    }

    private GpuTexture Upload(Texture texture)
    {
        var picture = paintings.Remove(texture, out var painting) ? painting.Result : Paint(texture);
        return uploaded.Add(texture, new GpuTexture(picture, texture.Repeats, filtering));
    }
}
