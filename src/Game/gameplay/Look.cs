using Engine.Rendering;
/// <summary>
/// The player's camera look: this object is the camera's pivot, the camera sits at a local offset from it and turns
/// with the yaw and pitch. It fires for the player when shooting is automatic, and pulls back and circles the
/// fallen character, or rides along with another player, when the player is out; while the player is alive the
/// camera is left where the scene put it.
/// </summary>
public partial class Look : Behaviour
{
    /// <summary>The base look sensitivity; a sniper zoom divides it per zoom level.</summary>
    public float Sensitivity = 0.25f;

    /// <summary>Multiplies the vertical look sensitivity; the death colour effect writes it.</summary>
    public float SensitivityFactorOnDead = 1f;

    /// <summary>Yaw and pitch of the view, in degrees.</summary>
    public float _x;
    public float _y;

    /// <summary>The camera's offset from the pivot, in the pivot's frame.</summary>
    public Vector3 _cameraLocalPosition = new(0.5f, 0f, -3f);

    /// <summary>How far the view is pulled in to aim, 0 to 1; the aim zoom pulls it in fully.</summary>
    public float AimWeight => SmallZoom ? 1f : 0f;

    /// <summary>The rig's level forward, from the view's yaw: the character's turning does not steer its own input.</summary>
    public Vector3 RigForward => Vector3.Transform(VectorExt.Forward, Rotation.FromEuler(0f, _x, 0f));

    /// <summary>The camera's angle to the held cover's wall, in degrees, kept by the camera placement.</summary>
    public float angleWithCover;

    /// <summary>The aim zoom is on.</summary>
    public static bool SmallZoom { get; private set; }

    static Look() => Runtime.ResetCallbacks += () => SmallZoom = false;

    /// <summary>The one way to turn the aim zoom on or off.</summary>
    public static void SmallZoomToggle(bool on) => SmallZoom = on;

    protected override void Update()
    {
        if (_spectateMode)
            return;
        if (Data.Player.Settings.ShootButton == Enumerations.ShootButton.Auto)
            UpdateAutomaticShoot();
    }

    // After every update, so the camera shows where the character ended the frame.
    protected override void LateUpdate()
    {
        if (_spectateMode)
        {
            UpdateSpectateCamera();
            return;
        }
        if (!IsDead())
            return;
        UpdateDeadCamera();
        PlaceCamera();
    }

    static bool IsDead()
    {
        var container = ResourceManager.PlayerContainer;
        return container.Exists() && container!.PlayerControlSc.Exists() && container.PlayerControlSc!.Health <= 0f;
    }

    void PlaceCamera()
    {
        var camera = CameraTransform();
        if (camera is null)
            return;
        transform.rotation = Rotation.FromEuler(new Vector3(_y, _x, 0f));
        camera.position = transform.TransformPoint(_cameraLocalPosition);
        camera.rotation = transform.rotation;
    }

    /// <summary>The player's own camera, else the scene's main camera.</summary>
    static Transform? CameraTransform()
    {
        var container = ResourceManager.PlayerContainer;
        if (container.Exists() && container!.PlayerCamera.Exists())
            return container.PlayerCamera!.transform;
        var main = Camera.main;
        return main.Exists() ? main!.transform : null;
    }
}
