using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using EngineTexture = Engine.Rendering.Texture2D;

namespace Engine.Raylib;

/// <summary>Copies the drawn picture into the frame's <see cref="ScreenCapture"/> textures; call after drawing, before EndDrawing.</summary>
static unsafe class ScreenCaptureHost
{
    public static void FillRequests()
    {
        var requests = ScreenCapture.TakeRequests();
        if (requests.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            foreach (var texture in requests)
                Fill(texture, ref image);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    // The window's picture may be larger than the screen on a high-density display; the texture keeps the screen's size.
    static void Fill(EngineTexture texture, ref Image image)
    {
        if (image.Width != texture.width || image.Height != texture.height)
            Rl.ImageResize(ref image, texture.width, texture.height);
        var source = new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height);
        var pixels = new Color32[source.Length];
        // The window's rows go top-down; the texture's bottom-up.
        for (var y = 0; y < image.Height; y++)
            source.Slice(WindowSpace.RowFromTop(y, image.Height) * image.Width, image.Width).CopyTo(pixels.AsSpan(y * image.Width, image.Width));
        texture.SetPixels32(pixels);
        texture.Apply();
    }
}
