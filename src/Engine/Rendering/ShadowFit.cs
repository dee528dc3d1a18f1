using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Where the sun's orthographic shadow camera goes: over the part of the shadow distance a camera sees, not the whole
/// square around it, on a texel grid fixed in the world so shadow edges stand still while the camera moves.
/// </summary>
/// <param name="view">World to the light's view.</param>
/// <param name="projection">The light's view to clip space over the fitted rectangle.</param>
/// <param name="width">Texels the rectangle spans across (at most the map's size).</param>
/// <param name="height">Texels it spans up.</param>
public readonly record struct ShadowFit(Matrix4x4 view, Matrix4x4 projection, int width, int height)
{
    /// <summary>Fits a <paramref name="size"/>-texel map whose full square spans twice <paramref name="reach"/> to what
    /// <paramref name="camera"/> sees up to <paramref name="reach"/> ahead; <paramref name="direction"/> is where the light shines.</summary>
    public static ShadowFit Place(Vector3 direction, Vector3 eye, Matrix4x4 cameraToClip, float reach, int size)
    {
        var forward = Vector3.Normalize(direction);
        var up = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // Looking from the world's origin keeps the light's x and y a fixed frame of the world: snapping them to
        // texels then snaps the map to the same grid wherever the camera stands.
        var view = Matrix4x4.CreateLookAt(-forward, Vector3.Zero, up);
        var texel = 2f * reach / size;
        var centre = Vector3.Transform(eye, view);
        var (min, max) = (new Vector2(centre.X, centre.Y), new Vector2(centre.X, centre.Y));
        if (Matrix4x4.Invert(cameraToClip, out var clipToWorld))
        {
            var ahead = Unproject(new Vector3(0f, 0f, 1f), clipToWorld) - eye;
            var depth = ahead.Length();
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
            {
                // The view's far corner pulled in to the shadow distance along the view direction.
                var corner = eye + (Unproject(new Vector3(x, y, 1f), clipToWorld) - eye) * (reach / depth);
                var light = Vector3.Transform(corner, view);
                min = Vector2.Min(min, new Vector2(light.X, light.Y));
                max = Vector2.Max(max, new Vector2(light.X, light.Y));
            }
        }
        // Never wider than the square around the eye the whole map would cover.
        var around = new Vector2(centre.X, centre.Y);
        min = Vector2.Max(min, around - new Vector2(reach));
        max = Vector2.Min(max, around + new Vector2(reach));
        var left = MathF.Floor(min.X / texel);
        var bottom = MathF.Floor(min.Y / texel);
        var width = Math.Clamp((int)MathF.Ceiling(max.X / texel - left), 1, size);
        var height = Math.Clamp((int)MathF.Ceiling(max.Y / texel - bottom), 1, size);
        // Depth as before: from two reaches towards the light to two reaches past the eye.
        var eyeDepth = -centre.Z;
        var projection = Matrix4x4.CreateOrthographicOffCenter(left * texel, (left + width) * texel, bottom * texel, (bottom + height) * texel,
            eyeDepth - reach * 2f + 0.1f, eyeDepth + reach * 2f);
        return new ShadowFit(view, projection, width, height);
    }

    static Vector3 Unproject(Vector3 clip, Matrix4x4 clipToWorld)
    {
        var world = Vector4.Transform(new Vector4(clip, 1f), clipToWorld);
        return new Vector3(world.X, world.Y, world.Z) / world.W;
    }
}
