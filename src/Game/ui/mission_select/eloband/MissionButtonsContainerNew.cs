/*
 * Holds the mission menu's buttons and keeps the static ShownButtons and ShownIndexes in step with
 * the shown-mission lists of PlayerParameters, where one position stands for one mission.
 * FindMission draws a derived mission without its original, and ShowButtons later places the
 * listed originals on buttons. ShowOther drops an expired mission and goes through
 * FindOtherMission, which draws, looks up the original and calls ShowButton. The lists outlive the
 * scene, so Awake rebuilds the buttons from them on a later visit.
 */
using static Enumerations;

/// <summary>
/// The older mission menu's container: draws missions at random from the Elo-rated pools by difficulty band, shows
/// each on a free button for about half a minute and replaces an expired one with another of its band.
/// </summary>
public partial class MissionButtonsContainerNew : Behaviour
{
    List<ChooseMissionNew> _missionButtons = [];
    readonly List<int> _mainMissionId = [];
    /// <summary>
    /// Static, like ShownIndexes, so both outlast this container; Awake has to refill ShownButtons
    /// because its entries belong to the previous menu's objects.
    /// </summary>
    public static List<ChooseMissionNew> ShownButtons = [];
    /// <summary>
    /// Holds positions in _missionButtons, not missions: [4, 0, 2] means the second shown mission
    /// sits on button 0.
    /// </summary>
    public static List<int> ShownIndexes = [];
    public static bool GameStarted;

    /// <summary>
    /// Both draws compare strictly with these bounds, so Easy admits ratings from 252 to 599. A
    /// difficulty without a row yields (0, 0), which no rating can satisfy, so nothing is drawn.
    /// </summary>
    static readonly Dictionary<MissionDifficulty, (int Min, int Max)> Bands = new()
    {
        [MissionDifficulty.Easy] = (251, 600),
        [MissionDifficulty.Normal] = (601, 1250),
        [MissionDifficulty.Hard] = (1251, 1650),
    };

    static MissionButtonsContainerNew() => Runtime.ResetCallbacks += () => (ShownButtons, ShownIndexes, GameStarted) = ([], [], false);

    public IReadOnlyList<ChooseMissionNew> MissionButtons => _missionButtons;

    protected override void Awake()
    {
        // The argument true includes inactive buttons. Their order here gives the numbers kept in
        // ShownIndexes, so it must be the same on the next visit to the menu.
        _missionButtons = [.. GetComponentsInChildren<ChooseMissionNew>(true)];
        foreach (var button in _missionButtons)
            button.gameObject.SetActive(false);
        // The first visit has no buttons to restore: it asks for the originals of the missions
        // already drawn and leaves every button hidden.
        if (!GameStarted)
        {
            ShownButtons = [];
            LoadMainMissions();
            GameStarted = true;
            return;
        }
        // A value of -1 means no button is to be replaced. The change comes before the rebuild
        // below so that the rebuild already sees the new mission, and the value is reset at the
        // end.
        if (PlayerParameters.ButtonIndex != -1)
            ChangeButton(PlayerParameters.ButtonIndex);
        // The shortest list sets the number of rebuilt buttons, so no index below overruns; a null
        // list counts as 0 and shows none.
        var shown = Math.Min(ShownIndexes.Count, Math.Min(Count(PlayerParameters.ShownOriginalMissions), Math.Min(Count(PlayerParameters.ShownDerivedMissions), Count(PlayerParameters.ShownMissionsDifficulties))));
        ShownButtons = [];
        for (var i = 0; i < shown; i++)
        {
            var button = _missionButtons[ShownIndexes[i]];
            ShownButtons.Add(button);
            button.gameObject.SetActive(true);
            var derived = PlayerParameters.ShownDerivedMissions![i];
            button.SetParameters(PlayerParameters.ShownOriginalMissions![i], derived, derived.GetInt("EloRating") ?? 0, PlayerParameters.ShownMissionsDifficulties![i], false);
        }
        PlayerParameters.ButtonIndex = -1;
    }

    static int Count<T>(List<T>? list) => list?.Count ?? 0;

    public void StartMissions() => LoadMainMissions();

    void LoadMainMissions()
    {
        foreach (var derived in PlayerParameters.ShownDerivedMissions ?? [])
            GameSparksManager.FindMainMission(derived.GetInt("Original_ID") ?? -1, true);
    }

    void ChangeButton(int index)
    {
        // Turns a button number into a list position: with ShownIndexes [4, 0, 2], button 0 gives
        // p = 1. A button that is not shown gives -1 and changes nothing.
        var p = ShownIndexes.IndexOf(index);
        if (p < 0 || p >= Count(PlayerParameters.ShownOriginalMissions) || p >= Count(PlayerParameters.ShownMissionsDifficulties))
            return;
        var difficulty = PlayerParameters.ShownMissionsDifficulties![p];
        var (min, max) = Bands.GetValueOrDefault(difficulty);
        // Draws before removing, so the old mission's original and button still count as taken and
        // the new mission gets others. The new entry goes to the end and leaves p valid: of three
        // missions with p = 1, the new one lands at 3 and moves to 2 after the removals.
        FindOtherMission(min, max, PlayerParameters.ShownOriginalMissions![p].GetInt("Mission_ID") ?? -1, difficulty.ToString());
        if (p < ShownButtons.Count)
            ShownButtons.RemoveAt(p);
        ShownIndexes.RemoveAt(p);
        RemoveAtIfPresent(PlayerParameters.ShownMissionDurations, p);
        RemoveAtIfPresent(PlayerParameters.ShownOriginalMissions, p);
        RemoveAtIfPresent(PlayerParameters.ShownDerivedMissions, p);
        RemoveAtIfPresent(PlayerParameters.ShownMissionsDifficulties, p);
    }

    static void RemoveAtIfPresent<T>(List<T>? list, int index)
    {
        if (list != null && index < list.Count)
            list.RemoveAt(index);
    }

    /// <summary>An expired button's mission leaves the shown lists and another of its band takes a free button.</summary>
    public void ShowOther(ChooseMissionNew ended)
    {
        var id = ended.DerivedMission?.GetInt("Mission_ID");
        var p = PlayerParameters.ShownDerivedMissions?.FindIndex(d => d.GetInt("Mission_ID") == id) ?? -1;
        // Only the mission lists shrink here; the button's number is released by
        // RemoveButtonIndex.
        if (p >= 0)
        {
            RemoveAtIfPresent(PlayerParameters.ShownOriginalMissions, p);
            RemoveAtIfPresent(PlayerParameters.ShownDerivedMissions, p);
            RemoveAtIfPresent(PlayerParameters.ShownMissionsDifficulties, p);
            RemoveAtIfPresent(PlayerParameters.ShownMissionDurations, p);
        }
        var (min, max) = Bands.GetValueOrDefault(ended.Difficulty);
        // The expired mission has already left the lists, so the shown-originals check no longer
        // excludes it; passing its original's id is what keeps it from being drawn while there is
        // an alternative.
        FindOtherMission(min, max, ended.ShownMission?.GetInt("Mission_ID") ?? -1, ended.Difficulty.ToString());
    }

    /// <summary>A mission of the band other than the expired one (unless it is the only one) and none already shown.</summary>
    public void FindOtherMission(int minElo, int maxElo, int missionId, string difficulty)
    {
        // A mission without a rating fails the pattern and is never a candidate.
        var candidates = (PlayerParameters.DerivedMissionPool ?? []).Where(d => d.GetInt("EloRating") is { } elo && minElo < elo && elo < maxElo).ToList();
        if (candidates.Count > 1)
        {
            var others = candidates.Where(d => d.GetInt("Original_ID") != missionId).ToList();
            // When all candidates derive from the expired original, the first is kept so the band
            // can still fill the place. A single candidate skips this step altogether.
            candidates = others.Count > 0 ? others : [candidates[0]];
        }
        var shownOriginals = (PlayerParameters.ShownDerivedMissions ?? []).Select(d => d.GetInt("Original_ID")).ToHashSet();
        candidates.RemoveAll(d => shownOriginals.Contains(d.GetInt("Original_ID")));
        if (candidates.Count == 0)
            return;
        var pick = candidates[GameRandom.Range(0, candidates.Count)];
        // A derived mission points to its original through Original_ID. The lookup comes before
        // any list is written, so a failed one leaves the lists aligned.
        var original = (PlayerParameters.OriginalMissionPool ?? []).FirstOrDefault(o => o.GetInt("Mission_ID") == pick.GetInt("Original_ID"));
        if (original == null)
        {
            Debug.LogError("No original mission has \"Mission_ID\" " + pick.GetInt("Original_ID") + "; the drawn mission is not shown.");
            return;
        }
        (PlayerParameters.ShownDerivedMissions ??= []).Add(pick);
        (PlayerParameters.ShownOriginalMissions ??= []).Add(original);
        (PlayerParameters.ShownMissionsDifficulties ??= []).Add(Enum.TryParse<MissionDifficulty>(difficulty, out var d) ? d : MissionDifficulty.Easy);
        // ShowButton reads the last entry of the three lists, so they must have grown together
        // just before this call.
        ShowButton();
    }

    /// <summary>Shows the last drawn mission on a free button; with every button in use it shows none.</summary>
    public void ShowButton()
    {
        var free = Enumerable.Range(0, _missionButtons.Count).Where(i => !ShownIndexes.Contains(i)).ToList();
        if (free.Count == 0)
        {
            Debug.LogWarning("Every mission button is in use; the drawn mission waits for a free one.");
            return;
        }
        var index = free[GameRandom.Range(0, free.Count)];
        var button = _missionButtons[index];
        if (ShownButtons.Contains(button))
            return;
        ShownButtons.Add(button);
        ShownIndexes.Add(index);
        button.gameObject.SetActive(true);
        button.SetParameters(PlayerParameters.ShownOriginalMissions![^1], PlayerParameters.ShownDerivedMissions![^1],
            PlayerParameters.ShownDerivedMissions[^1].GetInt("EloRating") ?? 0, PlayerParameters.ShownMissionsDifficulties![^1], true);
    }

    /// <summary>Draws a mission of the band, one per original and none already shown, without showing it yet.</summary>
    public void FindMission(int minElo, int maxElo, string difficulty)
    {
        PlayerParameters.DerivedMissionPool ??= [];
        var shownOriginals = (PlayerParameters.ShownDerivedMissions ?? []).Select(d => d.GetInt("Original_ID")).ToHashSet();
        // Keeping one variant per original gives an original with five variants the same chance as
        // one with a single variant.
        var candidates = PlayerParameters.DerivedMissionPool.Where(d => d.GetInt("EloRating") is { } elo && minElo < elo && elo < maxElo)
            .DistinctBy(d => d.GetInt("Original_ID")).Where(d => !shownOriginals.Contains(d.GetInt("Original_ID"))).ToList();
        if (candidates.Count == 0)
            return;
        // Only the derived mission and its difficulty are listed here. ShowButtons pairs by
        // position, so the originals have to be added in the same order.
        var pick = candidates[GameRandom.Range(0, candidates.Count)];
        _mainMissionId.Add(pick.GetInt("Original_ID") ?? -1);
        (PlayerParameters.ShownDerivedMissions ??= []).Add(pick);
        (PlayerParameters.ShownMissionsDifficulties ??= []).Add(Enum.TryParse<MissionDifficulty>(difficulty, out var d) ? d : MissionDifficulty.Easy);
    }

    /// <summary>Puts every shown original mission on a free button; with every button in use the rest wait.</summary>
    public void ShowButtons()
    {
        var originals = PlayerParameters.ShownOriginalMissions ?? [];
        // Starts at the first mission whether or not it has a button already, so it suits a menu
        // with none placed yet.
        for (var i = 0; i < originals.Count; i++)
        {
            var free = _missionButtons.Where(b => !ShownButtons.Contains(b)).ToList();
            if (free.Count == 0)
            {
                Debug.LogWarning("Every mission button is in use; the other shown missions wait for a free one.");
                return;
            }
            var button = free[GameRandom.Range(0, free.Count)];
            ShownButtons.Add(button);
            // Buttons are chosen at random but recorded in mission order, which lets Awake and
            // ChangeButton go from list position to button and back.
            ShownIndexes.Add(FindIndex(button));
            button.gameObject.SetActive(true);
            var derived = PlayerParameters.ShownDerivedMissions?.ElementAtOrDefault(i);
            button.SetParameters(originals[i], derived, derived?.GetInt("EloRating") ?? 0,
                PlayerParameters.ShownMissionsDifficulties?.ElementAtOrDefault(i) ?? MissionDifficulty.Easy, true);
        }
    }

    /// <summary>
    /// A button outside this container has index -1, which is not in the list, so nothing is
    /// removed.
    /// </summary>
    public void RemoveButtonIndex(ChooseMissionNew button) => ShownIndexes.Remove(FindIndex(button));

    public int FindIndex(ChooseMissionNew button) => _missionButtons.IndexOf(button);

    public void ResetButtonStatus()
    {
    }
}
