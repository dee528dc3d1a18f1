using static MissionDocumentReader;
using static MissionManager;

/// <summary>
/// Builds the loaded mission's money objects, loot, props and drill areas, and hands the scene's action-position
/// markers to the money buttons it places.
/// </summary>
public static class MissionPropBuilder
{
    const string MoneyObjectsFolder = "Props/MoneyObjects/";
    const string CollectableObjectsFolder = "Props/CollectableObjects/";
    const string MiscObjectsFolder = "Props/MiscObjects/";
    const string DrillAreaTemplate = "Props/DrillArea";
    const float ActionPositionReach = 5f;
    const float ActionPositionTake = 3f;

    static List<RobObjectPositions> _actionPositions = [];
    static List<RobObjectPositions> _unusedPositions = [];
    static List<RobObjectPositions> _usedPositions = [];

    static MissionPropBuilder() => Runtime.ResetCallbacks += Forget;

    /// <summary>Places the money objects, loot, props and drill areas of <see cref="MissionManager.PropsData"/>; a bad item stops the section with an error.</summary>
    public static void Build()
    {
        const string where = "\"Props\"";
        var props = PropsData ?? throw new MissionDocumentException("the \"Props\" section is missing.");
        _actionPositions = [.. EngineObject.FindObjectsOfType<RobObjectPositions>()];
        // A new build hands out the scene's markers afresh; those of an earlier build are not taken.
        _unusedPositions = [];
        _usedPositions = [];
        var money = RequiredObjects(props, "MoneyProps", where);
        var misc = RequiredObjects(props, "MiscProps", where);
        var drills = RequiredObjects(props, "DrillAreas", where);
        for (var i = 0; i < money.Count; i++)
            ReadMoneyProp(money[i], $"\"MoneyProps\" item {i}");
        for (var i = 0; i < misc.Count; i++)
        {
            var item = misc[i];
            var prop = PlaceProp(MissionTemplates.Instantiate(MiscObjectsFolder, item.GetString("PrefabName"), $"\"MiscProps\" item {i}"), item, $"\"MiscProps\" item {i}", true);
            if (prop is not null && item.GetString("Name") is { } name)
                prop.name = name;
        }
        for (var i = 0; i < drills.Count; i++)
            PlaceProp(MissionTemplates.Instantiate(DrillAreaTemplate, $"\"DrillAreas\" item {i}"), drills[i], $"\"DrillAreas\" item {i}", true);
        Built.Sections.Add("Props");
    }

    /// <summary>Gives a money button the nearest action-position marker within 3, and notes every marker within 5.</summary>
    public static void FindActionPositionForMoneyButton(GetMoney3DButton buttonArg)
    {
        RobObjectPositions? best = null;
        var bestDistance = ActionPositionTake;
        foreach (var marker in _actionPositions)
        {
            if (!marker.Exists())
                continue;
            var distance = Vector3.Distance(marker.transform.position, buttonArg.transform.position);
            if (distance < ActionPositionReach && !_unusedPositions.Contains(marker) && !_usedPositions.Contains(marker))
                _unusedPositions.Add(marker);
            if (distance < bestDistance)
            {
                best = marker;
                best.gameObject.SetActive(true);
                bestDistance = distance;
            }
        }
        if (best is null)
            return;
        buttonArg.ActionPositions ??= [];
        buttonArg.ActionPositions.Add(best.gameObject);
        _unusedPositions.Remove(best);
        _usedPositions.Add(best);
    }

    /// <summary>Switches off, in play, the markers near money objects that no button took.</summary>
    public static void TurnOffUnusedActionPoints()
    {
        if (!Application.isPlaying)
            return;
        foreach (var marker in _unusedPositions)
        {
            if (marker.Exists())
                marker.gameObject.SetActive(false);
        }
    }

    /// <summary>Lets go of the markers handed out or noted by the last build; the scene's markers stay known.</summary>
    public static void ReleaseMarkers()
    {
        _unusedPositions.Clear();
        _usedPositions.Clear();
    }

    static void Forget() => (_actionPositions, _unusedPositions, _usedPositions) = ([], [], []);

    static void ReadMoneyProp(BackendService.Data item, string where)
    {
        GetMoney3DButton? button = null;
        if (item.GetData("Parent") is { } parent)
        {
            var moneyObject = PlaceProp(MissionTemplates.Instantiate(MoneyObjectsFolder, parent.GetString("PrefabName"), where), parent, where, false);
            if (moneyObject is not null)
            {
                button = moneyObject.GetComponentInChildren<GetMoney3DButton>(true);
                if (button.Exists())
                    FindActionPositionForMoneyButton(button);
            }
        }
        if (item.GetData("Button") is { } placement && button.Exists())
        {
            button.transform.position = RequiredVector(placement, "Pos", where);
            if (button.MoneyContainer.Exists())
            {
                var container = RequiredData(placement, "Container", where);
                var box = button.MoneyContainer.transform;
                box.localPosition = RequiredVector(container, "Pos", where);
                box.localEulerAngles = RequiredVector(container, "Rot", where);
                box.localScale = RequiredVector(container, "Scale", where);
            }
        }
        var loot = item.GetDataList("CollObjects") ?? [];
        for (var i = 0; i < loot.Count; i++)
            PlaceProp(MissionTemplates.Instantiate(CollectableObjectsFolder, loot[i].GetString("PrefabName"), $"{where}, loot {i}"), loot[i], $"{where}, loot {i}", false);
    }

    /// <summary>Places a created prop at its world position and Euler angles (and local scale when asked) and records it.</summary>
    static GameObject? PlaceProp(GameObject? prop, BackendService.Data item, string where, bool scaled)
    {
        if (prop is null)
            return null;
        Built.ObjectsToDestroy.Add(prop);
        prop.transform.position = RequiredVector(item, "Pos", where);
        prop.transform.eulerAngles = RequiredVector(item, "Rot", where);
        if (scaled)
            prop.transform.localScale = RequiredVector(item, "Scale", where);
        return prop;
    }

    static BackendService.Data RequiredData(BackendService.Data data, string key, string where) =>
        data.GetData(key) ?? throw new MissionDocumentException($"{where}: required key \"{key}\" is missing or not an object.");
}
