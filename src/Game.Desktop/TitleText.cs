/*
 * Draws a settable title anew in each LateUpdate, through ScreenText.
 */
using Engine.Rendering;

namespace Game.Desktop;

/// <summary>Shows the game's title in the upper-left corner.</summary>
public sealed class TitleText : Behaviour
{
    const float Margin = 24f;

    public string text { get; set; } = "Heist";

    public float size { get; set; } = 64f;

    public Color color { get; set; } = Color.white;

    /// <summary>
    /// Y counts up from the bottom edge: a height of 720 gives 696.
    /// </summary>
    protected override void LateUpdate() => ScreenText.Draw(text, new Vector2(Margin, Screen.height - Margin), size, color);
}
