using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>The library's framebuffer blit, bound with its full argument list (the binding declares none).</summary>
internal static partial class FrameBlit
{
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    public static partial void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
