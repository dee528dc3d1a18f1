using Engine.UI;

/// <summary>Developer aid in a mission scene: lists the registry's weapon audio controllers on a text label.</summary>
public class AudioControlDebugger : Behaviour
{
    public Text? Label;

    /// <summary>Rewrites the label from the registry's controller table; empty when no registry is running.</summary>
    public void RefreshList()
    {
        if (!Label.Exists())
            return;
        var lines = new System.Text.StringBuilder();
        if (ResourceManager.Instance.Exists())
        {
            foreach (var line in ResourceManager.Instance.GetACNames())
                lines.Append(line).Append('\n');
        }
        Label.text = lines.ToString();
    }
}
