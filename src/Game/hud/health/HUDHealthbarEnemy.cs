/*
 * Runs one enemy bar through a cycle that can be repeated: Initialize sets it up, Show raises it,
 * OnHit or OnHitPvP changes it, and HideAndDestroy leads through StartHide to TurnOffAnimator,
 * which resets it and switches the object off. Update only eases the alpha values; LateUpdate then
 * places the bar and writes the alpha to the canvas group. UseForPvp selects between segments,
 * where health is counted in whole pieces, and plain fills for health and armour. The colours and
 * scale saved during setup are what the reset restores.
 */
using Engine.Animation;
using Engine.UI;

/// <summary>
/// An enemy's health bar above its head, divided into 2 to 10 segments: each segment lost on a hit flies off and fades,
/// a flash marks the segment hit (brighter on a head hit). An opponent's bar in a team match shows health and armour
/// fills instead. The bar fades in and out, follows its target and plays "HpBar" before it is switched off for reuse.
/// </summary>
public class HUDHealthbarEnemy : Behaviour
{
    public const int MinSegments = 2;
    public const int MaxSegments = 10;
    const string HideState = "HpBar";
    const float FadeRate = 15f;
    const float PvPFlashRate = 7f;
    const float BarHeight = 14f;

    public bool UseForPvp;
    public RectTransform? HpTransform;
    public int segments;
    public RectTransform? BackgroundTransform;
    public RectTransform? FillTransform;
    public RectTransform? OneBarTransform;
    public RectTransform? OneBarFlashTransform;
    public Image? BackgroundImage;
    public Image? Fill;
    public Image? FillFlash;
    public Image? OneBarImage;
    public Image? OneBarFlashImage;
    public Image? FillArmor;
    public Image? FillArmorFlash;
    public float _hpFillFlash;
    public float _armorFillFlash;
    public GameObject? OneBar;
    public RectTransform? OneBarParent;
    public CanvasGroup? CanvasGroup;
    public Text? EnemyLevel;
    public RectTransform? EnemyLevelTransform;
    public Text? EnemyName;
    public Animator? Anim;
    public HUDHEalthbarEnemyOneSegmentFlash? Flash;
    public RectTransform? FlashTransform;
    public float _alpha;
    public bool _show;
    public Transform? _enemyTransform;
    public InventoryServer? _enemyInventoryServerForPVP;
    public int _currentNumbersOfBars;
    public int _previousNumberOfBars;
    /// <summary>
    /// The health one segment stands for; it stays 0 in PvP, where Initialize returns before
    /// setting it.
    /// </summary>
    public float _segmentValue;
    public List<Sprite> Backgrounds = [];
    public List<Sprite> FillImages = [];
    public List<Sprite> OneSegment = [];
    public List<float> ListSize = [];
    public List<float> ListBarSize = [];
    public float size;
    public bool _currentZoom;
    public bool _previousZoom;
    public Vector3 _scaleZoom;
    public Vector3 _scaleOriginal = Vector3.One;
    public List<GameObject> _oneBarList = [];
    public bool HpOffset;
    /// <summary>
    /// Lets LateUpdate write the zero alpha once after a fade instead of on every hidden frame.
    /// </summary>
    public bool _setAlphaOnce;
    /// <summary>
    /// Infinity makes the first health reported to OnHitPvP count as a loss, so it flashes too.
    /// </summary>
    public float _prevHp = float.PositiveInfinity;
    public float _prevArmor = float.PositiveInfinity;
    Color _backgroundStartColor;
    Color _enemyLevelColor;
    Color _enemyNameColor;
    Color _fillColor;
    bool _started;

    protected override void Start() => StartOnce();

    void StartOnce()
    {
        // Initialize may come before Start. Without this guard the later Start would hide a bar
        // already shown and save its colours a second time.
        if (_started)
            return;
        _started = true;
        _backgroundStartColor = BackgroundImage.Exists() ? BackgroundImage.color : Color.white;
        _enemyLevelColor = EnemyLevel.Exists() ? EnemyLevel.color : Color.white;
        _enemyNameColor = EnemyName.Exists() ? EnemyName.color : Color.white;
        _fillColor = Fill.Exists() ? Fill.color : Color.white;
        _oneBarList = [];
        _show = false;
        _alpha = 0f;
        SetCanvasAlpha(0f);
        if (OneBar.Exists())
            OneBar.SetActive(false);
    }

    /// <summary>Sets the bar up for a target; <paramref name="segmentsArg"/> outside 2 to 10 is clamped.</summary>
    public void Initialize(int segmentsArg, int levelArg, string enemyNameArg, float enemyHpArg, Transform? enemyTransformArg, InventoryServer? inventoryServerArg)
    {
        StartOnce();
        segments = Math.Clamp(segmentsArg, MinSegments, MaxSegments);
        if (segments != segmentsArg)
            Debug.LogError($"An enemy health bar cannot have {segmentsArg} segments; it gets {segments}.");
        SetFill(Fill, 1f);
        // The texts are set while the bar is made at load and hidden: their meshes get room for them now, not when first shown.
        if (EnemyLevel.Exists())
        {
            EnemyLevel.text = LevelText(levelArg);
            EnemyLevel.ReserveCharacters(EnemyLevel.text.Length);
            if (EnemyLevelTransform.Exists())
                EnemyLevelTransform.sizeDelta = new Vector2(EnemyLevel.preferredWidth, EnemyLevelTransform.sizeDelta.Y);
        }
        if (EnemyName.Exists())
        {
            EnemyName.text = enemyNameArg;
            EnemyName.ReserveCharacters(enemyNameArg.Length);
        }
        _enemyTransform = enemyTransformArg;
        _enemyInventoryServerForPVP = inventoryServerArg;
        if (HpTransform.Exists())
        {
            // The scale is read from the transform on every setup, so a reused bar must have its
            // plain scale back by then; TurnOffAnimator sees to that. A zoomed scale read here
            // would be doubled again.
            _scaleOriginal = HpTransform.localScale;
            _scaleZoom = _scaleOriginal * 2f;
        }
        if (UseForPvp)
        {
            if (EnemyLevel.Exists())
                EnemyLevel.enabled = false;
            _prevHp = _prevArmor = float.PositiveInfinity;
            return;
        }
        _currentNumbersOfBars = _previousNumberOfBars = segments;
        // An enemy with 500 health and 5 segments has 100 in each. The clamp above keeps the
        // divisor at 2 or more.
        _segmentValue = enemyHpArg / segments;
        // The lists start at the smallest bar: index 0 is for 2 segments, index 8 for 10.
        var j = segments - MinSegments;
        var barWidth = At(ListBarSize, j, BackgroundTransform.Exists() ? BackgroundTransform.sizeDelta.X : 0f);
        size = At(ListSize, j, barWidth / segments);
        SetWidth(BackgroundTransform, barWidth);
        SetWidth(FillTransform, barWidth);
        SetWidth(OneBarTransform, size);
        SetWidth(OneBarFlashTransform, size);
        SetSprite(BackgroundImage, Backgrounds, j);
        SetSprite(Fill, FillImages, j);
        SetSprite(OneBarImage, OneSegment, j);
        SetSprite(OneBarFlashImage, OneSegment, j);
        _currentZoom = _previousZoom = Look.IsSniperZoom();
        // The match is case-sensitive and on the object's name, so renaming such an enemy lowers
        // its bar from 2 to 1.9 units above its position.
        HpOffset = enemyTransformArg.Exists() && enemyTransformArg.name.Contains("Heavy", StringComparison.Ordinal);
    }

    // Written once per level: every spawn shows one.
    static readonly Dictionary<int, string> LevelTexts = [];

    static string LevelText(int level)
    {
        // Levels below 10 get a leading zero: 7 becomes "07", 12 stays "12".
        if (!LevelTexts.TryGetValue(level, out var text))
            LevelTexts[level] = text = level < 10 ? "0" + level : level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return text;
    }

    // Lists authored shorter than the segment range fall back instead of being read past their end.
    static T At<T>(List<T> list, int index, T fallback) => index >= 0 && index < list.Count ? list[index] : fallback;

    /// <summary>
    /// Only sets the flags; the object is not activated here, so a bar that TurnOffAnimator
    /// switched off must be activated by the caller.
    /// </summary>
    public void Show()
    {
        _setAlphaOnce = true;
        _show = true;
    }

    public void Hide() => _show = false;

    public void OnHit(Enumerations.BodyParts bodyPartArg, float currentHpArg)
    {
        var head = bodyPartArg == Enumerations.BodyParts.Head;
        // Placed before the count is updated, so the flash lies on the last segment standing
        // before the hit. Segments sit size - 1 apart: with a size of 20 and 5 segments left, its
        // centre is at 10 + 19 * 4 = 86.
        if (FlashTransform.Exists())
            FlashTransform.anchoredPosition = new Vector2(size * 0.5f + (size - 1f) * (_currentNumbersOfBars - 1), FlashTransform.anchoredPosition.Y);
        // Rounded up, so a segment stays until its health is used up: at 100 a segment, 250 leaves
        // 3, 1 leaves 1 and 0 leaves none.
        var left = _segmentValue > 0f ? (int)MathF.Ceiling(currentHpArg / _segmentValue) : 0;
        _currentNumbersOfBars = left;
        if (left != _previousNumberOfBars)
        {
            // Negative when the enemy has gained health: the loop then spawns nothing, and the
            // subtraction below adds to the fill.
            var lost = _previousNumberOfBars - left;
            for (var i = 1; i <= lost; i++)
                SpawnLostSegment(i, left, head);
            // The fill moves in whole segments: going from 5 to 3 of 5 takes off 0.4.
            if (Fill.Exists())
                Fill.fillAmount -= (float)lost / segments;
            _previousNumberOfBars = left;
        }
        if (!Flash.Exists())
            return;
        // Both calls flash white; they differ in strength, 1 for a head hit and 0.5 for any other.
        if (head)
            Flash.SetWhite();
        else
            Flash.SetRed();
    }

    void SpawnLostSegment(int i, int left, bool head)
    {
        if (!OneBar.Exists())
            return;
        var copy = Instantiate(OneBar, OneBarParent.Exists() ? OneBarParent.transform : transform, false);
        _oneBarList.Add(copy);
        if (copy.GetComponent<RectTransform>() is { } rect)
        {
            rect.anchoredPosition = Vector2.Zero;
            rect.localScale = Vector3.One;
            // Puts the copy over the segment it replaces, number left + i: with a size of 20, 3
            // left and i = 1, the result is 19 + 10 + 38 = 67, the centre of the fourth.
            rect.anchoredPosition = new Vector2((size - 1f) * i + size * 0.5f + (size - 1f) * (left - 1), 0f);
        }
        copy.SetActive(true);
        // Other hits keep the colour that the copy takes from OneBar.
        if (head && copy.GetComponent<HUDHEalthbarEnemyOneSegment>() is { } segment)
            segment.SetWhite();
    }

    public void OnHitPvP(Enumerations.BodyParts bodyPartArg, float currentHpArg, float currentArmorArg)
    {
        // Both fills are measured against 1000, whatever the target's own maximum.
        SetFill(Fill, currentHpArg / 1000f);
        SetFill(FillArmor, currentArmorArg / 1000f);
        if (currentHpArg != _prevHp)
        {
            if (currentHpArg < _prevHp)
                _hpFillFlash = 0.8f;
            _prevHp = currentHpArg;
        }
        if (currentArmorArg != _prevArmor)
        {
            // A loss of armour flashes only while more than 5 is left; a gain just updates the
            // stored value.
            if (currentArmorArg > 5f && currentArmorArg < _prevArmor)
                _armorFillFlash = 0.5f;
            _prevArmor = currentArmorArg;
        }
    }

    public void HideAndDestroy()
    {
        // A bar that is not shown skips the hide animation, so it is not reset or switched off
        // from here.
        if (_show)
            Invoke(nameof(StartHide), 0f);
    }

    public void StartHide()
    {
        // With no animator there is no animation to wait for, so the reset runs at once.
        if (!Anim.Exists())
        {
            TurnOffAnimator();
            return;
        }
        // While the animator is enabled, Update keeps the alpha heading for 1, so the bar does not
        // fade out under the animation.
        Anim.enabled = true;
        Anim.Play(HideState, 0, 0f);
    }

    /// <summary>The end of the hide animation: the bar is reset and switched off for the next target.</summary>
    public void TurnOffAnimator()
    {
        if (EnemyLevel.Exists())
            EnemyLevel.color = _enemyLevelColor;
        if (EnemyName.Exists())
            EnemyName.color = _enemyNameColor;
        SetFill(Fill, 1f);
        if (BackgroundImage.Exists())
            BackgroundImage.color = _backgroundStartColor;
        if (Fill.Exists())
            Fill.color = _fillColor;
        // Lost segments destroy themselves once faded, so some entries may already be gone; the
        // rest are removed here so none shows up on the next target.
        foreach (var segment in _oneBarList)
            if (segment.Exists())
                Destroy(segment);
        _oneBarList.Clear();
        if (Anim.Exists())
            Anim.enabled = false;
        _show = false;
        _alpha = 0f;
        SetCanvasAlpha(0f);
        if (OneBar.Exists())
            OneBar.SetActive(false);
        _currentZoom = _previousZoom = false;
        if (HpTransform.Exists())
            HpTransform.localScale = _scaleOriginal;
        gameObject.SetActive(false);
    }

    public void DestroyHealthBar() => Destroy(gameObject);

    protected override void Update()
    {
        var dt = Time.deltaTime;
        // The fade-out aims below zero because easing never quite reaches its target; aiming at 0
        // would keep LateUpdate from seeing the bar as hidden. At 0.02 s a frame the step is 30%,
        // so 1 first becomes 0.685.
        var target = _show || Anim.Exists() && Anim.enabled ? 1f : -0.05f;
        _alpha += (target - _alpha) * Math.Clamp(FadeRate * dt, 0f, 1f);
        if (!UseForPvp)
            return;
        _hpFillFlash += (-0.05f - _hpFillFlash) * Math.Clamp(PvPFlashRate * dt, 0f, 1f);
        _armorFillFlash += (-0.05f - _armorFillFlash) * Math.Clamp(PvPFlashRate * dt, 0f, 1f);
        if (FillFlash.Exists())
            FillFlash.color = new Color(1f, 1f, 1f, _hpFillFlash);
        if (FillArmorFlash.Exists())
            FillArmorFlash.color = new Color(1f, 1f, 1f, _armorFillFlash);
    }

    protected override void LateUpdate()
    {
        // Once the bar has faded out it is no longer moved, and its canvas is written one last
        // time so that no faint remainder stays visible.
        if (_alpha <= 0f)
        {
            if (_setAlphaOnce)
            {
                SetCanvasAlpha(0f);
                _setAlphaOnce = false;
            }
            return;
        }
        Follow();
        if (UseForPvp)
        {
            SetColor(Fill, new Color(1f, 0f, 0f, 0.75f));
            SetColor(FillArmor, new Color(0.13f, 0.4f, 0.75f, 0.75f));
        }
        SetCanvasAlpha(_alpha);
        _setAlphaOnce = true;
    }

    void Follow()
    {
        var camera = ResourceManager.GameCamera;
        if (!camera.Exists() || !camera.enabled || !_enemyTransform.Exists() || !HpTransform.Exists())
            return;
        // The height is added in world units, the shift of 20 left and 10 up in screen pixels, so
        // the shift stays the same at any distance.
        var point = camera.WorldToScreenPoint(_enemyTransform.position + new Vector3(0f, HpOffset ? 2f : 1.9f, 0f));
        HpTransform.position = new Vector3(point.X - 20f, point.Y + 10f, 0f);
        _currentZoom = Look.IsSniperZoom();
        // The scale is written only when the zoom changes; otherwise the transform keeps what it
        // has.
        if (_currentZoom == _previousZoom)
            return;
        HpTransform.localScale = _currentZoom ? _scaleZoom : _scaleOriginal;
        _previousZoom = _currentZoom;
    }

    void SetCanvasAlpha(float alpha)
    {
        if (CanvasGroup.Exists())
            CanvasGroup.alpha = alpha;
    }

    static void SetFill(Image? image, float fill)
    {
        if (image.Exists())
            image.fillAmount = fill;
    }

    static void SetColor(Image? image, Color color)
    {
        if (image.Exists())
            image.color = color;
    }

    static void SetWidth(RectTransform? rect, float width)
    {
        if (rect.Exists())
            rect.sizeDelta = new Vector2(width, BarHeight);
    }

    static void SetSprite(Image? image, List<Sprite> sprites, int index)
    {
        // With a list that is too short the image keeps its present sprite.
        if (image.Exists() && index < sprites.Count)
            image.sprite = sprites[index];
    }
}
