/*
 * Stores a colour in four bytes and converts implicitly to and from the float Color. The way in
 * goes through ToByte, so anything beyond [0,1] is lost, while bytes sent to Color and back return
 * unchanged. Lerp works on the bytes directly and truncates instead of rounding.
 */
using System.Globalization;

namespace Engine;

/// <summary>RGBA colour with byte channels.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    /// <summary>Channels are clamped to [0,1] and rounded to the nearest byte.</summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        t = MathUtil.Clamp01(t);
        return new Color32(LerpByte(a.r, b.r, t), LerpByte(a.g, b.g, t), LerpByte(a.b, b.b, t), LerpByte(a.a, b.a, t));
    }

    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);

    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({r}, {g}, {b}, {a})");

    /// <summary>
    /// Clamping before scaling stops 1.2 from becoming 306 and overflowing the byte; 0.5 gives
    /// 127.5, which rounds to the even 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathUtil.RoundToInt(MathUtil.Clamp01(channel) * 255f);

    /// <summary>
    /// The difference is an int, so it may be negative; the cast drops the fraction, so 0 to 255 at
    /// t = 0.5 gives 127.
    /// </summary>
    private static byte LerpByte(byte from, byte to, float t) => (byte)(from + (to - from) * t);
}
