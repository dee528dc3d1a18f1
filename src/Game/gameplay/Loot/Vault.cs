using Status = Enumerations.ActionStatus;

/// <summary>A vault: its doors open in order once drilled or blown, and then its money buttons are offered.</summary>
public class Vault : MoneyObjects
{
    const string DynamiteMarker = "Dynamite";
    const int PositionNameLead = 16;
    const string ContainerTag = "CollectableObjectContainer";

    GameObject? _camera;
    List<GameObject> _explosives = [];
    List<string> _positionIndexes = [];
    public List<OpenDoorUniversal> Doors = [];
    public bool DrillInProgress;
    List<New3dButtons> _3DButtons = [];
    int _explosivesNumber;
    List<GetMoney3DButton> _moneyButtons = [];

    protected override void Start()
    {
        ShowButtonDistance = 6;
        _camera = GetComponentInChildren<DepositBoxCamera>(true)?.gameObject;
        _explosives = [];
        _positionIndexes = [];
        foreach (var child in GetComponentsInChildren<Transform>(true))
        {
            if (!child.name.Contains(DynamiteMarker, StringComparison.Ordinal) || child.GetComponent<ExplosivePosition>() is not { ExplosiveSet: false })
                continue;
            _explosives.Add(child.gameObject);
            if (child.name.Length >= PositionNameLead)
                _positionIndexes.Add(child.name[PositionNameLead..]);
        }
        _3DButtons = GetComponentsInChildren<New3dButtons>(true).ToList();
        _explosivesNumber = 0;
        _moneyButtons = [];
        foreach (var box in GetComponentsInChildren<BoxCollider>(true))
        {
            if (!box.gameObject.CompareTag(ContainerTag))
                continue;
            foreach (var button in FindObjectsOfType<GetMoney3DButton>(true))
            {
                if (box.bounds.Contains(button.transform.position) && !_moneyButtons.Contains(button))
                    _moneyButtons.Add(button);
            }
            box.enabled = false;
        }
    }

    public GameObject? GetCamera() => _camera;

    public override bool HasMoney() => MoneyInside.Exists(item => item.Exists() && item.activeInHierarchy);

    /// <summary>The drill finished: the first door neither open nor opening swings open.</summary>
    public void OpenNextDoor()
    {
        if (Doors.FirstOrDefault(d => d.Exists() && !d.DoorOpened && !d.Opening) is { } door)
            door.OpenDoor();
        Robbed = true;
    }

    public void ShowMoneyButtons()
    {
        foreach (var button in _moneyButtons)
        {
            if (!button.Exists())
                continue;
            button.gameObject.SetActive(true);
            button.ActionStatus = Status.Ready;
            foreach (var point in button.ActionPositions)
                point.SetActive(true);
        }
    }

    /// <summary>A charge set on the vault went off; the last one opens the next door.</summary>
    public void ExplosiveDetonated()
    {
        _explosivesNumber--;
        if (_explosivesNumber > 0)
            return;
        Doors.FirstOrDefault(d => d.Exists() && !d.DoorOpened)?.OpenDoor();
        Robbed = true;
    }

    /// <summary>
    /// Offers the buttons that fit the vault's state: the rob button while it is neither robbed nor being drilled,
    /// and the money buttons not yet completed; once robbed only the money buttons stay.
    /// </summary>
    public void Manage3DButtons()
    {
        foreach (var button in _3DButtons.Where(b => b.Exists()))
        {
            if (Robbed)
            {
                if (button is not GetMoney3DButton)
                    Hide(button, true);
                continue;
            }
            if (button.ActionStatus == Status.InProgress)
                continue;
            var offered = button is Rob3DButton && !DrillInProgress
                || button is GetMoney3DButton && button.ActionStatus != Status.Completed;
            if (offered)
            {
                button.gameObject.SetActive(true);
                button.ActionStatus = Status.Ready;
                button.FadeScript?.ShowButton();
            }
            else
            {
                Hide(button, button.ActionStatus != Status.Completed);
            }
        }
    }

    static void Hide(New3dButtons button, bool setInactive)
    {
        if (setInactive)
            button.ActionStatus = Status.Inactive;
        button.FadeScript?.HideButton();
    }

    /// <summary>The crew walks up to rob the vault; the look of it is the rob buttons' to give.</summary>
    public void Approach()
    {
    }

    /// <summary>The crew steps back from a vault it has opened; the look of it is the rob buttons' to give.</summary>
    public void GoBack()
    {
    }
}
