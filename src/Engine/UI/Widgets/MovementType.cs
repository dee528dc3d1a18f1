namespace Engine.UI;

public enum MovementType
{
    /// <summary>The content moves freely past the view's edges.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past the edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the edges.</summary>
    Clamped,
}
