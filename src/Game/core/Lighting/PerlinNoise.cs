/// <summary>Two-dimensional gradient noise, mostly between 0 and 1, smooth and the same for the same point.</summary>
public static class PerlinNoise
{
    static readonly byte[] Permutation = MakePermutation();

    /// <summary>
    /// At whole-number coordinates every contributing offset is zero, so the result is exactly 0.5;
    /// variation appears only between grid points.
    /// </summary>
    public static float Sample(float x, float y)
    {
        // Floor, not a plain cast, keeps the fraction non-negative: -0.25 gives cell -1 and
        // fraction 0.75.
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var xf = x - xi;
        var yf = y - yi;
        var u = Fade(xf);
        var v = Fade(yf);
        var a = Hash(xi, yi);
        var b = Hash(xi + 1, yi);
        var c = Hash(xi, yi + 1);
        var d = Hash(xi + 1, yi + 1);
        var bottom = Lerp(Gradient(a, xf, yf), Gradient(b, xf - 1f, yf), u);
        var top = Lerp(Gradient(c, xf, yf - 1f), Gradient(d, xf - 1f, yf - 1f), u);
        return MathUtil.Clamp01((Lerp(bottom, top, v) + 1f) * 0.5f);
    }

    /// <summary>
    /// The slope is zero at 0 and 1, so neighbouring cells join without a crease; 0.25 gives about
    /// 0.104.
    /// </summary>
    static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Masking with 255 keeps negative cells in the table (-1 becomes 255) and repeats the pattern
    /// every 256 units.
    /// </summary>
    static int Hash(int x, int y) => Permutation[(Permutation[x & 255] + y) & 255];

    /// <summary>
    /// The low two bits pick one of four diagonal directions.
    /// </summary>
    static float Gradient(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };

    // A fixed shuffle, so the noise is the same on every run.
    static byte[] MakePermutation()
    {
        var table = new byte[256];
        for (var i = 0; i < table.Length; i++)
            table[i] = (byte)i;
        #pragma warning disable RS0030 // A fixed seed: the same noise table in every run.
        new System.Random(1337).Shuffle(table);
        #pragma warning restore RS0030
        return table;
    }
}
