namespace Engine.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines break at word boundaries (or inside a word longer than the width).</summary>
    Wrap,

    /// <summary>Lines run past the rectangle's edge.</summary>
    Overflow,
}
