using System.Numerics;

namespace Engine.UI;

/// <summary>A corner of a UI triangle: position, colour and texture coordinate (v from the bottom), and a second
/// coordinate that mesh effects may fill for materials that shade by place rather than by texture.</summary>
public struct UIVertex(Vector2 position, Color32 color, Vector2 uv)
{
    public Vector2 position = position;
    public Color32 color = color;
    public Vector2 uv = uv;
    public Vector2 uv1;
}
