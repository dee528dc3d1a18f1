using Engine.Animation;
using Engine.UI;

/// <summary>
/// A region marker of the crime map: its id, and its locked or unlocked look with the region's name, number and
/// unlock cost; a tap on its region (the map camera's ray) opens the rank view of its rank.
/// </summary>
public class UnlockRegion : Behaviour
{
    public string ID = string.Empty;
    public GameObject? LockedLook;
    public Text? RegionNameText;
    public Text? RegionNumberText;
    public Text? CashText;
    public Animator? UnlockAnimator;

    public bool IsLocked { get; private set; }

    public bool Interactable { get; private set; } = true;

    int _rank;

    public void SetLockStatus(bool locked, string name, string number, string cash, int rank)
    {
        SetLockStatus(locked);
        _rank = rank;
        if (RegionNameText != null)
            RegionNameText.text = name;
        if (RegionNumberText != null)
            RegionNumberText.text = number;
        if (CashText != null)
            CashText.text = cash;
    }

    public void SetLockStatus(bool locked)
    {
        IsLocked = locked;
        LockedLook?.SetActive(locked);
    }

    /// <summary>The unlock animation: the lock opens.</summary>
    public void StartAnimation()
    {
        SetLockStatus(false);
        UnlockAnimator?.Play("UnlockRegion");
    }

    public void EnableButton() => Interactable = true;

    public void DisableButton() => Interactable = false;

    public void OnClickRegion()
    {
        if (Data.TutorialMode() || !Interactable)
            return;
        EquipItem.SelectedRank = _rank;
        ViewControl.Control?.ShowRankView();
    }
}
