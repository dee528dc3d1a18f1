namespace Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything, in screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Laid out in screen pixels like an overlay, sorted with its camera.</summary>
    ScreenSpaceCamera,

    /// <summary>A rectangle placed in the world, drawn through the main camera.</summary>
    WorldSpace,
}
