/*
 * Hands a target to the HUD's objectives control, which adds or removes its enemy guide; the
 * target is resolved by name when the keys are read and on load, and execution uses that result
 * without another lookup.
 */
using static ScriptObjects;
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Puts an enemy guide on the target named by "TargetName", or takes it off when "Enable" is false.</summary>
public class ActionTurnOnOffEnemyGuide : SceneObjectAction
{
    public GameObject? Target;
    string _targetName = string.Empty;
    public bool Enable;

    public override void ExecuteAction()
    {
        CustomDebug.Log("Turn on tracker: target: " + _targetName + ", target found: " + (Target.Exists() ? "True" : "False"), "#aaffaa");
        // Without a target or the HUD control, the log line is all the action does.
        if (!Target.Exists() || !ResourceManager.HudObjectivesInfoControlV2.Exists())
            return;
        if (Enable)
            ResourceManager.HudObjectivesInfoControlV2.AddEnemyGuide(Target);
        else
            ResourceManager.HudObjectivesInfoControlV2.RemoveEnemyGuide(Target);
    }

    public override void FindObjectsOnLoad() => Target = FindActive(_targetName);

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        _targetName = dataArg.GetString("TargetName") ?? string.Empty;
        // The key is optional here: a missing "Enable" reads as false, which takes the guide off.
        Enable = dataArg.GetBoolean("Enable") ?? false;
        Target = FindActive(_targetName);
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg)
    {
        itemArg["TargetName"] = Target.Exists() ? Target.name : string.Empty;
        itemArg["Enable"] = Enable;
    }
}
