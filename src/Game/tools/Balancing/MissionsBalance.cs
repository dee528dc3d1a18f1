using System.Globalization;
using System.Text;
using Assets.DataModels;
using Engine.InputSystem;
using Engine.UI;
using static MissionsBalance.MissionStr;

/// <summary>
/// Developer screen that re-balances the Elo ratings of derived missions: the copy in the referent span fixes where the
/// mission sits inside that span (the percent factor), and every other copy moves to the same place in its own span.
/// It only computes and shows; nothing is saved or sent.
/// </summary>
public partial class MissionsBalance : Behaviour
{
    public const string PopupName = "MissionsBalance";

    public List<OriginalMissionInfo> originalMission = [];

    /// <summary>The span set; the opener gives the screen the configuration's.</summary>
    [NonSerialized] public EloSpanSetDataModel? spanSets;
    public int ReferentSpan = 2;

    /// <summary>The highest span; it is open upward, so it takes the width of the span below it.</summary>
    public int MaxEloSpan = 10;
    public OneMission? OneMission;
    public RectTransform? ParentRectTransform;
    [NonSerialized] public List<RectTransform> resListUi = [];
    [NonSerialized] public List<OneMission> resListMissions = [];
    [NonSerialized] public bool onlyOnce = true;

    /// <summary>Opens the screen over the menu with the configuration's Elo spans and shows its missions; none outside the menu.</summary>
    public static MissionsBalance? Open()
    {
        if (!PopupController.Instance.Exists() || PopupController.Instance.ShopPopupInstant(PopupName) is not { } popup)
            return null;
        var screen = popup.GetComponent<MissionsBalance>();
        if (!screen.Exists())
            return null;
        screen.spanSets ??= MetaData.EloSpan;
        screen.BuildView();
        return screen;
    }

    protected override void Update()
    {
        if (onlyOnce && GameSparksManager.instance.Exists())
        {
            onlyOnce = false;
            DeviceAuthentication();
        }
        if (CustomInput.GetKeyDown(KeyCode.A))
        {
            foreach (var mission in originalMission)
                if (mission.Checked)
                    Debug.Log(mission.FullName);
        }
    }

    /// <summary>Starts a device login; the answer is not awaited.</summary>
    public void DeviceAuthentication() => _ = new AuthProviderDevice().SendConnectRequest();

    public void Recalculate()
    {
        if (FindSpan(ReferentSpan) is not { } referentSpan)
        {
            Debug.LogError($"Mission balancing: the span set has no referent span {ReferentSpan}; nothing was recalculated.");
            return;
        }
        for (var i = 0; i < originalMission.Count; i++)
            Rebalance(originalMission[i], referentSpan);
    }

    void Rebalance(OriginalMissionInfo mission, EloSpanEntry referentSpan)
    {
        var oldCopies = mission.Copies;
        var referentIndex = oldCopies.FindIndex(c => c.OriginalEloSpan == ReferentSpan);
        if (referentIndex < 0)
        {
            Debug.Log("Mission without copies or wrong copies : " + mission.FullName + " ID:" + mission.Mission_ID);
            return;
        }
        var referent = oldCopies[referentIndex] with { OldEloRating = oldCopies[referentIndex].EloRating };
        var factor = (referent.EloRating - referentSpan.EloSpanStart) / (float)(referentSpan.EloSpanEnd - referentSpan.EloSpanStart);
        var copies = new List<MissionInfo> { referent };
        foreach (var old in oldCopies)
        {
            if (old.OriginalEloSpan == ReferentSpan)
                continue;
            copies.Add(old with { EloRating = NewRating(factor, old.OriginalEloSpan), OldEloRating = old.EloRating });
        }
        var index = originalMission.IndexOf(mission);
        originalMission[index] = mission with { Copies = copies };
        OriginalMissionInfo.Change(originalMission[index], referent.EloRating, factor, originalMission);
        OriginalMissionInfo.OrderBy(originalMission, originalMission[index]);
    }

    /// <summary>The rating at <paramref name="factor"/> of the span's width, truncated; a negative or infinite one is the span's start.</summary>
    int NewRating(float factor, int spanNumber)
    {
        var (start, end) = Bounds(FindSpan(spanNumber));
        var width = spanNumber == MaxEloSpan ? Width(FindSpan(spanNumber - 1)) : end - start;
        var rating = factor * width + start;
        return rating < 0f || float.IsInfinity(rating) ? start : (int)rating;
    }

    static (int Start, int End) Bounds(EloSpanEntry? span) => span is null ? (0, 0) : (span.EloSpanStart, span.EloSpanEnd);

    static int Width(EloSpanEntry? span) => Bounds(span).End - Bounds(span).Start;

    EloSpanEntry? FindSpan(int number) => spanSets?.EloSpan?.Find(s => s.EloSpanNumber == number);

    public void BuildView()
    {
        foreach (var row in resListMissions)
            if (row.Exists())
                DestroyImmediate(row.gameObject);
        resListUi.Clear();
        resListMissions.Clear();
        if (!OneMission.Exists() || !ParentRectTransform.Exists())
            return;
        for (var i = 0; i < originalMission.Count; i++)
        {
            var mission = originalMission[i];
            var row = Instantiate(OneMission.gameObject, ParentRectTransform, false).GetComponent<OneMission>()!;
            row.gameObject.SetActive(true);
            row.SetParameters(mission.Mission_ID + " " + mission.FullName, Describe(mission), this, i);
            resListMissions.Add(row);
            resListUi.Add(row.ElementTransform!);
        }
        RefreshView();
    }

    static string Describe(OriginalMissionInfo mission)
    {
        if (mission.Copies.Count == 0)
            return string.Empty;
        var text = new StringBuilder("Referent ELO: ").Append(mission.Span2Elo)
            .Append("   Percent factor: ").Append(mission.PercentFactor.ToString(CultureInfo.InvariantCulture));
        foreach (var copy in mission.Copies)
            text.Append('\n').Append("Original Span: ").Append(copy.OriginalEloSpan).Append("  New elo: ").Append(copy.EloRating)
                .Append("  Old Elo ").Append(copy.OldEloRating);
        return text.ToString();
    }

    /// <summary>Sets the rows' parent to the sum of the rows' heights, keeping its width.</summary>
    public void RefreshView()
    {
        if (!ParentRectTransform.Exists())
            return;
        var height = resListUi.Where(r => r.Exists()).Sum(r => r.sizeDelta.Y);
        ParentRectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Vertical, height);
    }

    public void ExpandAll()
    {
        foreach (var row in resListMissions)
            row.Expand();
        RefreshView();
    }

    public void CollapseAll()
    {
        foreach (var row in resListMissions)
            row.Collapse();
        RefreshView();
    }

    public void SelectAll()
    {
        foreach (var row in resListMissions)
            row.Select();
    }

    public void DeselectAll()
    {
        foreach (var row in resListMissions)
            row.Deselect();
    }
}
