/*
 * Shows one rank as a button and remembers which rank a tap should open. SetParameters has to run
 * first: it stores the rank, writes the texts and picks the materials, colours and visible
 * children from the given state. OnClickRegion then hands the stored rank to
 * EquipItem.SelectedRank and asks ViewControl for the rank view.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.UI;

/// <summary>The button of one rank: its number (the rank word in the player's language), its unlock amount and a completed, current or locked look; a tap opens the rank screen.</summary>
public class RegionButton : Behaviour
{
    public enum RegionState
    {
        Completed = 0,
        Current = 1,
        Locked = 2,
    }

    public Text? Activate;
    public Image? OffshoreIcon;
    public Image? Background;
    public Image? Outline;
    public GameObject? GradientEffect;
    public Material? LockedRegion;
    public Material? CurrentRegion;
    public Material? CompletedRegions;
    public Color LockedColor = Color.grey;
    public Color CurrentColor = Color.white;
    public Color CompletedColor = Color.green;
    public Color ActiveText = Color.white;
    public Text? TierText;
    public Text? TierName;

    RectTransform? _transform;
    int _rank;

    protected override void Awake()
    {
        _transform = GetComponent<RectTransform>();
        GradientEffect?.SetActive(false);
    }

    public void SetParameters(int tier, string tierName, RegionState state)
    {
        // Tiers count from 0 and ranks from 1, so tier 0 is stored as rank 1, is labelled with 1
        // and shows the unlock cash of 1.
        _rank = tier + 1;
        _transform ??= GetComponent<RectTransform>();
        if (TierText != null)
            LocalizedLabel.Set(TierText, LocalizationController.GetSingleText("Menu_Header_Rank") + " " + (tier + 1).ToString(CultureInfo.InvariantCulture));
        if (TierName != null)
        {
            TierName.text = Data.GetTierUnlockCash(tier + 1).ToString("n0", CultureInfo.InvariantCulture);
            TierName.color = new Color(1f, 1f, 1f, 0.5f);
        }
        // A state other than Completed or Current gets the locked look, so a new enum value would
        // appear locked until it has its own case.
        var (material, outline) = state switch
        {
            RegionState.Completed => (CompletedRegions, CompletedColor),
            RegionState.Current => (CurrentRegion, CurrentColor),
            _ => (LockedRegion, LockedColor),
        };
        if (Background != null)
            Background.material = material;
        if (Outline != null)
            Outline.color = outline;
        var current = state == RegionState.Current;
        if (current && TierName != null)
            TierName.color = ActiveText;
        if (Activate != null)
            Activate.gameObject.SetActive(current);
        // The current rank swaps the icon and the unlock amount for the Activate text, so those
        // two show on completed and locked ranks.
        OffshoreIcon?.gameObject.SetActive(!current);
        TierName?.gameObject.SetActive(!current);
    }

    public void OnClickRegion()
    {
        EquipItem.SelectedRank = _rank;
        ViewControl.Control?.ShowRankView();
        PressedButton.Log("REGION");
    }
}
