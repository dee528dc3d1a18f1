using Engine.UI;

/// <summary>The on-screen rectangles where a touch never starts the joystick or the aim: the HUD's buttons.</summary>
public class InputRestrictionArea : Behaviour
{
    public static InputRestrictionArea? Instance;

    public List<RectTransform> ButtonsToCheck = [];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
