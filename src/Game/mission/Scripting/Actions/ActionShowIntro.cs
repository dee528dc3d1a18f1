using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>Plays intro shot "Index" as a cinematic when its trigger fires.</summary>
public class ActionShowIntro : TriggerAction
{
    public int IntroIndex;

    /// <summary>Asks the scene's intro control for the shot; nothing without a control or with an index past the list.</summary>
    public override void ExecuteAction()
    {
        var control = GameObject.FindObjectOfType<IntroControlV2>();
        if (!control.Exists())
            return;
        if (MissionManager.Intros is { } intros && IntroIndex < intros.Count)
            control.ShowIntroFromMissionManager(IntroIndex);
        if (Data.TutorialMode())
            Look.SmallZoomToggle(false);
    }

    public override void RemapIndex(IndexedList list, Func<int, int> remap)
    {
        if (list == IndexedList.Intros)
            IntroIndex = remap(IntroIndex);
    }

    protected override bool ReadKeys(BackendService.Data dataArg)
    {
        IntroIndex = MissionDocumentReader.RequiredInt(dataArg, "Index", Where);
        return true;
    }

    protected override void WriteKeys(JsonObject itemArg) => itemArg["Index"] = IntroIndex;
}
