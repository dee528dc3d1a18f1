using Engine.UI;
using static MissionDocumentReader;

public partial class MissionManager
{
    const string CompanionsFolder = "Companions/";
    const string PopupsFolder = "UiElements/";
    const string MenuPopupCanvas = "PopUp";
    const string MissionPopupCanvas = "CanvasNewImported";
    const int FirstButtonViewId = 100;

    /// <summary>
    /// Builds everything the loaded document describes, in an order where later steps use what earlier ones made.
    /// A missing section or a bad item stops the build at that step with an error; earlier steps stay.
    /// </summary>
    public static void LoadObjectsFromJSON()
    {
        if (!Application.isPlaying)
        {
            ResourceManagerAssetBundle.UnloadBundles();
            ResourceManagerAssetBundle.LoadBundleHeaders();
        }
        // Every mission numbers its views afresh: counting on across a session's missions runs the buttons' numbers
        // into the characters' block from 500.
        ResetPhotonIDs();
        if (Objectives is null)
            return;
        try
        {
            MissionObjectiveBuilder.Build();
            FindObjectivesObjects();
            FindStartAndEndObjects();
            LoadStartPositionsFromJson();
            MissionWaveBuilder.Build();
            MissionStaticEnemyBuilder.Build();
            LoadTriggersFromJSON();
            LoadCarsFromJSON();
            LoadPropsFromJSON();
            TurnOffUnusedActionPoints();
            FindObjectsForConditions();
            FindObjectsForActions();
            FindSpawningPoints();
            FindWaveArea();
            InstantiateUI();
            LoadIntrosFromJSON();
            LoadDisabledAnimations();
            if (Application.isPlaying)
                AddEnemiesToPool();
        }
        catch (Exception e) when (e is MissionDocumentException or OverflowException)
        {
            Debug.LogError("The mission scene build stopped: " + e.Message);
        }
    }

    /// <summary>Runs one section reader on its own, as the editor does; a bad item is logged and what was read before it stays.</summary>
    static void Logged(Action read, string section)
    {
        try
        {
            read();
        }
        catch (Exception e) when (e is MissionDocumentException or OverflowException)
        {
            Debug.LogError($"The mission's {section} could not be loaded: " + e.Message);
        }
    }

    /// <summary>Numbers the build's characters and 3D buttons from their first view numbers again, as every client of a match does.</summary>
    public static void ResetPhotonIDs()
    {
        Built.RestartViewIds();
        Control3dButtons.InstanceCounter = FirstButtonViewId;
    }

    /// <summary>Moves the start points, or creates companions at their markers, from <see cref="StartPositionData"/>.</summary>
    public static void LoadStartPositionsFromJson()
    {
        var items = StartPositionData ?? throw new MissionDocumentException("the \"StartPositions\" section is missing.");
        for (var i = 0; i < items.Count; i++)
        {
            var where = $"\"StartPositions\" item {i}";
            var item = items[i];
            var prefabName = item.GetString("PrefabName");
            if (string.IsNullOrEmpty(prefabName))
            {
                var point = i switch { 1 => StartObject2, 2 => StartObject3, _ => StartObject };
                if (point.Exists())
                {
                    point.transform.position = RequiredVector(item, "Pos", where);
                    point.transform.eulerAngles = RequiredVector(item, "Rot", where);
                }
                continue;
            }
            var marker = new GameObject("Companion" + i + "StartPosition");
            CompanionPositions.Add(marker);
            Built.ObjectsToDestroy.Add(marker);
            var companion = MissionTemplates.Instantiate(CompanionsFolder, prefabName, where);
            (Built.EnemiesForPool ??= []).Add(new EnemiesForPool(Enumerations.CharacterTypeForPool.Companion, prefabName));
            if (companion is null)
                continue;
            Built.ObjectsToDestroy.Add(companion);
            var position = RequiredVector(item, "Pos", where);
            var euler = RequiredVector(item, "Rot", where);
            var agent = companion.GetComponentInChildren<Engine.AI.NavMeshAgent>(true);
            if (agent.Exists())
                agent.Warp(position);
            else
                companion.transform.position = position;
            companion.transform.localEulerAngles = euler;
            marker.transform.position = position;
            marker.transform.localEulerAngles = euler;
            companion.SetActive(true);
            Companions.Add(companion);
        }
    }

    /// <summary>Replaces <see cref="ActionManager.Triggers"/> with the triggers of <see cref="TriggersData"/>; none when the section is absent.</summary>
    public static void LoadTriggersFromJSON()
    {
        ActionManager.Triggers = [];
        if (TriggersData is null)
            return;
        for (var i = 0; i < TriggersData.Count; i++)
        {
            var item = TriggersData[i];
            var where = $"\"Triggers\" item {i}";
            var trigger = new CustomEventTrigger
            {
                Disabled = RequiredBool(item, "Disabled", where),
                Description = item.GetString("Description"),
            };
            foreach (var action in RequiredObjects(item, "Actions", where))
                TriggerAction.CreateNewAction(null, action.GetString("Type")).ParseFromJSON(trigger, action);
            foreach (var condition in RequiredObjects(item, "Conditions", where))
                TriggerCondition.CreateNewCondition(null, condition.GetString("Type")).ParseFromJSON(trigger, condition);
            ActionManager.Triggers.Add(trigger);
        }
        Built.Sections.Add("Triggers");
    }

    /// <summary>Lets every trigger's conditions look up their scene objects again, then its actions theirs.</summary>
    public static void FindObjectsForActions()
    {
        foreach (var trigger in ActionManager.Triggers)
        {
            foreach (var condition in trigger.conditions)
                condition.FindObjectsOnLoad();
            foreach (var action in trigger.actions)
                action.FindObjectsOnLoad();
        }
    }

    /// <summary>Finds or creates the popup panel of every show-popup action and stretches a created one over the popup canvas.</summary>
    public static void InstantiateUI()
    {
        foreach (var trigger in ActionManager.Triggers)
        {
            foreach (var action in trigger.actions)
            {
                if (action.GetType() == typeof(ActionShowPopupPanel))
                    FindPopup((ActionShowPopupPanel)action);
            }
        }
    }

    /// <summary>Collects, once each, the car clips that <see cref="DisabledAnimationsData"/> names.</summary>
    public static void LoadDisabledAnimations() => MissionCarBuilder.CollectDisabledClips();

    static void FindPopup(ActionShowPopupPanel action)
    {
        var popup = action.PopupName is null ? null : GameObject.Find(action.PopupName);
        if (!popup.Exists())
        {
            const string where = "Popup of a trigger action";
            if (!MissionTemplates.CheckName(action.PopupName, where))
                return;
            // A tutorial heist's document also carries the menu's tutorial that follows it, whose popups sit in the
            // menu's scene: a mission builds only the popups it has templates for, and says so if a trigger shows another.
            if (!CheckActiveScene.IsMenu() && !Resources.Load<GameObject>(PopupsFolder + action.PopupName).Exists())
                return;
            popup = MissionTemplates.Instantiate(PopupsFolder, action.PopupName, where);
            if (popup is null)
                return;
            popup.name = action.PopupName!;
            var canvas = GameObject.Find(CheckActiveScene.IsMenu() ? MenuPopupCanvas : MissionPopupCanvas);
            if (canvas.Exists())
            {
                popup.transform.SetParent(canvas.transform);
                popup.transform.SetSiblingIndex(canvas.transform.childCount - 2);
                popup.transform.localScale = Vector3.One;
                if (popup.TryGetComponent<RectTransform>(out var rect))
                {
                    rect.offsetMin = Vector2.Zero;
                    rect.offsetMax = Vector2.Zero;
                }
            }
        }
        action.Popup = popup;
        action.GameTutorial = popup.GetComponent<TutorialPopupPanel>();
        action.MenuTutorial = popup.GetComponent<TutorialPopupPanelMenu>();
    }
}
