using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

static class RaylibConvert
{
    public static RlColor ToRaylib(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>Raylib keeps matrices for column vectors, System.Numerics for row vectors: the same transform, transposed.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
