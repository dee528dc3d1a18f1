/*
 * Opens a mission on the player's behalf and lays out the beginner's road. InitializeAutoSelect
 * has to read the settings before AutoSelectMission uses them; that method then clicks a button
 * from the lists filled while the map's buttons are built. For the road, SetUpLinearProgression
 * makes the slots, the button building takes them through GetSlotLinearProgression, and
 * SetLinearProgressionState marks each button against the player's progress. It also remembers the
 * button in progress and its slot, which the road's own auto-select and the placing of the
 * multiplayer entry rely on.
 */
using Engine.Rendering;
using Engine.Toolkit.Curves;
using static Enumerations;

/// <summary>Which mission the map opens by itself, and the beginner's road of linear-progression missions.</summary>
public partial class CrimeMapPanel
{
    const float PathDepth = -2.2f;
    const float SlotDepth = -2.5f;
    const float LineWidth = 0.34f;
    const float ColourEdge = 0.005f;
    static readonly Color PathGrey = new(0.3f, 0.3f, 0.3f, 1f);
    public GameObject? LinearProgressionSlotsMultiplayer;
    public LineRenderer? LinearProgressionLinerenderer;
    public BezierCurve? LinearProgressionPath;
    public MapButtonSlot? MapSlotForLinearProgression;
    public int numberofSegmentsForLinearProgressionPath = 480;
    MapButtonSlot? _curetLinearProgressionMapButtonSlot;
    MapButton? _curetLinearProgressionMapButton;
    public Gradient gradient = new();
    GradientColorKey[] colorKey = [];
    GradientAlphaKey[] alphaKey = [];
    AutoSelectDifficulty _autoSelectDifficulty;
    AutoSelectRegion _autoSelectRegion;

    public class ButtonDifficultyAndRegion
    {
        public int MissionID = -1;
        public MissionDifficulty Difficulty = MissionDifficulty.Easy;
        public string Region = "R1";

        public ButtonDifficultyAndRegion()
        {
        }

        public ButtonDifficultyAndRegion(int missionID, MissionDifficulty difficulty, string region) => (MissionID, Difficulty, Region) = (missionID, difficulty, region);
    }

    public MapButton? CurrentLinearProgressionButton => _curetLinearProgressionMapButton;

    /// <summary>Reads the three auto-select settings; a text that names no value is logged and leaves auto-select off.</summary>
    public void InitializeAutoSelect()
    {
        var settings = Assets.DataModels.MetaData.UI_AB_Testing?.AutoSelect;
        _autoSelectType = Parse(settings?.Type, AutoSelectType.None);
        _autoSelectDifficulty = Parse(settings?.Difficulty, AutoSelectDifficulty.Any);
        _autoSelectRegion = Parse(settings?.Region, AutoSelectRegion.Any);
    }

    static T Parse<T>(string? text, T fallback) where T : struct, Enum
    {
        if (text == null)
            return fallback;
        // The text must match a name exactly, case included. Enum.Parse alone would also accept a
        // number such as "7", even one that no value has.
        if (Enum.GetNames<T>().Contains(text))
            return Enum.Parse<T>(text);
        Debug.LogError("Auto-select setting \"" + text + "\" names no " + typeof(T).Name + "; " + fallback + " is used.");
        return fallback;
    }

    public void AutoSelectMission()
    {
        if (_autoSelectType == AutoSelectType.MP && Data.Player.Region >= (Assets.DataModels.MetaData.Config?.Multiplayer?.UnlockAtRegion ?? 0))
        {
            // The branch ends here even when there is no multiplayer button, and then nothing
            // opens. A player below the unlock region goes on to the single-player choice instead;
            // without a configured region the limit is 0.
            _allMultiplayerMissions.FirstOrDefault()?.OnClick();
            return;
        }
        if (_autoSelectRegion == AutoSelectRegion.Any && _autoSelectDifficulty == AutoSelectDifficulty.Any)
        {
            // With no preference set, the draw is over all recorded mission buttons, without the
            // Shown filter applied further down.
            if (_allMissions.Count > 0)
                _allMissions[GameRandom.Range(0, _allMissions.Count)].OnClick();
            return;
        }
        var candidates = _allMissions.Where(b => b.Shown).Select(b => new ButtonDifficultyAndRegion(b.MissionId, b.Difficulty, GetRegion(b.MissionId))).ToList();
        var current = Assets.DataModels.UnlockedScenesPerRegionDataModel.RegionId(Data.Player.Region);
        // The filters run lazily: the first that finds a mission wins, and if none does, all shown
        // missions stay in the draw. Normal with Latest looks for a normal mission in the current
        // region, then for any mission there, then for any shown mission.
        var chosen = Tries().Select(t => candidates.Where(c => (t.Difficulty == null || c.Difficulty == t.Difficulty) && (!t.InCurrent || c.Region == current)).ToList())
            .FirstOrDefault(found => found.Count > 0) ?? candidates;
        if (chosen.Count == 0)
            return;
        var pick = chosen[GameRandom.Range(0, chosen.Count)];
        _allMissions.FirstOrDefault(b => b.MissionId == pick.MissionID)?.OnClick();
    }

    // The filters of the region and difficulty settings, tried in order until one finds a shown mission.
    IEnumerable<(MissionDifficulty? Difficulty, bool InCurrent)> Tries()
    {
        var latest = _autoSelectRegion == AutoSelectRegion.Latest;
        // A null difficulty matches every mission. Hard with Latest tries hard, normal and easy,
        // all within the current region; without Latest the same three are tried across all
        // regions. When the difficulty is Any and the region is not Latest, the list is empty and
        // the caller falls back to every shown mission.
        MissionDifficulty?[] order = _autoSelectDifficulty switch
        {
            AutoSelectDifficulty.Easy => [MissionDifficulty.Easy, MissionDifficulty.Normal, MissionDifficulty.Hard],
            AutoSelectDifficulty.Normal when latest => [MissionDifficulty.Normal, null],
            AutoSelectDifficulty.Normal => [MissionDifficulty.Normal],
            AutoSelectDifficulty.Hard => [MissionDifficulty.Hard, MissionDifficulty.Normal, MissionDifficulty.Easy],
            _ => latest ? [null] : [],
        };
        return order.Select(d => (d, latest));
    }

    public void AutoSelectMissionLinearProgression()
    {
        if (_curetLinearProgressionMapButton.Exists())
            _curetLinearProgressionMapButton.OnClick();
    }

    /// <summary>
    /// A mission that is not among the loaded ones counts as region R1.
    /// </summary>
    public static string GetRegion(int missionId) => CrimeMapMissions.LoadedMissions.FirstOrDefault(m => m.MissionID == missionId)?.Region ?? "R1";

    void SetLinearProgressionState(MapButton button, int index)
    {
        // With progress at 3, missions 0 to 2 are completed, 3 is in progress and 4 onwards are
        // disabled and locked. If progress lies past the last mission, no button reaches the
        // middle branch and the remembered button and slot keep their earlier values.
        var progress = Data.LinearProgressionIndex;
        if (index > progress)
        {
            button.DisableButton();
            button.SetLInearProgressionLocked(index);
        }
        else if (index == progress)
        {
            button.SetLInearProgressionInProgress(index);
            (_curetLinearProgressionMapButton, _curetLinearProgressionMapButtonSlot) = (button, button.MapButtonSlot);
        }
        else
        {
            button.SetLInearProgressionCompleted(index);
        }
    }

    /// <summary>
    /// Draws the road and makes one slot per mission along it from the template slot. A single mission stands at the
    /// road's start, and a second set-up reuses the slots made by the first.
    /// </summary>
    public void SetUpLinearProgression()
    {
        if (LinearProgressionPath == null)
        {
            Debug.LogError("The crime map has no linear-progression path; the road's missions get no slots.");
            return;
        }
        // The path's points are the markers below it, in hierarchy order.
        if (LinearProgressionPath.pointCount == 0)
            foreach (var point in LinearProgressionPath.GetComponentsInChildren<BezierPoint>(true))
                LinearProgressionPath.AddPoint(point);
        // At least one segment is kept because the loop below divides by this number. The line
        // needs one point more than it has segments, 481 for 480, so that both ends of the path
        // are drawn.
        var segments = Math.Max(numberofSegmentsForLinearProgressionPath, 1);
        if (LinearProgressionLinerenderer != null)
        {
            LinearProgressionLinerenderer.positionCount = segments + 1;
            for (var k = 0; k <= segments; k++)
                LinearProgressionLinerenderer.SetPosition(k, AtDepth(LinearProgressionPath.GetPointAt((float)k / segments), PathDepth));
        }
        SetUpLineColor();
        if (!MapSlotForLinearProgression.Exists())
            return;
        var template = MapSlotForLinearProgression.gameObject;
        // The missions have to be loaded before the first set-up: their count fixes how many slots
        // the road gets, and the template is used up below.
        var count = CrimeMapMissions.LoadedMissions.Count;
        for (var b = 0; b < count; b++)
        {
            var copy = Instantiate(template, template.transform.parent);
            copy.transform.position = AtDepth(LinearProgressionPath.GetPointAt(RoadParameter(b, count)), SlotDepth);
            copy.name = "LinearProgressionSlot" + b;
        }
        // The template goes at once, so a slot search later in the same frame cannot meet it.
        // Clearing the field is what makes a second call stop before it copies anything.
        DestroyImmediate(template);
        MapSlotForLinearProgression = null;
    }

    /// <summary>
    /// Spreads the missions evenly by curve parameter, both ends included: five missions stand at
    /// 0, 0.25, 0.5, 0.75 and 1. The test on count keeps a single mission from dividing by zero.
    /// </summary>
    static float RoadParameter(int index, int count) => count > 1 ? (float)index / (count - 1) : 0f;

    static Vector3 AtDepth(Vector3 point, float depth) => new(point.X, point.Y, depth);

    /// <summary>White up to the mission in progress, grey after it, with a sharp change.</summary>
    public void SetUpLineColor()
    {
        // This is the same parameter that places the slots, so the colour change falls on the
        // mission in progress. With index 2 of 5 missions x is 0.5, and the gradient turns from
        // white to grey between 0.495 and 0.505.
        var x = RoadParameter(Data.LinearProgressionIndex, CrimeMapMissions.LoadedMissions.Count);
        colorKey = [new(Color.white, 0f), new(Color.white, x - ColourEdge), new(PathGrey, x + ColourEdge), new(PathGrey, 1f)];
        alphaKey = [new(1f, 0f), new(1f, 1f)];
        gradient.SetKeys(colorKey, alphaKey);
        if (LinearProgressionLinerenderer == null)
            return;
        LinearProgressionLinerenderer.startWidth = LineWidth;
        LinearProgressionLinerenderer.endWidth = LineWidth;
        LinearProgressionLinerenderer.startColor = gradient.Evaluate(0f);
        LinearProgressionLinerenderer.endColor = gradient.Evaluate(1f);
    }

    /// <summary>
    /// Takes the first free slot in hierarchy order. Since slots are made along the road and
    /// ShowAllMissionsOnMap asks in mission order, buttons and road positions run the same way.
    /// </summary>
    MapButtonSlot? GetSlotLinearProgression() =>
        LinearProgressionSlots?.GetComponentsInChildren<MapButtonSlot>(true).FirstOrDefault(s => s.IsFree && s != MapSlotForLinearProgression);

    MapButtonSlot? NearestProgressionMultiplayerSlot()
    {
        // Distances are measured from the slot of the mission in progress, so the road's buttons
        // have to be built before an entry button asks for a place; without that slot the entry
        // gets none.
        if (_curetLinearProgressionMapButtonSlot == null || LinearProgressionSlotsMultiplayer == null)
            return null;
        var from = _curetLinearProgressionMapButtonSlot.transform.position;
        return LinearProgressionSlotsMultiplayer.GetComponentsInChildren<MapButtonSlot>(true).Where(s => s.IsFree)
            .OrderBy(s => Vector3.Distance(s.transform.position, from)).FirstOrDefault();
    }
}
