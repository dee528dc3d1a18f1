using Engine.SceneManagement.Documents;

/// <summary>The UI framework's components that popup and toast templates may name (the panel fade is a mission
/// scene component as well and registered there).</summary>
public static class UiSceneComponents
{
    static readonly Type[] Types =
    [
        typeof(PanelUtility), typeof(PopupBase), typeof(ShowHidePopUpFade), typeof(FadeScreenControl), typeof(FadeEffects),
        typeof(Fade), typeof(ShowHideWithMove), typeof(InfoMessage), typeof(UIWidgets.Rotation), typeof(RotationLoding),
        typeof(StopWatchFill), typeof(ShowHidePaneleFadeElements), typeof(FadeInOutUI),
    ];

    public static void Register()
    {
        SceneDocumentAssets.Register();
        foreach (var type in Types)
            SceneComponentTypes.Register(type);
    }
}
