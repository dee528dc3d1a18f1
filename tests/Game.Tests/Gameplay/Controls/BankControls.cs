using System.Numerics;
using Engine;
using Engine.InputSystem;
using Engine.UI;
using Game.Tests.Scene;

namespace Game.Tests.Controls;

/// <summary>A shipped mission's scene (the bank's unless told) with the player's settings chosen first, simulated fingers
/// and keys, and the window's pointer source stood in by a UI simulator that also reports the key-map fingers.</summary>
public sealed class BankControls : IDisposable
{
    public const float Step = 0.02f;

    readonly SceneFixture scene = new();

    public BankControls(Enumerations.ShootButton shoot = Enumerations.ShootButton.Right, bool rightHanded = true, int opacity = 60,
        string? savedLayout = null, int mission = 634, string sceneName = SceneFixture.BankScene)
    {
        Data.Player = new PlayerDataManager.PlayerData();
        Data.Player.Settings.ShootButton = shoot;
        Data.Player.Settings.RightHanded = rightHanded;
        Data.Player.Settings.ControlsOpacity = opacity;
        Data.Player.HP = 1000;
        GetDataControl.PlayerDataReceived = true;
        // A mission that starts with a loaded profile saves the player's status to the backend.
        BackendService.Backend = new Requests.RecordingBackend();
        if (savedLayout is not null)
            KeyValueStore.SetString(ButtonLayout.StoreKey, savedLayout);
        Input = InputSimulator.Install();
        EventSystem.inputSource = new FingerPointers(new UIInputSimulator());
        MissionManager.LoadMissionFromJSON(File.ReadAllText(Path.Combine(SceneFixture.ContentFolder(), "missions", $"mission_{mission}.json")), clearArg: true);
        SceneFixture.LoadShippedScene(5, sceneName);
        Frames(3);
        // The mission's intro is not what these tests look at: the HUD (the controls among it) shows as the intro's end shows it.
        SceneFixture.EndTheIntro();
        UI_PanelControlWithFade.ShowPanelInstantly(UI_PanelControlWithFade.HudPanel);
    }

    public InputSimulator Input { get; }

    public IEnumerable<string> Errors => scene.Errors;

    public SetControls Layout => GameObject.FindObjectOfType<SetControls>()!;

    public JoystickMove Joystick => ResourceManager.JoystickMoveSC!;

    public PlayerContainer Player => ResourceManager.PlayerContainer!;

    const int StickFinger = 7;
    static readonly Vector2 StickCentre = new(200, 400);

    /// <summary>The stick's way from the start to the street barrier: the camera looks along +x from the start, so the stick's up is +x and its right -z.</summary>
    public static readonly Vector2 TowardBarrier = Vector2.Normalize(new Vector2(-0.69f, -1));

    /// <summary>Runs from the start into the street barrier's cover and lets go there.</summary>
    public static BankControls InBarrierCover()
    {
        var bed = new BankControls();
        bed.HoldStick(TowardBarrier, 56);
        bed.ReleaseStick(30);
        return bed;
    }

    /// <summary>Puts a finger on the move stick's middle and pushes it toward <paramref name="stick"/> for the frames.</summary>
    public void HoldStick(Vector2 stick, int frames)
    {
        Input.Touch(StickFinger, StickCentre);
        Frames(1);
        Input.Touch(StickFinger, StickCentre + stick * 200f);
        Frames(frames);
    }

    public void ReleaseStick(int frames)
    {
        Input.Lift(StickFinger);
        Frames(frames);
    }

    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Runtime.Tick(Step);
    }

    /// <summary>The button's anchored position, or none when it is switched off.</summary>
    public static Vector2? Placed(GameObject? button) =>
        button.Exists() && button!.activeSelf ? button.GetComponent<RectTransform>()!.anchoredPosition : null;

    /// <summary>The centre of a button on the screen.</summary>
    public static Vector2 ScreenCentre(GameObject button)
    {
        var rect = button.GetComponent<RectTransform>()!;
        var world = rect.TransformPoint(new Vector3(rect.rect.center, 0f));
        return new Vector2(world.X, world.Y);
    }

    public void Dispose()
    {
        Data.Player = new PlayerDataManager.PlayerData();
        BackendService.Backend = null;
        scene.Dispose();
    }
}
