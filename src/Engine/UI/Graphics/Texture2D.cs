using StbImageSharp;

namespace Engine.Rendering;

/// <summary>
/// An image in memory, rows from the bottom up (pixel (0, 0) is the lower-left, as texture coordinates count).
/// <see cref="Apply"/> tells hosts that keep a copy on the graphics card to upload it again.
/// </summary>
public sealed class Texture2D : Texture
{
    static Texture2D? white;

    Color32[] pixels;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}x{height}.");
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
        name = "Texture2D";
    }

    /// <summary>Bumped by <see cref="Apply"/> and <see cref="LoadImage"/>.</summary>
    public int version { get; private set; }

    /// <summary>A shared 4x4 white texture.</summary>
    public static Texture2D whiteTexture
    {
        get
        {
            if (white is null)
            {
                white = new Texture2D(4, 4) { name = "White" };
                Array.Fill(white.pixels, new Color32(255, 255, 255, 255));
                white.Apply();
            }
            return white;
        }
    }

    public Color GetPixel(int x, int y) => pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];

    public void SetPixel(int x, int y, Color color)
    {
        if (x >= 0 && x < width && y >= 0 && y < height)
            pixels[y * width + x] = color;
    }

    /// <summary>The pixels, bottom row first; the array is a copy.</summary>
    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != pixels.Length)
        {
            Debug.LogError($"SetPixels32 on {name}: {colors.Length} pixels given for a {width}x{height} texture; nothing changed.");
            return;
        }
        Array.Copy(colors, pixels, pixels.Length);
    }

    public void Apply() => version++;

    /// <summary>The texture as a PNG file.</summary>
    public byte[] EncodeToPNG() => PngEncoder.Encode(pixels, width, height);

    /// <summary>Replaces the texture with a PNG or JPEG image; a file it cannot read is logged and leaves it as it was.</summary>
    public bool LoadImage(byte[] data)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            Debug.LogError($"Could not read the image for {name}: {e.Message}");
            return false;
        }
        width = image.Width;
        height = image.Height;
        pixels = new Color32[width * height];
        // The file's rows go top-down; ours bottom-up.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = ((height - 1 - y) * width + x) * 4;
                pixels[y * width + x] = new Color32(image.Data[i], image.Data[i + 1], image.Data[i + 2], image.Data[i + 3]);
            }
        Apply();
        return true;
    }

    internal ReadOnlySpan<Color32> pixelSpan => pixels;
}
