using Engine.Animation;

/// <summary>The small popup an item tile of the loadout screens opened last, closed before another opens.</summary>
public static class ButtonPopUpControl
{
    public static Animator? CurrentPopUpAnimator;

    static ButtonPopUpControl() => Runtime.ResetCallbacks += () => CurrentPopUpAnimator = null;

    public static void HidePopUp()
    {
        if (CurrentPopUpAnimator.Exists())
            CurrentPopUpAnimator.SetBool("Hide", true);
    }
}
