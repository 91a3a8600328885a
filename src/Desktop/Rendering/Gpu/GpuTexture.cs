/*
 * Uploads a finished mip chain as one texture and sets once how it is sampled. The constructor
 * does all the work and needs the levels to lie one after another, largest first, as MipChain
 * packs them. The object then only holds the texture's name and size until it is disposed of.
 */
using Raylib_cs;

namespace Orchavel.Desktop;

/// <summary>A painted texture on the graphics card, with its mipmaps.</summary>
internal sealed class GpuTexture : GpuResource
{
    private const int Anisotropy = 8;

    /// <summary>In hundredths of a mipmap level. Leaning towards the finer level keeps slanted text crisp.</summary>
    private const int Sharpening = -40;

    public unsafe GpuTexture(MipChain picture, bool repeats, TextureFiltering filtering)
    {
        fixed (byte* pixels = picture.Pixels)
            Id = Rlgl.LoadTexture(pixels, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8, picture.Levels);

        // The chain's full length, so the smaller levels count towards the size as well.
        Bytes = picture.Pixels.Length;

        int wrap = repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        // Bilinear reads only the nearest mipmap level, while trilinear and anisotropic filtering
        // both blend the two nearest levels.
        int shrinking = filtering == TextureFiltering.Bilinear ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_MIP_LINEAR;
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, shrinking);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, Sharpening);
        // Anisotropy comes on top of the trilinear setting above and does not replace it.
        if (filtering == TextureFiltering.Anisotropic)
            Rlgl.TextureParameters(Id, Rlgl.TEXTURE_FILTER_ANISOTROPIC, Anisotropy);
    }

    public uint Id { get; }

    public override long Bytes { get; }

    public override void Dispose() => Rlgl.UnloadTexture(Id);
}

internal enum TextureFiltering
{
    Bilinear,
    Trilinear,
    Anisotropic,
}
