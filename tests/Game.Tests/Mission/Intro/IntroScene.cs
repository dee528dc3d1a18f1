using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Toolkit.Curves;
using Engine.UI;

namespace Game.Tests.Intro;

/// <summary>
/// A small mission scene for the intro control: game, intro and player cameras in the registry, the "IntroFade" fade
/// (black at first), the "Hud" and "IntroPanel" panels, and the shots the test gives; every line logged is recorded.
/// </summary>
public sealed class IntroScene : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly EngineSandbox engine = new();
    readonly LogCapture log = new();

    public IntroScene()
    {
        ResetState();

        ResourceManager.GameCamera = ResourceManager.CurrentCamera = new GameObject("Actor").AddComponent<Camera>();
        ResourceManager.IntroCamera = new GameObject("IntroCamera").AddComponent<Camera>();
        var player = new GameObject("Player");
        ResourceManager.PlayerContainer = player.AddComponent<PlayerContainer>();
        ResourceManager.PlayerContainer.PlayerCamera = player.AddComponent<Camera>();

        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        // The intro fade has a canvas of its own, outside the panel registry's, as in the mission scenes.
        var fadeCanvas = new GameObject("FadeCanvas", typeof(RectTransform));
        fadeCanvas.AddComponent<Canvas>();
        Fade = new GameObject(IntroControlV2.IntroFadeName, typeof(RectTransform)).AddComponent<ShowHidePaneleFade>();
        Fade.transform.SetParent(fadeCanvas.transform, false);
        Group = Fade.gameObject.AddComponent<CanvasGroup>();
        // The scene opens covered: the fade panel is on and opaque.
        Fade.ShowInstantly();
        Hud = FadePanel(canvas, IntroControlV2.HudPanelName);
        var panelObject = FadePanel(canvas, IntroControlV2.IntroPanelName);
        Panel = panelObject.AddComponent<IntroPanel>();
        Panel.MissionNameTextField = Label(panelObject, "Mission Name");
        Panel.SceneNameTextField = Label(panelObject, "Scene Name");
        Panel.MissionTypeTextField = Label(panelObject, "Mission Type");
        Panel.ObjectivesParent = new GameObject("Objectives", typeof(RectTransform));
        Panel.ObjectivesParent.transform.SetParent(panelObject.transform, false);
        var template = new GameObject("Objective Line", typeof(RectTransform));
        template.AddComponent<IntroText>().TextField = template.AddComponent<Text>();
        Panel.ObjectiveTextTemplate = template;
        canvas.AddComponent<UI_PanelControlWithFade>();
    }

    static GameObject FadePanel(GameObject canvas, string name)
    {
        var panel = new GameObject(name, typeof(RectTransform));
        panel.transform.SetParent(canvas.transform, false);
        panel.AddComponent<CanvasGroup>();
        panel.AddComponent<ShowHidePaneleFade>();
        return panel;
    }

    public bool HudShown => Hud.GetComponent<ShowHidePaneleFade>()!.IsActive;

    public bool PanelShown => Panel.GetComponent<ShowHidePaneleFade>()!.IsActive;

    public ShowHidePaneleFade Fade { get; }

    public CanvasGroup Group { get; }

    public GameObject Hud { get; }

    public IntroPanel Panel { get; }

    public IReadOnlyList<string> Logs => log.Messages.ToList();

    public static Camera IntroCamera => ResourceManager.IntroCamera!;

    /// <summary>Gives the mission these shots and adds the intro control, which sets up on the next frame.</summary>
    public IntroControlV2 Start(params global::Intro[] shots)
    {
        MissionManager.Intros = [.. shots];
        var control = new GameObject("IntroControl").AddComponent<IntroControlV2>();
        Runtime.Tick(Frame);
        return control;
    }

    public static global::Intro Translation(Vector3 from, Vector3 to, float duration = 1f, bool due = true) => new()
    {
        IsIntro = due,
        Transition = Enumerations.IntroTransitions.Translation,
        StartTransform = Marker("start", from),
        EndTransform = Marker("end", to),
        Duration = duration,
    };

    public static global::Intro Rotation(Vector3 endAngle, Vector3 offset) => new()
    {
        IsIntro = true,
        Transition = Enumerations.IntroTransitions.Rotation,
        Target = Marker("target", Vector3.Zero).gameObject,
        EndAngle = endAngle,
        Offset = offset,
        LookAtTarget = true,
        Duration = 1f,
    };

    public static global::Intro Curve(params Vector3[] points)
    {
        var curve = new GameObject("curve").AddComponent<BezierCurve>();
        foreach (var position in points)
        {
            var point = new GameObject("point").AddComponent<BezierPoint>();
            point.transform.SetParent(curve.transform, false);
            point.position = position;
            point.handleStyle = HandleStyle.None;
            curve.AddPoint(point);
        }
        return new global::Intro { IsIntro = true, Transition = Enumerations.IntroTransitions.BezierCurve, CurveScript = curve, Duration = 1f };
    }

    public static void Run(int frames, float step = Frame) => EngineSandbox.Tick(frames, step);

    public static void RunFor(float seconds) => Run((int)MathF.Round(seconds / Frame));

    /// <summary>Runs frames until <paramref name="done"/> holds; false when it did not within <paramref name="seconds"/>.</summary>
    public static bool RunUntil(Func<bool> done, float seconds = 10f) => EngineSandbox.RunUntil(done, (int)MathF.Ceiling(seconds / Frame), Frame);

    /// <summary>True once the intro is over: the game camera renders, the HUD is on and the intro camera is off.</summary>
    public bool BackInGame() =>
        ResourceManager.CurrentCamera == ResourceManager.GameCamera && HudShown && !PanelShown
        && !IntroCamera.enabled && !MissionManager.IntroInProgress && UI_PanelControlWithFade.CurrentPanel == IntroControlV2.HudPanelName;

    public void Dispose()
    {
        log.Dispose();
        ResetState();
        engine.Dispose();
    }

    static Transform Marker(string name, Vector3 position)
    {
        var marker = new GameObject(name);
        marker.transform.position = position;
        return marker.transform;
    }

    static Text Label(GameObject parent, string name)
    {
        var label = new GameObject(name, typeof(RectTransform));
        label.transform.SetParent(parent.transform, false);
        return label.AddComponent<Text>();
    }

    static void ResetState()
    {
        MissionManager.HudObjectives = [];
        LocalizationController.AllEntriesDictionary = [];
        IntroControlV2.Cinematics = false;
    }
}
