using System.Numerics;
using Engine.Rendering;

namespace Engine.Toolkit.LensFlares;

/// <summary>
/// One flare sprite to draw over the frame, added to what is behind it: centred at <paramref name="position"/> (pixels
/// from the screen's lower-left corner), <paramref name="size"/> pixels across, tinted by <paramref name="color"/>
/// with the brightness in its alpha. Without a texture the window draws a soft round glow.
/// </summary>
public readonly record struct LensFlareItem(Vector2 position, float size, Color color, Texture2D? texture);
