using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A rectangle of a texture with a pivot, a size in pixels per world unit and nine-slice borders.</summary>
public sealed class Sprite : EngineObject
{
    Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        name = texture.name;
    }

    public Texture2D texture { get; }

    /// <summary>The area of the texture in pixels.</summary>
    public Rect rect { get; }

    /// <summary>The pivot as a fraction of the rectangle.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    /// <summary>Texture coordinates of the whole rectangle: x min, y min, x max, y max.</summary>
    public Vector4 outerUV => new(rect.xMin / texture.width, rect.yMin / texture.height, rect.xMax / texture.width, rect.yMax / texture.height);

    /// <summary>Texture coordinates inside the borders: x min, y min, x max, y max.</summary>
    public Vector4 innerUV => new(
        (rect.xMin + border.X) / texture.width, (rect.yMin + border.Y) / texture.height,
        (rect.xMax - border.Z) / texture.width, (rect.yMax - border.W) / texture.height);

    /// <summary>Makes a sprite; a rectangle outside the texture or a non-positive pixels-per-unit is logged and gives null.</summary>
    public static Sprite? Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        if (!texture.Exists())
        {
            Debug.LogError("Sprite.Create needs a texture.");
            return null;
        }
        if (rect.xMin < 0 || rect.yMin < 0 || rect.xMax > texture.width || rect.yMax > texture.height || rect.width <= 0 || rect.height <= 0)
        {
            Debug.LogError($"Sprite.Create: the rectangle {rect} is not inside the {texture.width}x{texture.height} texture {texture.name}.");
            return null;
        }
        if (!(pixelsPerUnit > 0f))
        {
            Debug.LogError($"Sprite.Create: pixels per unit must be above 0, not {pixelsPerUnit}.");
            return null;
        }
        return new Sprite(texture, rect, pivot, pixelsPerUnit, Vector4.Max(border, Vector4.Zero));
    }
}
