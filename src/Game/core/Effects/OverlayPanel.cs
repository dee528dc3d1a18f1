using Engine.UI;

/// <summary>A screen overlay panel found by its object's name: its alpha group at 0 and its canvas off with its batch made, ready to be faded in.</summary>
public static class OverlayPanel
{
    /// <summary>The panel's alpha group and canvas; none of either when the scene has no such panel.</summary>
    public static (CanvasGroup? Group, Canvas? Canvas) Find(string name)
    {
        var panel = GameObject.Find(name);
        if (!panel.Exists())
            return (null, null);
        var group = panel.GetComponent<CanvasGroup>() ?? panel.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var canvas = panel.GetComponent<Canvas>() ?? panel.AddComponent<Canvas>();
        canvas.enabled = false;
        // Switched off before it ever drew: its batch is made now rather than at the panel's first showing mid-fight.
        canvas.PrepareBatch();
        return (group, canvas);
    }
}
