using Raylib_cs;
using StbImageSharp;
using Rl = Raylib_cs.Raylib;

namespace EndToEnd.Tests;

/// <summary>The before-and-after picture of a screen puts the two pictures side by side at one size, each whole and unchanged.</summary>
public sealed class LookGalleryTests : IDisposable
{
    const int Width = 5, Height = 3;

    readonly string folder = Directory.CreateTempSubdirectory("heist-look-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    // Every pixel its own colour, and the two pictures unlike each other, so a half shifted, mirrored or swapped shows.
    static Color Before(int x, int y) => new(200, 40 * x, 60 * y, 255);

    static Color After(int x, int y) => new(40 * x, 60 * y, 200, 255);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_before_goes_on_the_left_and_the_after_on_the_right_at_the_afters_size(int beforeScale)
    {
        var (before, after, output) = (Path.Combine(folder, "before.png"), Path.Combine(folder, "after.png"), Path.Combine(folder, "both.png"));
        Write(before, beforeScale, Before);
        Write(after, 1, After);

        LookGallery.SideBySide(before, after, output);

        var both = ImageResult.FromMemory(File.ReadAllBytes(output), ColorComponents.RedGreenBlue);
        Assert.Equal((2 * Width, Height), (both.Width, both.Height));
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                Assert.Equal(Rgb(Before(x, y)), Pixels.At(both, x, y));
                Assert.Equal(Rgb(After(x, y)), Pixels.At(both, Width + x, y));
            }
    }

    static (int, int, int) Rgb(Color c) => (c.R, c.G, c.B);

    // A picture at a multiple of the size repeats each pixel as a block, so scaling it down gives the pattern back exactly.
    static void Write(string path, int scale, Func<int, int, Color> colour)
    {
        var image = Rl.GenImageColor(Width * scale, Height * scale, Color.Black);
        for (var y = 0; y < Height * scale; y++)
            for (var x = 0; x < Width * scale; x++)
                Rl.ImageDrawPixel(ref image, x, y, colour(x / scale, y / scale));
        Assert.True(Rl.ExportImage(image, path));
        Rl.UnloadImage(image);
    }
}
