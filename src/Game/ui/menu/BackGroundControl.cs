/// <summary>The menu's background scenery, switched on or off by the screen the router opens.</summary>
public class BackGroundControl : Behaviour
{
    static bool _show = true;

    static BackGroundControl() => Runtime.ResetCallbacks += () => _show = true;

    public static void Show() => _show = true;

    public static void Hide() => _show = false;

    public static bool IsShown => _show;

    protected override void Update()
    {
        foreach (Transform child in transform)
            if (child.gameObject.activeSelf != _show)
                child.gameObject.SetActive(_show);
    }
}
