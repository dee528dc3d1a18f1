using StbImageSharp;

namespace EndToEnd.Tests;

/// <summary>Region checks on a decoded RGB screenshot; coordinates are from the top-left.</summary>
static class Pixels
{
    /// <summary>The slate blue of a face-down reward card.</summary>
    public static bool FaceDownCard(int r, int g, int b) => b is > 80 and < 120 && r is > 45 and < 70;

    public static (int r, int g, int b) At(ImageResult image, int x, int y)
    {
        var i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>Pixels matching the predicate in a box given in pixels.</summary>
    public static int Count(ImageResult image, int left, int top, int right, int bottom, Func<int, int, int, bool> predicate)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
            {
                var (r, g, b) = At(image, x, y);
                if (predicate(r, g, b))
                    count++;
            }
        return count;
    }

    /// <summary>Pixels matching the predicate in a box given as fractions of the image.</summary>
    public static int Count(ImageResult image, double left, double top, double right, double bottom, Func<int, int, int, bool> predicate) =>
        Count(image, (int)(left * image.Width), (int)(top * image.Height), (int)(right * image.Width), (int)(bottom * image.Height), predicate);

    /// <summary>The share of pixels of a box (fractions of the images) that differ clearly between two pictures of one size.</summary>
    public static double Changed(ImageResult before, ImageResult after, double left, double top, double right, double bottom)
    {
        var (changed, all) = (0, 0);
        for (var y = (int)(top * before.Height); y < (int)(bottom * before.Height); y++)
            for (var x = (int)(left * before.Width); x < (int)(right * before.Width); x++)
            {
                var (r0, g0, b0) = At(before, x, y);
                var (r1, g1, b1) = At(after, x, y);
                if (Math.Abs(r0 - r1) + Math.Abs(g0 - g1) + Math.Abs(b0 - b1) > 90)
                    changed++;
                all++;
            }
        return all == 0 ? 0 : (double)changed / all;
    }

    /// <summary>The share of a box (fractions of the image) that its most common colour fills, colours counted in steps
    /// of 16 a channel: a flat void or sky fills most of it, a built scene's surfaces and light spread it out.</summary>
    public static double LargestColourShare(ImageResult image, double left, double top, double right, double bottom)
    {
        var counts = new Dictionary<int, int>();
        var all = 0;
        for (var y = (int)(top * image.Height); y < (int)(bottom * image.Height); y++)
            for (var x = (int)(left * image.Width); x < (int)(right * image.Width); x++)
            {
                var (r, g, b) = At(image, x, y);
                var bucket = (r >> 4) << 8 | (g >> 4) << 4 | b >> 4;
                counts[bucket] = counts.GetValueOrDefault(bucket) + 1;
                all++;
            }
        return all == 0 ? 0 : (double)counts.Values.Max() / all;
    }

    /// <summary>Mean colour of a box given as fractions of the image.</summary>
    public static (double r, double g, double b) Average(ImageResult image, double left, double top, double right, double bottom)
    {
        double r = 0, g = 0, b = 0;
        var count = 0;
        for (var y = (int)(top * image.Height); y < (int)(bottom * image.Height); y++)
            for (var x = (int)(left * image.Width); x < (int)(right * image.Width); x++)
            {
                var (pr, pg, pb) = At(image, x, y);
                r += pr;
                g += pg;
                b += pb;
                count++;
            }
        return (r / count, g / count, b / count);
    }
}
