using System.Runtime.InteropServices;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Copies what the window has drawn so far into a render target on the graphics card, for UI images and
/// materials drawn later in the same frame; nothing comes back to the CPU.</summary>
static partial class FrameGrab
{
    const uint ReadFramebuffer = 0x8CA8;
    const uint DrawFramebuffer = 0x8CA9;
    const uint Framebuffer = 0x8D40;
    const int ColorBufferBit = 0x4000;

    public static void Copy(RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        Blit(0, 0, Rl.GetRenderWidth(), Rl.GetRenderHeight(), 0, 0, target.Texture.Width, target.Texture.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // The binding's own BlitFramebuffer takes no arguments; the library's function takes the two rectangles and the buffers.
    [LibraryImport(Rl.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
