/*
 * Decides from an item's state whether a watermark is needed, what it says and which preview
 * position it takes. The CheckWatermark methods pass the current weapon, mask or armor to Check,
 * which shows or hides the text. Showing only records a position name; Update then moves the
 * transform towards the target of that name. Start must have filled the name lookup before any
 * movement can happen.
 */
using Engine.UI;
using static Enumerations;

/// <summary>
/// The large text over an item's 3D preview that says why the player does not have the item: locked until a level,
/// or not found yet. It sits on the partial or the full-screen preview position.
/// </summary>
public class UI_WaterMarkControl : Behaviour
{
    public const string PartialPosition = "Weapon";
    public const string FullScreenPosition = "WeaponFullScreen";
    const float MoveRate = 100f;

    public CanvasGroup? CanvasGroupCommponent;
    public Text? WatermarkText;
    public RectTransform? WatermarkTransform;
    public List<RectTransform> TargetTransforms = [];
    readonly Dictionary<string, RectTransform> _targetTransforms = [];
    public static UI_WaterMarkControl? Instance;
    string _positionName = PartialPosition;

    /// <summary>
    /// Static state is cleared when the runtime raises its reset, so Instance does not carry over
    /// past it.
    /// </summary>
    static UI_WaterMarkControl() => Runtime.ResetCallbacks += () => Instance = null;

    protected override void Start()
    {
        // The first control to start keeps the slot while it exists; a later one still works but
        // is not reached through Instance.
        if (!Instance.Exists())
            Instance = this;
        // Targets are found by object name, so they must be called "Weapon" and "WeaponFullScreen"
        // to serve the two constants; of two with one name, the later replaces the earlier.
        foreach (var target in TargetTransforms)
            if (target.Exists())
                _targetTransforms[target.name] = target;
        HideWatermark();
    }

    public void ShowWatermark(string position, string text)
    {
        if (CanvasGroupCommponent.Exists())
            CanvasGroupCommponent.alpha = 1f;
        if (WatermarkText.Exists())
        {
            WatermarkText.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
            WatermarkText.text = text;
        }
        _positionName = position;
    }

    public void HideWatermark()
    {
        if (CanvasGroupCommponent.Exists())
            CanvasGroupCommponent.alpha = 0f;
    }

    /// <summary>
    /// Changes only the wanted position, not the visibility; a hidden watermark starts to move once
    /// it is shown.
    /// </summary>
    public void SetWatermarkToFullScreen() => _positionName = FullScreenPosition;

    public void SetWatermarkToPartialScreen() => _positionName = PartialPosition;

    public void CheckWatermark(bool fullScreen) =>
        Check(EquipItem.CurrentWeaponName, EquipItem.Primary ? ItemType.Primary : ItemType.Secondary, fullScreen);

    public void CheckWatermarkMask(bool fullScreen) => Check(EquipItem.CurrentMaskName, ItemType.Mask, fullScreen);

    public void CheckWatermarkArmor(bool fullScreen) => Check(EquipItem.CurrentArmorName, ItemType.Armor, fullScreen);

    protected override void Update()
    {
        // A hidden watermark stays put, and so does a shown one whose position name has no living
        // target.
        if (!CanvasGroupCommponent.Exists() || CanvasGroupCommponent.alpha < 1f || !WatermarkTransform.Exists()
            || !_targetTransforms.TryGetValue(_positionName, out var target) || !target.Exists())
            return;
        // The clamp keeps Lerp from overshooting: a 0.005 s frame covers half of the remaining
        // distance, while any frame of 0.01 s or longer lands on the target at once.
        var step = Math.Clamp(Time.deltaTime * MoveRate, 0f, 1f);
        // Anchors and offsets move by the same step, so position and size arrive together.
        WatermarkTransform.anchorMin = Vector2.Lerp(WatermarkTransform.anchorMin, target.anchorMin, step);
        WatermarkTransform.anchorMax = Vector2.Lerp(WatermarkTransform.anchorMax, target.anchorMax, step);
        WatermarkTransform.offsetMin = Vector2.Lerp(WatermarkTransform.offsetMin, target.offsetMin, step);
        WatermarkTransform.offsetMax = Vector2.Lerp(WatermarkTransform.offsetMax, target.offsetMax, step);
    }

    void Check(string itemName, ItemType type, bool fullScreen)
    {
        var state = Data.GetItemState(itemName, type);
        var position = fullScreen ? FullScreenPosition : PartialPosition;
        switch (state.State)
        {
            case ItemStateEnum.Found:
                HideWatermark();
                break;
            case ItemStateEnum.Locked:
                ShowWatermark(position, LocalizationController.GetSingleText("Item_Level_Found")
                    .Replace("#NUMBER%", Data.PlayerLevelForRegion(state.RankUnlock).ToString()));
                break;
            // Every state other than Found and Locked gets the not-found text.
            default:
                ShowWatermark(position, LocalizationController.GetSingleText("Menu_Attachment_Skin_Not_Found"));
                break;
        }
    }
}
