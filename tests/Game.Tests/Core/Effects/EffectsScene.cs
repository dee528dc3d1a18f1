/*
 * Builds the small world the effect tests share and moves its time forward. The constructor clears
 * static state, then creates the camera, eye and player and publishes them through
 * ResourceManager, where game code can find them. Tests add the component under test, advance
 * frames with Run or RunFor, and dispose the scene so that the static shake state and settings do
 * not reach the next test.
 */
using Engine;
using Engine.Rendering;

namespace Game.Tests.Effects;

/// <summary>
/// A fresh engine with a game camera, an eye under it and a living player holding a rifle; the camera's shared shake
/// state is cleared, and warnings and errors logged are recorded.
/// </summary>
public sealed class EffectsScene : IDisposable
{
    public const float Frame = 1f / 60f;
    public const float StartFov = 60f;

    /// <summary>
    /// Field initialisers run in textual order and before the constructor body, so the engine
    /// exists before the log capture and before the first GameObject is created.
    /// </summary>
    readonly EngineSandbox engine = new();
    readonly LogCapture log = new();

    public EffectsScene()
    {
        ResetShake();
        GameSettings.CurrentSettings = null;

        var cameraObject = new GameObject("Actor") { tag = Camera.MainCameraTag };
        Camera = cameraObject.AddComponent<Camera>();
        Camera.fieldOfView = StartFov;
        Eye = new GameObject("Eye");
        Eye.transform.SetParent(cameraObject.transform, false);
        ResourceManager.GameCamera = Camera;

        var player = new GameObject("Player");
        Player = player.AddComponent<PlayerContainer>();
        Player.PlayerControlSc = Control = player.AddComponent<PlayerControl>();
        Player.LookSc = Look = player.AddComponent<Look>();
        Weapon = player.AddComponent<WeaponInterface>();
        Player.InventorySc = player.AddComponent<Inventory>();
        Player.InventorySc.CurrentWeapon = Weapon;
        ResourceManager.PlayerContainer = Player;
    }

    public Camera Camera { get; }

    public GameObject Eye { get; }

    public PlayerContainer Player { get; }

    public PlayerControl Control { get; }

    public Look Look { get; }

    public WeaponInterface Weapon { get; }

    /// <summary>
    /// Each read builds a new list, so a list taken earlier does not grow. Errors, asserts and
    /// exceptions are included along with warnings.
    /// </summary>
    public IReadOnlyList<string> Warnings => log.Of(LogType.Warning, LogType.Error, LogType.Assert, LogType.Exception).ToList();

    /// <summary>A camera shake component on the camera that moves <see cref="Eye"/>.</summary>
    public CameraShake AddShake()
    {
        var shake = Camera.gameObject.AddComponent<CameraShake>();
        shake.EyeObject = Eye;
        return shake;
    }

    public static void Run(int frames, float step = Frame) => EngineSandbox.Tick(frames, step);

    /// <summary>
    /// Converts seconds to whole frames. Rounding keeps a float quotient that lands just under a
    /// whole number from losing a frame: 0.15 s at 1/60 s gives 9 frames. A time under half a step
    /// runs none.
    /// </summary>
    public static void RunFor(float seconds, float step = Frame) => Run((int)MathF.Round(seconds / step), step);

    public void Dispose()
    {
        log.Dispose();
        GameSettings.CurrentSettings = null;
        ResetShake();
        engine.Dispose();
    }

    /// <summary>
    /// These fields are static and outlive a scene, so they are cleared both on construction and on
    /// disposal. A static field added to CameraShake that carries state between frames needs a line
    /// here too, or one test's shake leaks into another.
    /// </summary>
    static void ResetShake()
    {
        CameraShake._shake = CameraShake._recoil = false;
        CameraShake._recoilAmount = CameraShake._recoilAmountAngle = CameraShake._recoilAmountAngleGoal = 0f;
        CameraShake._shakeAmount = CameraShake._shakeDuration = 0f;
        CameraShake._currentRecoilCounter = CameraShake._prevRecoilCounter = 0;
        CameraShake._currentPosition = CameraShake._currentLocalPosition = CameraShake._originalEulerAngles = System.Numerics.Vector3.Zero;
        CameraShake._startFov = CameraShake._killFov = CameraShake._killFovTimer = CameraShake.recoilFov = 0f;
    }
}
