namespace Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine slices: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>The centre repeats at the sprite's size; borders are sliced.</summary>
    Tiled,

    /// <summary>A part of the sprite shown by <see cref="Image.fillAmount"/>.</summary>
    Filled,
}
