using Engine.Toolkit.Gestures;

/// <summary>Hands every tap of the scene's tap recogniser to each tap-to-close component found when the scene started.</summary>
public class ClosePopupControl : Behaviour
{
    ClosePopup[] _allPopupCloseScripts = [];

    protected override void Awake()
    {
        if (GetComponent<TapRecognizer>() is null)
            gameObject.AddComponent<TapRecognizer>();
    }

    protected override void Start() => _allPopupCloseScripts = FindObjectsOfType<ClosePopup>(true);

    public void OnTap(TapGesture tap)
    {
        foreach (var close in _allPopupCloseScripts)
            if (close.Exists())
                close.OnTap(tap.Position.X, tap.Position.Y);
    }
}
