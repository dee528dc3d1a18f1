/// <summary>
/// A short camera flight on the player camera's object: flies to a scene object's place and facing (a point set up to
/// show a blown door or an opened safe), holds there, and on <see cref="DeactivateFocus"/> flies back and gives the
/// camera back to <see cref="Look"/>.
/// </summary>
public class FocusObjectLook : Behaviour
{
    const float FlySpeed = 2f;
    const float ReturnSpeed = 5f;
    const float BackDistance = 0.02f;
    const float BackAngle = 0.5f;

    public bool focus;
    public GameObject? FocusObject;
    public Vector3 prevPosition;
    public Quaternion prevRotation = Quaternion.Identity;

    protected override void Awake() => enabled = false;

    /// <summary>Starts a flight to <paramref name="focusObject"/>; while one runs, nothing changes.</summary>
    public void ActivateFocusObject(GameObject focusObject)
    {
        if (enabled)
            return;
        SetLookEnabled(false);
        enabled = true;
        focus = true;
        prevPosition = transform.position;
        prevRotation = transform.rotation;
        FocusObject = focusObject;
    }

    public void DeactivateFocus() => focus = false;

    // After every update, in place of the rig's placement.
    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        if (focus)
        {
            if (!FocusObject.Exists())
                return;
            transform.position = VectorExt.Lerp(transform.position, FocusObject.transform.position, MathUtil.Clamp01(FlySpeed * dt));
            transform.rotation = Rotation.Slerp(transform.rotation, FocusObject.transform.rotation, FlySpeed * dt);
            return;
        }
        transform.position = VectorExt.Lerp(transform.position, prevPosition, MathUtil.Clamp01(ReturnSpeed * dt));
        transform.rotation = Rotation.Slerp(transform.rotation, prevRotation, ReturnSpeed * dt);
        if (Vector3.Distance(transform.position, prevPosition) > BackDistance || Rotation.Angle(transform.rotation, prevRotation) > BackAngle)
            return;
        SetLookEnabled(true);
        enabled = false;
        transform.position = prevPosition;
        transform.rotation = prevRotation;
    }

    void SetLookEnabled(bool on)
    {
        if (GetComponent<Look>() is { } look)
            look.enabled = on;
    }
}
