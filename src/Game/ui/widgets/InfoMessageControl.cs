using Engine.UI;

/// <summary>
/// The menu's short toasts: each call copies the toast template under <see cref="Parent"/> at once; toasts overlap
/// and never queue. Without a control in the scene the text goes to the log, where the player's build shows it.
/// </summary>
public class InfoMessageControl : Behaviour
{
    public static InfoMessageControl? Instance;

    /// <summary>Told of every toast text, shown or not.</summary>
    public static Action<string>? Shown;

    public GameObject? InfoMessageGo;
    public RectTransform? Parent;

    static InfoMessageControl() => Runtime.ResetCallbacks += () => Instance = null;

    public static void ShowInfoMessage(string text)
    {
        Shown?.Invoke(text);
        if (Instance.Exists())
            Instance.Show(text);
        else
            Debug.Log("Toast: " + text);
    }

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    void Show(string text)
    {
        if (!InfoMessageGo.Exists() || InfoMessageGo.GetComponent<InfoMessage>() is null)
        {
            Debug.LogError("The toast template is missing or has no InfoMessage; toast not shown: " + text);
            return;
        }
        var toast = Instantiate(InfoMessageGo);
        toast.SetActive(true);
        toast.transform.SetParent(Parent.Exists() ? Parent : transform, false);
        toast.transform.localScale = Vector3.One;
        if (toast.GetComponent<RectTransform>() is { } rect)
            rect.anchoredPosition = Vector2.Zero;
        toast.GetComponent<InfoMessage>()!.SetMessage(text);
    }
}
