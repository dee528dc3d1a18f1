/*
 * Rotates its own transform, either a little each frame or by the movement of a drag. OnDrag first
 * decides whether the gesture may turn the stand, then checks blocking areas and the profile popup
 * before applying it.
 */
using Engine.InputSystem;
using Engine.Rendering;
using Engine.Toolkit.Gestures;
using Engine.UI;

/// <summary>Turns a stand about its own vertical axis by a horizontal drag, or slowly by itself.</summary>
public class WeaponsRotationSelection : Behaviour
{
    const float AutoTurnSpeed = 20f;
    const float DragFactor = -0.27f;
    const string LobbyPanel = "Lobby";
    const string ProfilePopup = "Profile";

    public bool AutoRotate;
    public ShowHidePaneleFade? ScreenToRestrictRotation;
    public List<RectTransform> BlockingTransforms = [];
    public float rotateAmountY;
    public bool LockRotate;
    public float LimitMax;
    public float LimitMin;
    public bool CheckForScreens;
    bool _rotate;

    protected override void Update()
    {
        // A held button pauses the automatic turn, so it does not add to a drag.
        if (!AutoRotate || Input.GetMouseButton(0))
            return;
        rotateAmountY = AutoTurnSpeed * Time.deltaTime;
        transform.Rotate(0f, rotateAmountY, 0f, Space.Self);
    }

    public void OnDrag(DragGesture gesture)
    {
        // In the lobby the choice is made when a drag starts and then kept: one begun at 0.5 of
        // the view's width turns the stand even after leaving the middle, one begun at 0.2 does
        // not.
        if (UI_PanelControlWithFade.CurrentPanel != LobbyPanel)
            _rotate = true;
        else if (gesture.Phase == GesturePhase.Started)
            _rotate = Camera.main is { } main && main.ScreenToViewportPoint(new Vector3(gesture.Position, 0f)).X is > 0.33f and < 0.66f;
        if (!_rotate || Blocked(gesture.Position))
            return;
        if (CheckForScreens && PopupController.Instance is { } popups && popups.IsSpecificPopUpActive(ProfilePopup))
            return;
        rotateAmountY = gesture.DeltaMove.X * DragFactor;
        // The limits bound one drag step, not the total angle: a move of 100 gives -27, raised to
        // LimitMin if that is higher.
        if (LockRotate)
            rotateAmountY = Math.Clamp(rotateAmountY, LimitMin, LimitMax);
        transform.Rotate(0f, rotateAmountY, 0f, Space.Self);
    }

    bool Blocked(Vector2 position)
    {
        // Areas block only while their screen is set, active and shown.
        if (!ScreenToRestrictRotation.Exists() || !ScreenToRestrictRotation.IsActive || !ScreenToRestrictRotation.IsShown)
            return false;
        var camera = ResourceManagerUI.Instance?.CenvasCamera;
        return BlockingTransforms.Exists(area => area.Exists() && RectTransformUtility.RectangleContainsScreenPoint(area, position, camera));
    }
}
