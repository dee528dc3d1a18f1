using Engine.InputSystem;
using Engine.Rendering;

/// <summary>
/// Test scenes: an icon bobbing above an object and turned to the camera, shown while the player looks at the object
/// (<see cref="PlayerInJail"/> sends ShowIcon and HideIcon); a tap on the object while its icon shows sends it "Action".
/// </summary>
public class InteractableObject : Behaviour
{
    const float BobHeight = 0.05f;
    const float BobDegreesPerSecond = 100f;

    public GameObject? Icon;
    Vector3 _iconRestPosition;
    float _angle;

    public bool IconShown => Icon.Exists() && Icon.activeSelf;

    protected override void Start()
    {
        if (!Icon.Exists())
            return;
        Icon.SetActive(false);
        _iconRestPosition = Icon.transform.position;
    }

    protected override void Update()
    {
        if (!Icon.Exists())
            return;
        Bob();
        if (IconShown && TappedThisFrame())
            SendMessage("Action", null, false);
    }

    public void ShowIcon() => Icon?.SetActive(true);

    public void HideIcon() => Icon?.SetActive(false);

    void Bob()
    {
        _angle += BobDegreesPerSecond * Time.deltaTime;
        if (_angle > 360f)
            _angle -= 360f;
        var icon = Icon!.transform;
        icon.position = _iconRestPosition + Vector3.UnitY * (MathF.Cos(_angle * MathF.PI / 180f) * BobHeight);
        if (Camera.main is not { } camera || !camera.Exists())
            return;
        var eye = camera.transform.position;
        icon.LookAt(new Vector3(eye.X, icon.position.Y, eye.Z));
        icon.Rotate(0f, 180f, 0f);
    }

    bool TappedThisFrame()
    {
        if (Camera.main is not { } camera || !camera.Exists())
            return false;
        foreach (var touch in Input.touches)
            if (touch.phase == TouchPhase.Began && HitsThis(camera, new Vector3(touch.position, 0f)))
                return true;
        return Input.GetMouseButtonDown(0) && HitsThis(camera, Input.mousePosition);
    }

    bool HitsThis(Camera camera, Vector3 screenPoint) =>
        Physics.Raycast(camera.ScreenPointToRay(screenPoint), out var hit, float.PositiveInfinity)
        && hit.collider.Exists() && hit.collider.gameObject == gameObject;
}
