/*
 * Rebuilds the mission's actors on a rejoined client from the snapshot that the master sends as a
 * series of remote calls. ClearState must come first: it retires the enemies shown here and starts
 * an empty _snapshotEnemies list. The SetEnemyState calls then restore enemies and add them to
 * that list, and RemoveDisabledEnemies closes it by retiring whatever it does not hold. Cars,
 * player values and visibility have calls of their own. These calls pass through Accepted, while
 * SetWeapon instead checks that the sender owns the body it names.
 */
using Platform.Rooms;

public partial class SyncGameState
{
    /// <summary>Remote call "ClearState": the receiver wipes its dynamic mission state before the snapshot rebuilds it.</summary>
    [PunRPC]
    void ClearState(string target, PhotonMessageInfo info)
    {
        CustomDebug.Log("Clear state start", "#ddffdd");
        if (!Accepted(info, target, nameof(ClearState)))
            return;
        ClearState();
        CustomDebug.Log("Clear state end", "#ddffdd");
    }

    public void ClearState()
    {
        CustomDebug.Log("\tClear enemies start", "#ddddff");
        // EnemiesHere builds a new list, so Retire can take entries out of the live list during
        // this loop.
        foreach (var enemy in EnemiesHere())
            Retire(enemy);
        // An empty list, as opposed to null, says that a snapshot is under way: SetEnemyState adds
        // to it and RemoveDisabledEnemies compares against it.
        _snapshotEnemies = [];
        CustomDebug.Log("\tClear enemies end", "#ddddff");
        CustomDebug.Log("\tClear HUD icons start", "#ddddff");
        if (ResourceManager.HudObjectivesInfoControlV2 is { } hud && hud.Exists())
        {
            foreach (var icon in hud.Icons)
            {
                if (icon.Exists())
                    DestroyImmediate(icon.gameObject);
            }
            // Destroying the icons does not take their entries out of the list, so it is emptied
            // separately.
            hud.Icons.Clear();
        }
        CustomDebug.Log("\tClear HUD icons end", "#ddddff");
        if (LocalPlayer is { } player && ResourceManager.PlayerContainer?.InventorySc is { } inventory && inventory.Exists())
        {
            inventory.UnhideWeapon();
            inventory.TurnOffBag();
            RemovePlayerFromEscapeDestination(player);
        }
        // A placing begun here while the link was down never reached the master: it is put back, so the snapshot
        // alone sets the buttons and a drill started here runs on the master's clock.
        ResetHeldButtons(null);
        CustomDebug.Log("\tClear cars start", "#ddddff");
        foreach (var car in MissionManager.Cars ?? [])
        {
            if (!car.Exists() || !car.gameObject.activeInHierarchy)
                continue;
            var t = CarProgress(car);
            // Only a car in the middle of its animation is reset and hidden, for example at 0.5;
            // one at 0 or from 0.99 on stays as it is. SetCars switches a car on again when its
            // progress is off.
            if (t is > 0f and < 0.99f)
            {
                car.ResetVariables();
                car.gameObject.SetActive(false);
            }
        }
        CustomDebug.Log("\tClear cars end", "#ddddff");
        _objectivesStarted = [];
    }

    // Every enemy this program shows: the live list, and a copy switched on that joins it only in its first update.
    static List<EnemyAi_Container> EnemiesHere() => [.. ResourceManager.AllCopsEnemyAiNew.Union(FindObjectsOfType<EnemyAi_Container>())];

    // The copy leaves the scene and the live list; its view id is freed for the master's enemies.
    static void Retire(EnemyAi_Container enemy)
    {
        // The removal from the live list stands outside this test, so an entry whose object is
        // already destroyed is dropped too.
        if (enemy.Exists() && enemy.BaseControl.Exists())
        {
            if (enemy.PhotonViewEnemy.Exists())
                enemy.PhotonViewEnemy.ViewID = 0;
            enemy.BaseControl.HideHealthBar();
            enemy.gameObject.SetActive(false);
            enemy.BaseControl.ResetEnemy();
        }
        ResourceManager.AllCopsEnemyAiNew.Remove(enemy);
    }

    /// <summary>Remote call "SetCars": one car's animation is brought to the master's progress when it is off by more than a tenth.</summary>
    [PunRPC]
    void SetCars(string target, string carName, string clipName, short progress, PhotonMessageInfo info)
    {
        CustomDebug.Log("\tSetCars start", "#aaaaff");
        if (!Accepted(info, target, nameof(SetCars)))
            return;
        // Progress travels in hundredths: 45 becomes 0.45. A car here at 0.5 is only 0.05 off and
        // is left alone, while one at 0.2 is 0.25 off and is moved.
        var a = progress * 0.01f;
        foreach (var car in MissionManager.Cars ?? [])
        {
            if (!car.Exists() || car.name != carName || MathF.Abs(CarProgress(car) - a) <= 0.1f)
                continue;
            car.gameObject.SetActive(true);
            car.Clip = car.Animator?.runtimeAnimatorController?.animationClips.FirstOrDefault(c => c.name == clipName);
            // Without a clip of that name there is no animation to position, so the timer and the
            // door flag keep their values.
            if (car.Clip is not { } clip)
                continue;
            car.AnimationStartTimer = a;
            car.CloseDoorOnGenerate = a > 0.99f;
            ZonesControl()?.RemoveClips(clip);
        }
        CustomDebug.Log("\tSetCars end", "#aaaaff");
    }

    /// <summary>
    /// The control found is kept in ResourceManager, and the scene is searched again only when that
    /// one is missing; the result can still be null, so callers must test it.
    /// </summary>
    static MultiplayerZonesControl? ZonesControl()
    {
        if (!ResourceManager.MPZonesControl.Exists())
            ResourceManager.MPZonesControl = FindObjectOfType<MultiplayerZonesControl>();
        return ResourceManager.MPZonesControl;
    }

    /// <summary>Remote call "SetEnemyState": one enemy found (static or car passenger) or created (wave) with the master's state.</summary>
    [PunRPC]
    void SetEnemyState(string target, string enemyName, short waveIndex, short typeIndex, short serialNumber, short viewId, Vector3 position,
        short health, short behaviour, short targetViewId, bool inCar, short aimTargetId, short aimMode, PhotonMessageInfo info)
    {
        CustomDebug.Log("\tSetEnemyState start", "#ffffdd");
        if (!Accepted(info, target, nameof(SetEnemyState)))
            return;
        CustomDebug.Log("\t\tSetEnemy -> name: " + enemyName + ", waveArg: " + waveIndex + ", typeArg: " + typeIndex + ", numberArg: " + serialNumber
            + ",pID: " + viewId + ", hp: " + health + ", curBeh: " + behaviour, "#bada55");
        SetEnemyState(enemyName, waveIndex, typeIndex, serialNumber, viewId, position, health, behaviour, targetViewId, inCar, aimTargetId, aimMode);
        CustomDebug.Log("\tSetEnemyState end", "#ffffdd");
    }

    /// <summary>
    /// The wave index tells where the enemy comes from: -2 is a car passenger and -1 a static
    /// enemy, both found by name among those already here, and 0 or more is a wave enemy that has
    /// to be created. A value below -2 matches no case and changes nothing.
    /// </summary>
    public void SetEnemyState(string enemyName, int waveIndex, int typeIndex, int serialNumber, int viewId, Vector3 position,
        short health, short behaviour, int targetViewId, bool inCar, short aimTargetId, short aimMode)
    {
        switch (waveIndex)
        {
            case -2:
                foreach (var car in MissionManager.Cars ?? [])
                {
                    // The search with true also covers inactive children, so the seats of a car
                    // that is switched off are found.
                    var seats = car.Exists() ? car._positions ?? car.GetComponentInChildren<CarBoardingPositions>(true) : null;
                    if (!seats.Exists())
                        continue;
                    foreach (var seat in seats.CarSeats)
                    {
                        if (!seat.Passenger.Exists() || seat.Passenger.name != enemyName || seat.Passenger.GetComponent<EnemyAi_Container>() is not { } passenger)
                            continue;
                        SetUpExistingEnemy(passenger, viewId, health, behaviour, aimTargetId, aimMode);
                        // Being on this list is what spares the enemy when RemoveDisabledEnemies
                        // ends the snapshot.
                        _snapshotEnemies?.Add(passenger);
                        // On the master this passenger has already left the car, so his exit is
                        // completed here as well.
                        if (!inCar && passenger.DriveControl.Exists())
                            passenger.DriveControl.FinalizeExitCar(false);
                    }
                }
                break;
            case -1:
                foreach (var enemy in MissionManager.NewStaticEnemies ?? [])
                {
                    if (enemy.Exists() && enemy.name == enemyName)
                    {
                        SetUpExistingEnemy(enemy, viewId, health, behaviour, aimTargetId, aimMode);
                        _snapshotEnemies?.Add(enemy);
                    }
                }
                break;
            case >= 0:
                // With no spawner in the scene, or when it creates nothing, there is no enemy to
                // set up or to name in the list.
                if (FindObjectOfType<EnemyInstantiate>() is not { } spawner
                    || spawner.InstantiateEnemyOnClient(typeIndex, waveIndex, serialNumber, viewId, position, targetViewId) is not { } created)
                    return;
                // Health arrives as a percentage of the enemy's basic health and the result is cut
                // to a whole number: with a basic health of 250, 40 gives 100 and 33 gives 82.
                if (created.BaseControl.Exists())
                    created.BaseControl.SetHealthOnReconnect((short)(int)(created.Parameters.Basic.Health * health / 100f));
                created.CurrentBehaviour = (EnemyAIControl.BehaviourType)behaviour;
                _snapshotEnemies?.Add(created);
                break;
        }
    }

    static void SetUpExistingEnemy(EnemyAi_Container enemy, int viewId, short health, short behaviour, short aimTargetId, short aimMode)
    {
        enemy.gameObject.SetActive(true);
        enemy.CurrentBehaviour = (EnemyAIControl.BehaviourType)behaviour;
        enemy.OnSpawned();
        // Health is set after OnSpawned, so the snapshot's value is written over whatever spawning
        // left there.
        if (enemy.BaseControl.Exists())
            enemy.BaseControl.SetHealthOnReconnect((short)(int)(enemy.Parameters.Basic.Health * health / 100f));
        if (enemy.PhotonViewEnemy is { } view && view.Exists())
        {
            var client = view.Client;
            var taken = client.Views.Find(viewId);
            // The id is taken only when it is free or already this view's own. Remote calls find
            // their object by view id, so two views must not share one.
            if (taken is null || taken == view)
            {
                view.ViewID = viewId;
                // A master id of 0 or less names no player, so ownership then stays where it is.
                if (MultiplayerManager.Instance.CurrentMatch is { } match && match.GetMasterId() > 0)
                    view.TransferOwnership(match.GetMasterId());
            }
            else
                Debug.LogError($"Enemy {enemy.name} is sent with view {viewId}, which {taken.name} holds; its view is left as it is.");
        }
        if (enemy.NetworkControl.Exists())
        {
            enemy.NetworkControl.SetTarget(aimTargetId);
            // The mode arrives as a plain number; one that the enum does not define is skipped and
            // the aim state stays unchanged.
            if (Enum.IsDefined((EnemyEnumerations.AimMode)aimMode))
                enemy.NetworkControl.SetAimState((EnemyEnumerations.AimMode)aimMode);
        }
        enemy.RegisterPhotonView();
        // ClearState emptied the live list through Retire, so a restored enemy must be put back;
        // the test keeps it from being listed twice.
        if (!ResourceManager.AllCopsEnemyAiNew.Contains(enemy))
            ResourceManager.AllCopsEnemyAiNew.Add(enemy);
        MissionManager.AddTargetArrow(enemy.gameObject);
    }

    /// <summary>
    /// Remote call "RemoveDisabledEnemies", the end of the snapshot's enemies: a copy the snapshot did not name is one
    /// the master no longer has (destroyed while this player was away), so it goes; enemies switched off here leave the live list.
    /// </summary>
    [PunRPC]
    void RemoveDisabledEnemies(string target, PhotonMessageInfo info)
    {
        CustomDebug.Log("\tRemoveDisabledEnemies start", "#ffddff");
        if (!Accepted(info, target, nameof(RemoveDisabledEnemies)))
            return;
        // The list is null when no ClearState began a snapshot. Nothing is retired then, since
        // there is nothing to compare with.
        if (_snapshotEnemies is { } named)
        {
            // With A and B named by the snapshot and A, B and C present here, C is retired.
            foreach (var stale in EnemiesHere().Where(e => !named.Contains(e)))
            {
                Debug.Log("Enemy " + (stale.Exists() ? stale.name : "(gone)") + " is not in the master's mission; its copy goes.");
                Retire(stale);
            }
            // Null ends the snapshot: a later SetEnemyState still sets up its enemy but records it
            // nowhere.
            _snapshotEnemies = null;
        }
        ResourceManager.AllCopsEnemyAiNew.RemoveAll(e => !e.Exists() || !e.gameObject.activeSelf);
        CustomDebug.Log("\tRemoveDisabledEnemies end", "#ffddff");
    }

    /// <summary>Remote call "SetPlayers": each client takes its own entry of the master's list (bag, health, regeneration).</summary>
    [PunRPC]
    void SetPlayers(string target, short viewId, bool bag, short health, short regeneration, PhotonMessageInfo info)
    {
        CustomDebug.Log("\tSetPlayers start", "#aaffaa");
        if (!Accepted(info, target, nameof(SetPlayers)))
            return;
        SetPlayers(viewId, bag, health, regeneration);
        CustomDebug.Log("\tSetPlayers end", "#aaffaa");
    }

    public static void SetPlayers(int viewId, bool bag, short health, short regeneration)
    {
        // The master's list has an entry per player; an entry whose view id is not the local
        // player's is passed over.
        if (LocalPlayer is null || viewId != LocalViewId() || LocalControl is not { } control)
            return;
        if (ResourceManager.PlayerContainer?.InventorySc is { Bag: { } bagObject } && bagObject.Exists())
            bagObject.SetActive(bag);
        // Both values are percentages of this player's MaxHealth: 60 with a maximum of 200 gives a
        // health of 120.
        var h = health * 0.01f;
        // This must run before Health is written, because the old value shows that the player is
        // down here while the master has him alive.
        if (h > 0f && control.Health <= 0f)
            control.ExitDownMode();
        control.Health = h * control.MaxHealth;
        var r = regeneration * 0.01f;
        control.GetCurrentRegenerationAmount = r * control.MaxHealth;
        // Regeneration starts only when its amount and the health are clearly apart: 60 and 80
        // differ by 0.2 and start it, 60 and 61 differ by 0.01 and do not.
        if (MathF.Abs(r - h) > 0.02f)
            control.StartRegenOnReconnect();
    }

    /// <summary>Remote call "SetPlayersActiveState": one character shown or hidden.</summary>
    [PunRPC]
    void SetPlayersActiveState(string target, short viewId, bool active, PhotonMessageInfo info)
    {
        CustomDebug.Log("\tSetPlayersActiveState start", "#ffaaaa");
        if (!Accepted(info, target, nameof(SetPlayersActiveState)))
            return;
        // A view id with no known character gives null, and the call then changes nothing.
        if (ResourceManager.PlayersPositions.GetValueOrDefault(viewId) is { } character && character.Exists())
            character.gameObject.SetActive(active);
        CustomDebug.Log("\tSetPlayersActiveState end", "#ffaaaa");
    }

    /// <summary>Remote call "SetWeapon": the remote body of that view switches on when its weapon differs; only its own player may say so.</summary>
    [PunRPC]
    void SetWeapon(short weaponIndex, short viewId, PhotonMessageInfo info)
    {
        if (info.Sender is not { } sender)
            return;
        // The lookup uses the client that this object's own view belongs to, and the global client
        // only when there is no such view.
        var body = (photonView.Exists() ? photonView.Client : PhotonNetwork.Client).Views.Find(viewId);
        if (body is null || body.OwnerActorNr != sender.ActorNumber)
        {
            Debug.LogWarning($"\"SetWeapon\" from player {sender.ActorNumber} for view {viewId}, which is not his body; ignored.");
            return;
        }
        foreach (var player in ResourceManager.PlayersInventoryScripts ?? [])
        {
            if (!player.Exists() || ViewIdOf(player.gameObject) != viewId)
                continue;
            // SwitchWeapon is told no slot, so the comparison keeps a repeated message from
            // switching away from the right weapon.
            if (player.CurrentWeaponIndex != weaponIndex)
                player.SwitchWeapon();
            return;
        }
    }
}
