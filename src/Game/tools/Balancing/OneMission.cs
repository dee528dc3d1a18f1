using Engine.UI;
using static MissionsBalance.MissionStr;

/// <summary>One mission row of the balancing screen: a title that folds the copies' lines out and in, and a selection toggle.</summary>
public class OneMission : Behaviour
{
    public const float CollapsedHeight = 60f;

    public RectTransform? ElementTransform;
    public Text? MissionName;
    public Text? MissionEloDesc;
    public bool Collapsed = true;
    public bool Selected;
    public Toggle? toggle;
    [NonSerialized] public MissionsBalance? control;
    [NonSerialized] public int _missionIndex;

    protected override void Awake()
    {
        if (toggle.Exists())
            toggle.onValueChanged.AddListener(_ => OnValueChange());
    }

    protected override void Start()
    {
        Collapsed = true;
        if (toggle.Exists())
            toggle.SetIsOnWithoutNotify(false);
    }

    public void SetParameters(string MissionNameArg, string MissionEloDescArg, MissionsBalance controlArg, int missionIndexArg)
    {
        if (MissionName.Exists())
            MissionName.text = MissionNameArg;
        if (MissionEloDesc.Exists())
        {
            MissionEloDesc.gameObject.SetActive(false);
            MissionEloDesc.text = MissionEloDescArg;
            LayoutRebuilder.ForceRebuildLayoutImmediate(MissionEloDesc.rectTransform);
        }
        SetHeight(CollapsedHeight);
        control = controlArg;
        _missionIndex = missionIndexArg;
    }

    /// <summary>The title's tap: folds the row the other way and refits the list.</summary>
    public void OnClick()
    {
        Fold(!Collapsed);
        if (control.Exists())
            control.RefreshView();
    }

    public void Expand()
    {
        if (Collapsed)
            Fold(false);
    }

    public void Collapse()
    {
        if (!Collapsed)
            Fold(true);
    }

    public void Select() => SetSelected(true);

    public void Deselect() => SetSelected(false);

    /// <summary>The toggle's change: the mission records the toggle's state.</summary>
    public void OnValueChange()
    {
        if (!toggle.Exists())
            return;
        Selected = toggle.isOn;
        Record();
    }

    void SetSelected(bool value)
    {
        if (Selected == value)
            return;
        Selected = value;
        if (toggle.Exists())
            toggle.SetIsOnWithoutNotify(value);
        Record();
    }

    void Record()
    {
        if (!control.Exists() || _missionIndex < 0 || _missionIndex >= control.originalMission.Count)
            return;
        OriginalMissionInfo.SetChecked(Selected, control.originalMission, control.originalMission[_missionIndex]);
    }

    void Fold(bool collapsed)
    {
        Collapsed = collapsed;
        if (!MissionEloDesc.Exists())
        {
            SetHeight(CollapsedHeight);
            return;
        }
        MissionEloDesc.gameObject.SetActive(!collapsed);
        if (collapsed)
        {
            SetHeight(CollapsedHeight);
            return;
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(MissionEloDesc.rectTransform);
        SetHeight(MissionEloDesc.preferredHeight + CollapsedHeight);
    }

    void SetHeight(float height)
    {
        if (ElementTransform.Exists())
            ElementTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, height);
    }
}
