using Engine.UI;

/// <summary>
/// Marks fixed texts that need no rebuild pass. The engine's text rebuilds only when its content or rectangle
/// changes, so there is no waiting list to take them out of; the list is kept for the scenes that set it.
/// </summary>
public class UnregisterTextMeshPro : Behaviour
{
    public List<Text> AllTexts = [];
}
