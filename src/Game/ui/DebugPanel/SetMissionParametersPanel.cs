using Engine.UI;

/// <summary>
/// The developer modification panel's view of the mission chosen in the menu: its name, its description and, when a
/// preview picture of its scene is given, that picture. It reads the chosen mission's document as the mission panel does.
/// </summary>
public class SetMissionParametersPanel : Behaviour
{
    const string NoneChosen = "CHOOSE A MISSION ON THE CRIME MAP";

    /// <summary>Preview pictures, each named after a mission's scene.</summary>
    public List<Sprite> AllMissionsPreview = [];
    public Image? MissionPreview;
    public Text? MissionName;
    public GameObject? ObjectivePanel;

    [NonSerialized] Dictionary<string, Sprite> _allMissionsPreviewDictionary = [];

    protected override void Start()
    {
        _allMissionsPreviewDictionary = [];
        foreach (var picture in AllMissionsPreview)
            _allMissionsPreviewDictionary[picture.name] = picture;
        SetParameters(string.Empty, string.Empty);
    }

    /// <summary>Shows the chosen mission; the arguments are not read, the chosen mission is the menu's.</summary>
    public void SetParameters(string sceneNameArg, string missionXMLDataArg)
    {
        if (EquipItem.MissionData is not { } mission)
        {
            if (MissionName != null)
                MissionName.text = NoneChosen;
            return;
        }
        MissionManager.LoadMissionFromJSON(mission.JSON, true);
        if (MissionName != null)
            MissionName.text = MissionManager.MissionName ?? string.Empty;
        if (ObjectivePanel.Exists() && ObjectivePanel.GetComponentInChildren<Text>(true) is { } description)
            description.text = MissionManager.MissionDescription ?? string.Empty;
        if (MissionPreview != null && MissionManager.SceneName is { } scene && _allMissionsPreviewDictionary.TryGetValue(scene, out var picture))
            MissionPreview.sprite = picture;
    }
}
