using System.Runtime.InteropServices;

namespace Orchavel.Desktop;

/// <summary>The few OpenGL 1.1 calls that Raylib does not pass on. Every system's library exports them.</summary>
internal static unsafe class Gl
{
    public const uint Vendor = 0x1F00;
    public const uint Renderer = 0x1F01;
    public const uint Version = 0x1F02;

    private const uint Clockwise = 0x0900;
    private const uint Anticlockwise = 0x0901;
    private const uint Texture2D = 0x0DE1;
    private const uint CompareMode = 0x884C;
    private const int CompareToReference = 0x884E;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    private static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Export("glFrontFace");

    public static string GetString(uint name) => Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)Export("glGetString"))(name)) ?? "";

    public static void SetFrontFace(bool isClockwise) => FrontFace(isClockwise ? Clockwise : Anticlockwise);

    /// <summary>Makes look-ups in the bound depth texture compare instead of read, which also filters the results.</summary>
    public static void CompareBoundDepthTexture() =>
        ((delegate* unmanaged<uint, uint, int, void>)Export("glTexParameteri"))(Texture2D, CompareMode, CompareToReference);

    /// <summary>Tells the bound framebuffer that it has depths alone; a strict driver otherwise takes it for incomplete.</summary>
    public static void DisableColourBuffers()
    {
        ((delegate* unmanaged<uint, void>)Export("glDrawBuffer"))(0);
        ((delegate* unmanaged<uint, void>)Export("glReadBuffer"))(0);
    }

    /// <summary>Hands what has been asked for so far to the driver to draw, without waiting for it.</summary>
    public static void Flush() => ((delegate* unmanaged<void>)Export("glFlush"))();

    /// <summary>Waits until everything asked for has been drawn.</summary>
    public static void Finish() => ((delegate* unmanaged<void>)Export("glFinish"))();

    /// <summary>Copies the picture as RGBA bytes, bottom row first.</summary>
    public static void ReadPixels(int width, int height, nint target) =>
        ((delegate* unmanaged<int, int, int, int, uint, uint, nint, void>)Export("glReadPixels"))(0, 0, width, height, Rgba, UnsignedByte, target);

    /// <summary>The connection to the X server that the window uses, or 0 on any other window system.</summary>
    public static nint CurrentX11Display() =>
        NativeLibrary.TryGetExport(Library, "glXGetCurrentDisplay", out nint function) ? ((delegate* unmanaged<nint>)function)() : 0;

    private static nint Export(string name) => NativeLibrary.GetExport(Library, name);
}
