using System.Numerics;

namespace Engine.UI;

/// <summary>A graphic under a screen point.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public GraphicRaycaster? module;
    public float distance;

    /// <summary>The draw position inside its canvas: higher is on top.</summary>
    public int depth;

    public int sortingOrder;
    public Vector3 worldPosition;
    public Vector3 worldNormal;
    public Vector2 screenPosition;

    /// <summary>Position among the results of one raycast, topmost first.</summary>
    public int index;

    internal Canvas? canvas;

    public readonly bool isValid => gameObject is not null && module is not null;

    public void Clear() => this = default;
}
