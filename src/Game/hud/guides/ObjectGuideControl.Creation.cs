/*
 * Builds the guides that point at objective targets and the danger markers kept ready for later.
 * ReInitGuides empties the static lists and raises _inCreationPass before it calls CreateGuides,
 * so the copies made here land in _made and the next pass can destroy them. Objective guides go
 * through MakeGuide, whose set-up callback runs before the guide is listed and woken. Danger
 * guides fill the pools that the Show and Hide requests claim from and release to.
 */
using Engine.UI;
using Platform.DevSettings;

// The creation pass: a guide per objective target by the objective's exact type, then the danger pools.
public partial class ObjectGuideControl
{
    /// <summary>
    /// A pool's size caps how many dangers of its kind are marked at once: with both flashbang
    /// guides following a grenade, a third ShowGrenade finds none idle and changes nothing.
    /// </summary>
    const int FlashBangGuides = 2;
    const int GasGuides = 2;
    const int ExplosionGuides = 4;

    void CreateGuides()
    {
        // Without an objective list the pass ends before the danger pools are filled too, so
        // danger requests find nothing to claim until ReInitGuides runs again.
        if (MissionManager.Objectives is not { } objectives)
            return;
        foreach (var objective in objectives)
        {
            if (objective is not null)
                CreateObjectiveGuides(objective);
        }
        MakeDangers(GuidGoDangerFlashBang, Bomb, BombSmall, FlashBangGuides, GrenadeDangerGo, GrenadeDangerSc);
        MakeDangers(GuidGoDangerGasBomb, GasBomb, GasBombSmall, GasGuides, GasGrenadeDangerGo, GasGrenadeDangerSc);
        MakeDangers(GuidGoDangerExplosion, Explosion, ExplosionSmall, ExplosionGuides, DangerExplosionGo, DangerExplosionSc);
    }

    void CreateObjectiveGuides(MissionObjective objective)
    {
        // Exact types are compared, so a subclass matches only its own branch and the order of the
        // branches does not matter; a type not named here gets no guide.
        var type = objective.GetType();
        if (type == typeof(ObjectiveGoTo))
            GoToGuides(((ObjectiveGoTo)objective).GuideObjects, objective);
        else if (type == typeof(ObjectiveGoToMP))
            GoToGuides(((ObjectiveGoToMP)objective).GuideObjects, objective);
        else if (type == typeof(ObjectiveEscape))
            GoToGuides([((ObjectiveEscape)objective).Destination], objective);
        else if (type == typeof(ObjectiveEscapeMP))
            GoToGuides([((ObjectiveEscapeMP)objective).Destination], objective);
        else if (type == typeof(ObjectiveRobbing))
            RobbingGuides((ObjectiveRobbing)objective);
        else if (type == typeof(ObjectiveRobVault))
            VaultGuides((ObjectiveRobVault)objective);
        else if (type == typeof(ObjectiveOpenDoor) && ((ObjectiveOpenDoor)objective).Door is { } door && door.Exists())
            MakeGuide(GuidGo, NextName(GuidePrefix), PivotOf(door), objective, IconOpenDoor, IconOpenDoorSmall);
    }

    void GoToGuides(IEnumerable<GameObject?> targets, MissionObjective objective)
    {
        foreach (var target in targets)
        {
            if (!target.Exists())
                continue;
            var pivot = PivotOf(target);
            MakeGuide(GuidGo, NextName(GuidePrefix), pivot, objective, IconGoTo, IconGoToSmall, guide => guide.GoToObjectivTarget = pivot);
        }
    }

    void RobbingGuides(ObjectiveRobbing objective)
    {
        var log = PlatformServices.CrashLog;
        log.Log("SetObjectiveObjectiveRobbing 0, Mission name: " + MissionManager.MissionName);
        log.Log("SetObjectiveObjectiveRobbing 0-a, Plaeyd mission type: " + EquipItem.PlayedMissionType);
        if (MPHelper.IsMultiplayer())
            log.Log(MatchBreadcrumb());
        log.Log("SetObjectiveObjectiveRobbing 1");
        for (var i = 0; i < objective.Objects.Count; i++)
        {
            if (objective.Objects[i] is not { } entry || !entry.Exists())
                continue;
            var money = entry.GetComponent<MoneyObjects>();
            // The digit before i is the step: step 2 of entry 3 logs as "23". Steps 5 and 6 are
            // written in the set-up callback, so a trail from 4 straight to 7 means no guide was
            // made.
            log.Log("SetObjectiveObjectiveRobbing 2" + i);
            var name = NextName(GuidePrefix);
            log.Log("SetObjectiveObjectiveRobbing 3" + i);
            var chosen = money.Exists() && money.GuideObject.Exists() && !Data.TutorialMode() ? money.GuideObject : entry;
            var target = PivotOf(chosen);
            log.Log("SetObjectiveObjectiveRobbing 4" + i);
            MakeGuide(GuidGo, name, target, objective, IconRobbing, IconRobbingSmall, guide =>
            {
                // Taken from the entry even when the guide points at its GuideObject, because
                // ResetDrillGuide finds the guide by comparing this script with the safe.
                guide.SafeScript = entry.GetComponent<SmallSafe>();
                log.Log("SetObjectiveObjectiveRobbing 5" + i);
                log.Log("SetObjectiveObjectiveRobbing 6" + i);
            });
            log.Log("SetObjectiveObjectiveRobbing 7" + i);
        }
    }

    /// <summary>
    /// Stops at the first missing link from match to room to room data and names it; label 0-c is
    /// used twice, so the words after it tell the cases apart.
    /// </summary>
    static string MatchBreadcrumb()
    {
        var match = MultiplayerManager.Instance.CurrentMatch;
        if (match is null)
            return "SetObjectiveObjectiveRobbing 0-a, CurrentMatch is null";
        if (match.GetMPRoom() is not { } room)
            return "SetObjectiveObjectiveRobbing 0-b, Room is null";
        if (room.RoomData is not { } data)
            return "SetObjectiveObjectiveRobbing 0-c, RoomData is null";
        return "SetObjectiveObjectiveRobbing 0-c, RoomData.MissionID: " + data.MissionID;
    }

    void VaultGuides(ObjectiveRobVault objective)
    {
        foreach (var entry in objective.Objects)
        {
            if (!entry.Exists())
                continue;
            MakeGuide(GuidGo, NextName(GuidePrefix), PivotOf(entry), objective, IconRobbing, IconRobbingSmall,
                guide => guide.VaultScript = entry.GetComponent<Vault>());
        }
    }

    void MakeDangers(GameObject? template, Sprite? icon, Sprite? small, int count, List<GameObject> objects, List<ObjectGuideDanger> guides)
    {
        for (var i = 0; i < count; i++)
        {
            // A copy without the component is skipped but stays inactive in _made until the next
            // pass; objects and guides therefore hold the same marker at the same index.
            if (Make(template, null) is not { } made || made.GetComponent<ObjectGuideDanger>() is not { } danger)
                continue;
            danger.TargetObject = null;
            objects.Add(made);
            guides.Add(danger);
            SetIcon(made, icon, small);
            made.SetActive(true);
        }
    }
}
