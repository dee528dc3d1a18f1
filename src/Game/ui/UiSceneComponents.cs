using Engine.SceneManagement.Documents;

/// <summary>The UI framework's components that popup and toast templates may name.</summary>
public static class UiSceneComponents
{
    static readonly Type[] Types =
    [
        typeof(PanelUtility), typeof(PopupBase), typeof(ShowHidePaneleFade), typeof(ShowHidePopUpFade),
        typeof(FadeScreenControl), typeof(ShowHideWithMove), typeof(InfoMessage), typeof(UIWidgets.Rotation), typeof(RotationLoding),
        typeof(StopWatchFill),
    ];

    public static void Register()
    {
        SceneDocumentAssets.Register();
        foreach (var type in Types)
            SceneComponentTypes.Register(type);
    }
}
