using Engine.UI;

/// <summary>The on-screen rectangles where a touch never starts the joystick or the aim: the HUD's buttons.</summary>
public class InputRestrictionArea : Behaviour
{
    public static InputRestrictionArea? Instance;

    static InputRestrictionArea() => Runtime.ResetCallbacks += () => Instance = null;

    public List<RectTransform> ButtonsToCheck = [];

    /// <summary>Images that only mark the areas while the layout is made; invisible in play.</summary>
    public List<Image> ButtonsToCheckResetColor = [];

    // The first area to come keeps the place.
    protected override void Awake()
    {
        if (!Instance.Exists())
            Instance = this;
    }

    protected override void Start()
    {
        foreach (var image in ButtonsToCheckResetColor)
        {
            if (image.Exists())
                image.color = new Color(1f, 1f, 1f, 0f);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
