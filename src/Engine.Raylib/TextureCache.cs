/*
 * Turns engine textures into Raylib ones for drawing. Get sends a plain image through the version
 * check in its own overload and a render texture through Target, and gives the 1x1 white texture
 * for anything missing or destroyed. Both paths keep their GPU object in a dictionary and remake
 * it when the size differs. The cache owns what it returns, so callers must not unload it, and
 * Dispose frees it all.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using EngineRenderTexture = Engine.Rendering.RenderTexture;
using EngineTexture = Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Raylib;

/// <summary>GPU copies of engine textures, uploaded once and again when a texture's pixels change, and the GPU
/// targets of render textures, which stay on the card.</summary>
sealed unsafe class TextureCache : IDisposable
{
    readonly record struct Entry(RlTexture gpu, int version, int width, int height);

    readonly Dictionary<EngineTexture, Entry> entries = [];
    readonly Dictionary<EngineRenderTexture, RenderTexture2D> targets = [];
    readonly RlTexture white;

    public TextureCache()
    {
        var pixel = stackalloc byte[] { 255, 255, 255, 255 };
        // One white texel leaves a tint multiplied by it unchanged, so untextured draws can share
        // the textured path.
        white = new RlTexture { Id = Rlgl.LoadTexture(pixel, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public RlTexture White => white;

    public RlTexture Get(Rendering.Texture? texture) => texture switch
    {
        EngineTexture image => Get(image),
        EngineRenderTexture target when target.Exists() => Target(target).Texture,
        _ => white,
    };

    /// <summary>The GPU target of a render texture, made (again) at its size.</summary>
    public RenderTexture2D Target(EngineRenderTexture texture)
    {
        if (targets.TryGetValue(texture, out var target) && target.Texture.Width == texture.width && target.Texture.Height == texture.height)
            return target;
        // After a failed lookup target is the default struct with Id 0, so only a target of the
        // wrong size is unloaded.
        if (target.Id != 0)
            Rl.UnloadRenderTexture(target);
        target = Rl.LoadRenderTexture(texture.width, texture.height);
        Rl.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        targets[texture] = target;
        texture.Create();
        return target;
    }

    public RlTexture Get(EngineTexture? texture)
    {
        if (texture is null || !texture.Exists() || texture.width <= 0 || texture.height <= 0)
            return white;
        if (entries.TryGetValue(texture, out var entry) && entry.version == texture.version)
            return entry.gpu;
        var pixels = texture.pixelSpan;
        // Same size, new pixels: the texture is overwritten in place and keeps its id. A 64x64
        // image going from version 3 to 4 lands here; one grown to 128x64 is unloaded and loaded
        // anew below.
        if (entry.gpu.Id != 0 && entry.width == texture.width && entry.height == texture.height)
        {
            fixed (Color32* data = pixels)
                Rl.UpdateTexture(entry.gpu, data);
            entries[texture] = entry with { version = texture.version };
            return entry.gpu;
        }
        if (entry.gpu.Id != 0)
            Rl.UnloadTexture(entry.gpu);
        RlTexture gpu;
        fixed (Color32* data = pixels)
            gpu = new RlTexture
            {
                Id = Rlgl.LoadTexture(data, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        Rl.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Rl.SetTextureWrap(gpu, TextureWrap.Repeat);
        // Version and size are stored together, as the next Get compares both with the texture.
        entries[texture] = new Entry(gpu, texture.version, texture.width, texture.height);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Rl.UnloadTexture(entry.gpu);
        entries.Clear();
        foreach (var target in targets.Values)
            Rl.UnloadRenderTexture(target);
        targets.Clear();
        // The white texture is in neither dictionary, so it needs its own unload.
        Rl.UnloadTexture(white);
    }
}
