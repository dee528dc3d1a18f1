namespace Engine.UI;

public enum ToggleTransition
{
    None,

    /// <summary>The check mark fades in and out.</summary>
    Fade,
}
