/// <summary>
/// The fade panels of one kind below a registry node, by their node's name. A registry is emptied when its node goes
/// away, so a scene change leaves no stale panels behind.
/// </summary>
public sealed class FadeRegistry<T> where T : CanvasGroupFade
{
    Dictionary<string, T> _panels = [];

    public IEnumerable<T> Panels => _panels.Values;

    /// <summary>Takes every panel below <paramref name="root"/> in hierarchy order and hides those not shown on start.</summary>
    public void Register(Component root)
    {
        _panels = [];
        foreach (var panel in root.GetComponentsInChildren<T>(true))
        {
            if (!_panels.TryAdd(panel.name, panel))
            {
                Debug.LogError("Two panels named " + panel.name + " under " + root.name + ": the second is not registered");
                continue;
            }
            if (!panel.ShowOnStart)
                panel.HideInstantly();
        }
    }

    public void Clear() => _panels = [];

    public bool TryGet(string name, out T panel) => _panels.TryGetValue(name, out panel!) && panel.Exists();

    public void HideAll()
    {
        foreach (var panel in _panels.Values)
            if (panel.Exists())
                panel.Hide();
    }

    public void HideAllInstantly()
    {
        foreach (var panel in _panels.Values)
            if (panel.Exists())
                panel.HideInstantly();
    }

    public void CallOnNode(string name, string method)
    {
        if (TryGet(name, out var panel))
            panel.SendMessage(method, null, false);
    }

    public void BroadcastRefresh(string name)
    {
        if (TryGet(name, out var panel))
            panel.Refresh();
    }
}
