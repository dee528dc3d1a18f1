namespace Engine.UI;

/// <summary>How a widget shows its state.</summary>
public enum Transition
{
    None,

    /// <summary>The target graphic fades to the state's colour of the colour block.</summary>
    ColorTint,
}
