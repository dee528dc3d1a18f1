/*
 * Gives menu tests a small scene assembled in code, with helpers to advance frames and to read the
 * active screens and the router's history. The constructor registers Build under the menu's index,
 * loads it and runs two frames before it takes the router from its static. Panels, tips and popups
 * live in static registries, so tests should create one scene at a time and dispose of it.
 */
using Engine;
using Engine.SceneManagement;
using Engine.UI;

namespace Game.Tests.Menu;

/// <summary>
/// A menu scene of named screen panels under the panel registry, a tips registry, the popup controller over the
/// shipped popup templates, the header and the router, loaded as the menu's build index.
/// </summary>
public sealed class MenuScene : IDisposable
{
    /// <summary>
    /// Simulated seconds per frame; the 40 frames of Settle thus make 0.8 seconds.
    /// </summary>
    public const float Frame = 0.02f;

    /// <summary>
    /// These names become the panel objects' names and also the keys that ActiveScreens asks for,
    /// so a screen absent from the list can't be reported as active.
    /// </summary>
    static readonly string[] Screens =
    [
        "SafeHouse", "ShopNew", "ShopCash", "ShopDiamonds", "ShopCrate", "SeasonPass", "Clan", "Equipment", "Challenge", "MailBox",
        "Settings", "CustomizeControls", "CrimeMap", "Lobby", "RankScreen", "ArmorScreen", "MaskScreen", "WeaponScreen", "Levelup",
        "Rankup", "Upgrade", "UnlockMP", "Crate", "Reward",
    ];

    readonly EngineSandbox sandbox = new();

    public MenuScene()
    {
        // The content path and the component registration must precede LoadScene, because loading
        // runs Build, which adds components that may need both.
        Application.contentPath = RepositoryPaths.Content;
        UiSceneComponents.Register();
        SceneManager.Register(GameScenes.MenuIndex, "MenuTest", _ => Build());
        SceneManager.LoadScene("MenuTest");
        Run(2);
        Router = ViewControl.Control!;
    }

    public ViewControl Router { get; }

    /// <summary>
    /// Field initialisers run before the constructor body, so the capture already covers messages
    /// logged while the scene is built.
    /// </summary>
    public LogCapture Log { get; } = new();

    public static void Run(int frames) => EngineSandbox.Tick(frames, Frame);

    /// <summary>Enough frames for any panel or popup fade to end.</summary>
    public static void Settle() => Run(40);

    /// <summary>
    /// Reversed to read oldest first, with the current view at the end.
    /// </summary>
    public static string[] Stack => [.. ViewControl.BackTrace.Reverse()];

    public static string[] ActiveScreens => [.. Screens.Where(UI_PanelControlWithFade.IsPanelActive)];

    public void Dispose()
    {
        Log.Dispose();
        sandbox.Dispose();
    }

    static void Build()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        foreach (var name in Screens)
        {
            var screen = new GameObject(name, typeof(RectTransform));
            screen.transform.SetParent(canvas.transform, false);
            screen.AddComponent<CanvasGroup>();
            screen.AddComponent<ShowHidePaneleFade>();
        }
        // Added once the screens are children of the canvas, so the registry finds them in place
        // from its first moment.
        canvas.AddComponent<UI_PanelControlWithFade>();
        var tips = new GameObject("Tips", typeof(RectTransform));
        foreach (var name in (string[])["HealthTips", "AppPaused"])
        {
            var tip = new GameObject(name, typeof(RectTransform));
            tip.transform.SetParent(tips.transform, false);
            tip.AddComponent<CanvasGroup>();
            tip.AddComponent<ShowHidePopUpFade>();
        }
        tips.AddComponent<UI_TipsControlWithFade>();
        var popups = new GameObject("PopupController", typeof(RectTransform));
        popups.transform.SetParent(canvas.transform, false);
        popups.AddComponent<PopupController>();
        new GameObject("ViewControl").AddComponent<ViewControl>();
    }
}
