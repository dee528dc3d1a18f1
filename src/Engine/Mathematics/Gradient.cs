using System.Numerics;

namespace Engine;

/// <summary>Colour over a time in [0,1], from colour keys and separate alpha keys; starts white and opaque.</summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [new(Color.white, 0f), new(Color.white, 1f)];
    private GradientAlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public GradientMode mode { get; set; } = GradientMode.Blend;

    /// <summary>A copy of the colour keys in time order; assigning sorts them.</summary>
    public GradientColorKey[] colorKeys
    {
        get => (GradientColorKey[])_colorKeys.Clone();
        set => _colorKeys = value.OrderBy(key => key.time).ToArray();
    }

    /// <summary>A copy of the alpha keys in time order; assigning sorts them.</summary>
    public GradientAlphaKey[] alphaKeys
    {
        get => (GradientAlphaKey[])_alphaKeys.Clone();
        set => _alphaKeys = value.OrderBy(key => key.time).ToArray();
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        this.colorKeys = colorKeys;
        this.alphaKeys = alphaKeys;
    }

    /// <summary>Colour at time (clamped to [0,1]); white and opaque where a key list is empty.</summary>
    public Color Evaluate(float time)
    {
        time = MathUtil.Clamp01(time);
        Vector3 rgb = Sample(_colorKeys, time, static key => key.time, static key => new Vector3(key.color.r, key.color.g, key.color.b), Vector3.One);
        float alpha = Sample(_alphaKeys, time, static key => key.time, static key => new Vector3(key.alpha, 0f, 0f), Vector3.One).X;
        return new Color(rgb.X, rgb.Y, rgb.Z, alpha);
    }

    private Vector3 Sample<TKey>(TKey[] keys, float time, Func<TKey, float> timeOf, Func<TKey, Vector3> valueOf, Vector3 fallback)
    {
        if (keys.Length == 0)
            return fallback;
        int next = 0;
        while (next < keys.Length && timeOf(keys[next]) < time)
            next++;
        if (next == 0)
            return valueOf(keys[0]);
        if (next == keys.Length)
            return valueOf(keys[^1]);
        TKey from = keys[next - 1], to = keys[next];
        if (mode == GradientMode.Fixed)
            return valueOf(to);
        float span = timeOf(to) - timeOf(from);
        return Vector3.Lerp(valueOf(from), valueOf(to), span > 0f ? (time - timeOf(from)) / span : 1f);
    }
}
