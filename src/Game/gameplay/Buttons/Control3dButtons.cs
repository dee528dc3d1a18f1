using Engine.InputSystem;
using Engine.Rendering;
using Status = Enumerations.ActionStatus;

/// <summary>
/// The scene's registry of in-world action buttons: it turns taps into button taps, shows the buttons within
/// their distance, enables the buttons of an objective that starts and numbers their network views.
/// </summary>
public partial class Control3dButtons : Behaviour
{
    const float TouchReach = 100f;
    const float GamepadReach = 50f;

    // The buttons belong to the scene a reset destroys.
    static Control3dButtons() => Runtime.ResetCallbacks += () =>
        (AllButtons, TappedOn3DButton, ActionInProgress, InstanceCounter) = ([], false, false, 100);

    public static List<New3dButtons> AllButtons = [];

    /// <summary>A finger is on an in-world action button; the joystick lets go meanwhile.</summary>
    public static bool TappedOn3DButton;

    /// <summary>The local player is busy with a button.</summary>
    public static bool ActionInProgress;

    /// <summary>The network view number the last button took; the mission loader sets it back before each mission.</summary>
    public static int InstanceCounter = 100;

    int _fingerIndex = -1;
    bool _disableAllButtonsOnStart;
    int _layerMask = 1 << New3dButtons.ButtonLayer;

    protected override void Start()
    {
        ActionInProgress = false;
        AllButtons = SortButtons(FindObjectsOfType<New3dButtons>().ToList());
        _layerMask = 1 << New3dButtons.ButtonLayer;
        _disableAllButtonsOnStart = false;
    }

    protected override void Update()
    {
        if (!_disableAllButtonsOnStart)
        {
            DisableAllButtons();
            _disableAllButtonsOnStart = true;
            EnableButtonsForMission();
            AddPhotonView();
            return;
        }
        if (Time.deltaTime == 0)
            return;
        for (var i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase == TouchPhase.Began)
            {
                _fingerIndex = touch.fingerId;
                CastRay(new Vector3(touch.position, 0), TouchReach);
            }
            else if (touch.phase == TouchPhase.Ended && touch.fingerId == _fingerIndex)
            {
                _fingerIndex = -1;
                TappedOn3DButton = false;
            }
        }
        UpdateButtonVisibility();
    }

    protected override void OnDestroy()
    {
        AllButtons.Clear();
        AllButtons = [];
    }

    /// <summary>The buttons parent by parent, parents in name order, each parent's active buttons in hierarchy order.</summary>
    public static List<New3dButtons> SortButtons(List<New3dButtons> list) =>
        list.Select(b => b.transform.parent).Where(p => p.Exists()).Distinct()
            .OrderBy(p => p!.name, StringComparer.CurrentCulture)
            .SelectMany(p => p!.GetComponentsInChildren<New3dButtons>())
            .ToList();

    public static void AddButton(GameObject newButton, New3dButtons button)
    {
        if (!AllButtons.Contains(button))
            AllButtons.Add(button);
    }

    public void CastRayMobile(Touch touch) => CastRay(new Vector3(touch.position, 0), TouchReach);

    public void CastRayPC(float x, float y, float z) => CastRay(new Vector3(x, y, z), GamepadReach);

    void CastRay(Vector3 screenPoint, float reach)
    {
        if (Camera.main is not { } camera || !camera.Exists())
            return;
        // Button colliders are triggers, so the characters walk through them.
        var hits = Physics.RaycastAll(camera.ScreenPointToRay(screenPoint), reach, _layerMask, QueryTriggerInteraction.Collide);
        foreach (var button in AllButtons)
        {
            if (!button.Exists())
                continue;
            foreach (var hit in hits)
            {
                if (button.ActionStatus == Status.Ready && button.Visible && hit.collider?.gameObject == button.gameObject && button.CheckRequirements())
                {
                    button.TappedOn();
                    TappedOn3DButton = true;
                    return;
                }
            }
        }
    }

    public void UpdateButtonVisibility()
    {
        foreach (var button in AllButtons)
        {
            if (!button.Exists())
                continue;
            if (button.ActionStatus is Status.Completed or Status.Inactive)
            {
                if (button.Visible)
                    Hide(button);
                continue;
            }
            if (ResourceManager.PlayerGameObject is not { } player || !player.Exists())
                continue;
            var distance = Vector3.Distance(player.transform.position, button.transform.position);
            if (distance <= button.VisibilityDistance && !button.Visible)
            {
                button.gameObject.SetActive(true);
                button.FadeScript?.gameObject.SetActive(true);
                button.Visible = true;
                ShowOrGrey(button);
            }
            else if (distance > button.VisibilityDistance && button.Visible)
            {
                Hide(button);
            }
        }
    }

    static void Hide(New3dButtons button)
    {
        button.FadeScript?.HideButton();
        button.Visible = false;
    }

    // A button whose requirements hold is shown and counts as visible; one whose requirements fail is greyed.
    static void ShowOrGrey(New3dButtons button)
    {
        if (button.CheckRequirements())
        {
            button.FadeScript?.ShowButton();
            button.Visible = true;
        }
        else
            button.FadeScript?.DisableButton();
    }

    /// <summary>Offers a button again (the joiner's sync).</summary>
    public static void EnableButton(New3dButtons button)
    {
        foreach (var listed in AllButtons)
        {
            if (listed != button)
                continue;
            listed.gameObject.SetActive(true);
            listed.FadeScript?.gameObject.SetActive(true);
            listed.ActionStatus = Status.Ready;
            listed.ResetScale();
            ShowOrGrey(listed);
        }
    }

    /// <summary>Greys out (the local player is down) or restores the ready buttons at once.</summary>
    public static void EnableReadyButtons(bool enable)
    {
        foreach (var button in AllButtons)
        {
            if (!button.Exists() || !button.FadeScript.Exists() || button.ActionStatus != Status.Ready)
                continue;
            if (enable)
                button.FadeScript.InstantEnable();
            else
                button.FadeScript.InstantDisable();
            if (button.ButtonCollider.Exists())
                button.ButtonCollider.enabled = enable;
        }
    }

    /// <summary>The text with the mission it was logged in.</summary>
    public static string LogString(string text) =>
        MissionManager.DerivedMission is { } derived ? text + "  Derived Mission Id: " + derived.GetString("Mission_ID")
        : text + "  Mission Id: " + MissionManager.MissionId;
}
