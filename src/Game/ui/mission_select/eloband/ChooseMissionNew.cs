using Engine.Rendering;
using static Enumerations;

/// <summary>A button of the older mission menu: one shown mission with its countdown; a tap makes it the chosen mission.</summary>
public class ChooseMissionNew : Behaviour
{
    const int MinShowSeconds = 27;
    const int MaxShowSeconds = 32;

    public BackendService.Data? ShownMission;
    public BackendService.Data? DerivedMission;
    public int MissionEloRating;
    public MissionDifficulty Difficulty;
    public string? SceneName;
    public string? MissionName;
    public string? MissionData;
    public MeshRenderer? Icon;
    public Texture2D[] IconSprites = [];
    public bool Fixed;
    public DateTime ShowUntil;
    float _showDuration;
    MissionButtonsContainerNew? _missionButtonContainer;

    public float ShowDuration => _showDuration;

    protected override void Start()
    {
        if (!Fixed)
            _missionButtonContainer = transform.parent?.GetComponent<MissionButtonsContainerNew>();
    }

    public void SetParameters(BackendService.Data? mission, BackendService.Data? derivedMission, int elo, MissionDifficulty diff, bool newButton)
    {
        if (mission?.GetString("Name") is not { } name)
            return;
        (MissionEloRating, Difficulty, ShownMission, DerivedMission) = (elo, diff, mission, derivedMission);
        (SceneName, MissionName, MissionData) = (mission.GetString("SceneName"), name, mission.JSON);
        var icon = GetIconSprite(SceneName ?? string.Empty);
        if (Icon?.material is { } material && icon < IconSprites.Length)
            material.mainTexture = IconSprites[icon];
        gameObject.SetActive(true);
        _showDuration = GameRandom.Range(MinShowSeconds, MaxShowSeconds);
        if (Fixed)
            return;
        if (newButton)
        {
            ShowUntil = DateTime.Now.AddSeconds(_showDuration);
            (PlayerParameters.ShownMissionDurations ??= []).Add(ShowUntil);
            return;
        }
        var p = MissionButtonsContainerNew.ShownButtons.IndexOf(this);
        ShowUntil = p >= 0 && p < (PlayerParameters.ShownMissionDurations?.Count ?? 0) ? PlayerParameters.ShownMissionDurations![p] : DateTime.Now;
        _showDuration = (float)(ShowUntil - DateTime.Now).TotalSeconds;
    }

    public static int GetIconSprite(string sceneName) =>
        sceneName.Contains("Airport", StringComparison.Ordinal) ? (sceneName.Contains("Hangar", StringComparison.Ordinal) ? 3 : 0)
        : sceneName.Contains("Bank", StringComparison.Ordinal) ? 1
        : sceneName.Contains("Tunnel", StringComparison.Ordinal) ? 2
        : sceneName.Contains("Garage", StringComparison.Ordinal) ? 5
        : sceneName.Contains("Jewlery", StringComparison.Ordinal) ? 4
        : sceneName.Contains("Warehouse", StringComparison.Ordinal) ? 3
        : 0;

    protected override void Update()
    {
        if (Fixed || string.IsNullOrEmpty(SceneName) || _showDuration <= 0f)
            return;
        _showDuration -= Time.deltaTime;
        if (_showDuration > 0f)
            return;
        _missionButtonContainer?.ShowOther(this);
        MissionButtonsContainerNew.ShownButtons.Remove(this);
        _missionButtonContainer?.RemoveButtonIndex(this);
        gameObject.SetActive(false);
    }

    public void OnClick()
    {
        MissionManager.EloSpan = MissionEloRating == -1 ? 1 : Data.GetEloSpanNumber(MissionEloRating);
        EquipItem.SceneName = SceneName;
        EquipItem.MissionData = ShownMission;
        PlayerParameters.ButtonIndex = _missionButtonContainer?.FindIndex(this) ?? -1;
        MissionManager.DerivedMission = DerivedMission;
    }
}
