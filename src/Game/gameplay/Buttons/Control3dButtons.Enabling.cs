/*
 * Switches the mission's action buttons on and off, records where their action points lie and
 * numbers their network views. DisableAllButtons comes first; EnableButtonsForMission then stores
 * the points of the objectives in ResourceManager.ButtonActionPositions and offers the starting
 * buttons of the active ones. An objective that becomes active later needs only EnableButtons. The
 * walks choose by objective type, so a new kind of objective needs a case in EnableButtons,
 * LoadActionPositions and AddPhotonToButton.
 */
using Platform.Rooms;
using Status = Enumerations.ActionStatus;

public partial class Control3dButtons
{
    /// <summary>
    /// A door's action point is sought from 0.7 units in front of the button, at most 256 units
    /// straight down.
    /// </summary>
    const float DoorPointLead = 0.7f;
    const float DoorPointReach = 256f;
    const string VehicleMarker = "Vehicle";

    /// <summary>The first frame switches every button off; the objectives then switch theirs on.</summary>
    public void DisableAllButtons()
    {
        foreach (var button in AllButtons)
        {
            if (!button.Exists())
                continue;
            // A money button inside a collectable object keeps its points switched on, though the
            // button itself is still switched off below.
            var keepPoints = button is GetMoney3DButton && button.GetComponentInParent<CollectableObject>().Exists();
            if (!keepPoints)
            {
                foreach (var point in button.ActionPositions)
                    point.SetActive(false);
            }
            // This overwrites Completed too, the status by which Enable skips finished buttons, so
            // call it before play begins.
            button.ActionStatus = Status.Inactive;
            button.gameObject.SetActive(false);
        }
    }

    public void EnableButtonsForMission()
    {
        foreach (var objective in MissionManager.Objectives ?? [])
        {
            // Points are stored whatever the objective's status, so they are already there when it
            // becomes active later.
            LoadActionPositions(objective);
            if (objective.Status == Enumerations.ObjectiveStatus.Active)
                EnableButtons(objective);
        }
    }

    /// <summary>Offers the starting buttons of an objective that has become active.</summary>
    public static void EnableButtons(MissionObjective objective)
    {
        switch (objective)
        {
            case ObjectiveRobbing robbing:
                foreach (var container in robbing.Objects)
                {
                    if (!container.Exists())
                        continue;
                    // Null leaves the button's own duration alone. A container with a SmallSafe
                    // gets the objective's drilling duration, or 0 when its name contains
                    // "Vehicle" in exactly that case: "VehicleSafe" gives 0, "vehicleSafe" the
                    // drilling duration.
                    float? duration = container.GetComponent<SmallSafe>().Exists()
                        ? container.name.Contains(VehicleMarker, StringComparison.Ordinal) ? 0 : robbing.DrillingDuration
                        : null;
                    // The argument true includes inactive children; without it the buttons that
                    // DisableAllButtons switched off would not be found.
                    foreach (var button in container.GetComponentsInChildren<New3dButtons>(true))
                        Enable(button, duration);
                }
                break;
            case ObjectiveRobVault vault:
                foreach (var container in vault.Objects)
                {
                    if (container.Exists())
                        foreach (var button in container.GetComponentsInChildren<New3dButtons>(true))
                            Enable(button, null);
                }
                break;
            case ObjectiveOpenDoor door when door.Door.Exists():
                foreach (var button in door.Door.GetComponentsInChildren<New3dButtons>(true))
                    Enable(button, null);
                break;
        }
    }

    static void Enable(New3dButtons button, float? actionDuration)
    {
        // Buttons that are not starting ones stay as they are, and a completed one is not offered
        // again when this runs twice.
        if (!button.Exists() || !button.Starting || button.ActionStatus == Status.Completed)
            return;
        button.gameObject.SetActive(true);
        foreach (var point in button.ActionPositions)
            point.SetActive(true);
        button.ActionStatus = Status.Ready;
        if (actionDuration is { } duration)
            button.ActionDuration = duration;
        ShowOrGrey(button);
    }

    /// <summary>Offers every starting button and hides the others; the level editor's switch.</summary>
    public void EnableAllButtons()
    {
        foreach (var button in AllButtons)
        {
            if (!button.Exists())
                continue;
            if (button.Starting)
            {
                button.gameObject.SetActive(true);
                button.FadeScript?.gameObject.SetActive(true);
                // Unlike Enable, this makes completed buttons ready again and leaves their action
                // points and duration untouched.
                button.ActionStatus = Status.Ready;
                ShowOrGrey(button);
            }
            else
            {
                button.Visible = false;
                button.FadeScript?.InstantHide();
            }
        }
    }

    public void LoadActionPositions(MissionObjective objective)
    {
        switch (objective)
        {
            // The pattern also requires a list, so an objective whose Objects is null adds
            // nothing.
            case ObjectiveRobbing { Objects: { } objects }:
                AddPoints(objects);
                break;
            case ObjectiveRobVault { Objects: { } objects }:
                AddPoints(objects);
                break;
            case ObjectiveOpenDoor door when door.Door.Exists():
                foreach (var button in door.Door.GetComponentsInChildren<New3dButtons>(true))
                {
                    // For a button at (0, 1.2, 0) facing +Z, the ray starts at (0, 1.2, 0.7); a
                    // floor at height 0 gives the point (0, 0, 0.7).
                    var from = button.transform.position + button.transform.forward * DoorPointLead;
                    // When the ray hits nothing within reach, the button gets no entry.
                    if (Physics.Raycast(from, -Vector3.UnitY, out var hit, DoorPointReach))
                        ResourceManager.ButtonActionPositions.Add(new ButtonActionPosition { Button = button, ActionPositions = [hit.point] });
                }
                break;
        }
    }

    static void AddPoints(List<GameObject?> objects)
    {
        foreach (var container in objects)
        {
            if (!container.Exists())
                break;
            foreach (var button in container.GetComponentsInChildren<New3dButtons>(true))
                AddPoint(button);
        }
    }

    public static void AddPoint(New3dButtons button)
    {
        // The positions are read once, so points that move later do not change the stored entry. A
        // button without points gets no entry.
        if (button.ActionPositions.Count > 0)
            ResourceManager.ButtonActionPositions.Add(new ButtonActionPosition { Button = button, ActionPositions = button.ActionPositions.Select(p => p.transform.position).ToList() });
    }

    /// <summary>Numbers the buttons' network views in one walk over the objectives, so every peer numbers alike.</summary>
    public void AddPhotonView()
    {
        // Takes the objectives whatever their status. The numbers depend on the order of the walk,
        // so changing the order on one peer alone would give its buttons different numbers.
        foreach (var objective in MissionManager.Objectives ?? [])
            AddPhotonToButton(objective);
    }

    static void AddPhotonToButton(MissionObjective objective)
    {
        switch (objective)
        {
            case ObjectiveRobbing robbing:
                foreach (var container in robbing.Objects)
                {
                    if (container.Exists())
                        foreach (var button in container.GetComponentsInChildren<New3dButtons>(true))
                            GiveView(button);
                }
                break;
            case ObjectiveRobVault vault:
                foreach (var container in vault.Objects)
                {
                    if (!container.Exists())
                        continue;
                    if (container.GetComponent<Vault>() is { } money)
                    {
                        // The money list may not be filled yet; it must be before the walk below,
                        // or the grab buttons would get no view here.
                        if (money.MoneyInside.Count == 0)
                            money.FindMoney();
                        foreach (var item in money.MoneyInside)
                        {
                            if (item.Exists() && item.GetComponentInChildren<GetMoney3DButton>(true) is { } grab)
                                GiveView(grab);
                        }
                    }
                    foreach (var button in container.GetComponentsInChildren<New3dButtons>(true))
                        GiveView(button);
                }
                break;
            case ObjectiveOpenDoor door when door.Door.Exists():
                foreach (var button in door.Door.GetComponentsInChildren<New3dButtons>(true))
                    GiveView(button);
                break;
        }
    }

    static void GiveView(New3dButtons button)
    {
        var view = button.gameObject.AddComponent<PhotonView>();
        // Counts up before assigning: with the counter at 7, the button gets 8 and the next one 9.
        // Peers must therefore start from the same count.
        view.ViewID = ++InstanceCounter;
        button.ButtonPhotonView = view;
        button.PhotonID = view.ViewID;
    }
}
