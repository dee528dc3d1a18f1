/*
 * Keeps one Raylib texture per engine texture and returns it from Get. A hit needs the same
 * version and size; otherwise Create makes a texture if there is none of that size, and Upload
 * fills it with the rows flipped. The upload buffer is shared by all textures, so calls must not
 * overlap.
 */
using RlTexture = Raylib_cs.Texture2D;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Copies of engine textures on the graphics card, uploaded again when a texture's version changes.</summary>
sealed unsafe class UITextureCache : IDisposable
{
    readonly Dictionary<Engine.Rendering.Texture2D, (RlTexture texture, int version)> textures = [];
    byte[] upload = [];

    public RlTexture Get(Engine.Rendering.Texture2D source)
    {
        if (textures.TryGetValue(source, out var entry))
        {
            if (entry.version == source.version && entry.texture.Width == source.width && entry.texture.Height == source.height)
                return entry.texture;
            // With only the version changed, the existing texture is kept and just refilled by
            // Upload.
            if (entry.texture.Width != source.width || entry.texture.Height != source.height)
            {
                Rl.UnloadTexture(entry.texture);
                entry.texture = Create(source);
            }
        }
        else
            entry.texture = Create(source);
        Upload(source, entry.texture);
        // The entry is a copied tuple, so it must be written back to record the new texture and
        // version.
        textures[source] = (entry.texture, source.version);
        return entry.texture;
    }

    static RlTexture Create(Engine.Rendering.Texture2D source)
    {
        // The white fill only sets size and a four-byte pixel format; Upload overwrites it at
        // once.
        var image = Rl.GenImageColor(source.width, source.height, new Raylib_cs.Color(255, 255, 255, 255));
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(texture, Raylib_cs.TextureFilter.Bilinear);
        return texture;
    }

    // Engine rows go bottom-up, Raylib's top-down.
    void Upload(Engine.Rendering.Texture2D source, RlTexture texture)
    {
        var pixels = source.pixelSpan;
        var size = source.width * source.height * 4;
        // The buffer only grows, so it may be longer than this texture needs; the bytes past size
        // are stale and not read.
        if (upload.Length < size)
            upload = new byte[size];
        for (var y = 0; y < source.height; y++)
        {
            // At height 4, output row 0 takes source row 3 and output row 3 takes source row 0.
            var row = pixels.Slice((source.height - 1 - y) * source.width, source.width);
            for (var x = 0; x < source.width; x++)
            {
                var i = (y * source.width + x) * 4;
                upload[i] = row[x].r;
                upload[i + 1] = row[x].g;
                upload[i + 2] = row[x].b;
                upload[i + 3] = row[x].a;
            }
        }
        fixed (byte* data = upload)
            Rl.UpdateTexture(texture, data);
    }

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values)
            Rl.UnloadTexture(texture);
        textures.Clear();
    }
}
