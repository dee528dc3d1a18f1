using Status = Enumerations.ActionStatus;
using ObjectiveStatus = Enumerations.ObjectiveStatus;

public partial class SyncGameState
{
    /// <summary>Another player left and his character stays, switched off: his weapon shows again and he leaves every escape area.</summary>
    public void SetUpGameStateOnOtherPlayerLeftRoom(string userId)
    {
        foreach (var player in ResourceManager.PlayersInventoryScripts ?? [])
        {
            if (!player.Exists() || player.UserId != userId)
                continue;
            player.ShowWeaponRPC();
            RemovePlayerFromEscapeDestination(player.gameObject);
        }
    }

    /// <summary>
    /// After a player left: buttons he was placing or approaching are reset; the buttons before the first such one
    /// belong to the master, that one and every later one to nobody.
    /// </summary>
    public void RefreshButtonOwners(string masterId) => ResetHeldButtons(masterId);

    /// <summary>After the master switched: the same resets, without changing any owner.</summary>
    public void RefreshButtonOnMasterSwitch() => ResetHeldButtons(null);

    static void ResetHeldButtons(string? masterId)
    {
        if (Control3dButtons.AllButtons.Count == 0 || LocalPlayer is null)
            return;
        var owner = masterId;
        foreach (var button in Control3dButtons.AllButtons)
        {
            if (!button.Exists() || button.ActionStatus == Status.Inactive)
                continue;
            if (button.ActionStatus is Status.Placing or Status.Approaching)
            {
                button.ReleaseHeldAction();
                if (masterId is not null)
                    owner = string.Empty;
            }
            if (owner is not null)
                button.SetOwner(owner, 0);
        }
        if (LocalControl is { } control && control.IsApproachingOrPlacing())
        {
            Control3dButtons.ActionInProgress = false;
            control.EndAction(false);
            ResourceManager.PlayerContainer?.InventorySc?.UnhideWeapon();
        }
    }

    /// <summary>The master switched: every enemy held by a player goes to the new master, and no enemy counts as died here.</summary>
    public void TransferOwnership(int masterActorNumber)
    {
        foreach (var enemy in ResourceManager.AllCopsEnemyAiNew)
        {
            if (!enemy.Exists())
                continue;
            if (enemy.PhotonViewEnemy is { ViewID: not 0 } view && view.Exists() && view.Owner is { ActorNumber: > 0 })
                view.TransferOwnership(masterActorNumber);
            if (enemy.BaseControl.Exists())
                enemy.BaseControl.IsDiedLocaly = false;
        }
        if (!MPHelper.IsMultiplayer() && FindObjectOfType<EnemyInstantiate>() is { } spawner)
            spawner.EnemyToInstantiateBuffer.Clear();
    }

    /// <summary>The player leaves every running multiplayer escape: its destination forgets him at once.</summary>
    public static void RemovePlayerFromEscapeDestination(GameObject? player)
    {
        CustomDebug.Log("\tRemove player from escape start", "#ffffdd");
        foreach (var objective in MissionManager.Objectives ?? [])
        {
            if (objective.GetType() != typeof(ObjectiveEscapeMP) || objective.Status != ObjectiveStatus.Active)
                continue;
            var escape = (ObjectiveEscapeMP)objective;
            if (!escape.DestScript.Exists() || !player.Exists())
                continue;
            escape.DestScript.PlayerLeft(player.transform);
            escape.DestScript.RemovePartsOf(player);
        }
        CustomDebug.Log("\tRemove player from escape end", "#ffffdd");
    }
}
