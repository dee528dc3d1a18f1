/*
 * Walks LensFlareFrame's items once, inside a single additive blend block, drawing each as a
 * textured square or, without a texture, as a round glow.
 */
using Engine.Toolkit.LensFlares;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws the frame's lens flares over the scene, added to what is behind them.</summary>
static class LensFlareDrawer
{
    public static void Draw(TextureCache textures)
    {
        var items = LensFlareFrame.items;
        // Returns before the blend mode is touched, so no End is owed.
        if (items.IsEmpty)
            return;
        Rl.BeginBlendMode(BlendMode.Additive);
        foreach (ref readonly var flare in items)
        {
            var centre = WindowSpace.Flip(flare.position);
            var tint = RaylibConvert.ToRaylib(flare.color);
            if (flare.texture == null)
            {
                // Fades to the same tint at zero alpha; the centre is cut to whole pixels.
                Rl.DrawCircleGradient((int)centre.X, (int)centre.Y, flare.size / 2f, tint, new Raylib_cs.Color(tint.R, tint.G, tint.B, (byte)0));
                continue;
            }
            var texture = textures.Get(flare.texture);
            var source = new Rectangle(0, 0, texture.Width, texture.Height);
            // Size is the full width: 64 at X 100 spans 68 to 132.
            var target = new Rectangle(centre.X - flare.size / 2f, centre.Y - flare.size / 2f, flare.size, flare.size);
            Rl.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, tint);
        }
        Rl.EndBlendMode();
    }
}
