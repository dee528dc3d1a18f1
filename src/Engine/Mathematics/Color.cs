/*
 * Holds a colour as four floats and does its arithmetic by converting to Vector4 and back through
 * the two implicit operators, so operators and interpolation treat alpha like the other channels.
 * Nothing here clamps a channel, so sums and products can leave [0,1]. Equality compares the
 * channels exactly, with no tolerance.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>RGBA colour with float channels, normally in [0,1].</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color red => new(1f, 0f, 0f);
    public static Color green => new(0f, 1f, 0f);
    public static Color blue => new(0f, 0f, 1f);
    public static Color white => new(1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f);
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f);
    public static Color cyan => new(0f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f);
    public static Color grey => gray;
    public static Color clear => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Only t is limited: t = 1.5 gives b, while channels outside [0,1] pass through.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, MathUtil.Clamp01(t));

    /// <summary>
    /// A t outside [0,1] extrapolates: a channel going from 0.2 to 0.6 reaches 1.0 at t = 2.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) => Vector4.Lerp(a, b, t);

    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);

    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color operator +(Color x, Color y) => (Vector4)x + (Vector4)y;

    public static Color operator -(Color x, Color y) => (Vector4)x - (Vector4)y;

    public static Color operator *(Color x, Color y) => (Vector4)x * (Vector4)y;

    /// <summary>
    /// Alpha is scaled too, so white * 0.5f has alpha 0.5 as well as darker channels.
    /// </summary>
    public static Color operator *(Color c, float f) => (Vector4)c * f;

    public static Color operator *(float f, Color c) => (Vector4)c * f;

    public static Color operator /(Color c, float f) => (Vector4)c / f;

    public static bool operator ==(Color x, Color y) => x.Equals(y);

    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>
    /// A NaN channel makes a colour unequal even to itself.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");
}
