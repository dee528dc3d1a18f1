/// <summary>The region-unlock sequence after a rank-up: the camera flies to the region, its lock opens, the rank-up screen follows.</summary>
public partial class CrimeMapPanel
{
    const float UnlockCheckRate = 0.1f;

    /// <summary>
    /// Runs from OnCustomEnable in place of ShowMissions while a region id is pending. ShowRegions
    /// has just drawn that region by its status, so it is locked again here for StartAnimation to
    /// open.
    /// </summary>
    void StartUnlockSequence(List<UIRegionModel> unlocked)
    {
        var id = EquipItem.RegionUnlockId;
        foreach (var region in RegionControl.Where(r => r.ID == id))
            region.SetLockStatus(true);
        // With unlocked regions A, B and C the flight starts at B, the last but one.
        if (unlocked.Count > 1 && CameraPosition(unlocked[^2].ID) is { } previous)
            _crimeMap?.PlaceAt(previous.position);
        if (CameraPosition(id) is { } target)
            _crimeMap?.RunkUp(target.position);
        InvokeRepeating(nameof(CheckUnlockAnim), 0f, UnlockCheckRate);
        EquipItem.RegionUnlockAnimation = true;
        _crimeMapFade?.LoadTextures();
        if (AllButtonsGroup != null)
            AllButtonsGroup.alpha = 0f;
        // Lets the next ShowMissions run BuildMap again.
        _showAllMissions = false;
        ClearSlots();
    }

    public void CheckUnlockAnim()
    {
        // The repeating call waits here until the camera arrives; without a map control it goes
        // straight on.
        if (_crimeMap != null && !_crimeMap.IsOnPlace())
            return;
        foreach (var region in RegionControl.Where(r => r.ID == EquipItem.RegionUnlockId))
            region.StartAnimation();
        // Cleared after the loop that reads it, so the next OnCustomEnable shows missions instead
        // of repeating the sequence.
        EquipItem.RegionUnlockId = null;
        CancelInvoke(nameof(CheckUnlockAnim));
        Invoke(nameof(MapZoom), 1f);
        Invoke(nameof(ShowRankUp), 2f);
        Invoke(nameof(ResetCrimeMap), 3f);
    }

    void MapZoom() => _crimeMap?.ChangeZoom();

    void ShowRankUp()
    {
        ViewControl.Control?.ShowRankUp();
        EquipItem.RegionUnlockAnimation = false;
    }

    void ResetCrimeMap() => _crimeMap?.ResetRankUp();
}
