/*
 * Runs one tile of the respawn reels from its data to the player's tap. SetData stores the offer,
 * fills the cells with decoys, tints the tile, resets the strip and starts MoveDownAnimation,
 * which counts wraps down in _counterForAnimation and swaps the real picture in near the end. When
 * the name and level have faded in, OnAnimationFinish is raised. Taps are ignored until the tile
 * is interactable, and then only raise OnWeaponSelected. Pictures go through BundlePicture, so
 * each image holds a reference to its texture.
 */
using System.Collections;
using Engine.Toolkit.AudioItems;
using Engine.UI;
using static Enumerations;

/// <summary>
/// One reel tile of the respawn screen: decoy weapon icons scroll down and wrap, the offered weapon lands on the last
/// turns, the strip settles and the weapon's name and level fade in. A tap picks the tile once the reels are open.
/// </summary>
public class PickWeaponPvP : Behaviour, IPointerClickHandler
{
    const float CellHeight = 102f;
    const float SettleRate = 10f;
    const float FadeInRate = 2f;
    const float EffectScale = 0.65f;

    public event Action? OnAnimationFinish;
    public event Action<PickWeaponPvP>? OnWeaponSelected;

    public Text? _weaponNameText;
    public Text? _weaponLevelText;
    public GameObject? _highlightGO;
    public List<Image> _imagesToChangeColorLight = [];
    public RectTransform? _weaponImagesParent;
    /// <summary>
    /// Runs parallel to _allImages: the picture of cell i is image i.
    /// </summary>
    public RectTransform[] _allWeaponsTransform = [];
    public Image[] _allImages = [];
    /// <summary>
    /// Number of wraps in a spin. It must be at least 3, because the offered weapon is placed when
    /// the count drops to 2.
    /// </summary>
    public int _counter = 8;
    public float _currentSpeed = 1400f;
    public CanvasGroup? _weaponData;
    public Image? _defaultOutline;
    public GameObject? _rareCardOverlay;
    public GameObject? _epicCardOverlay;
    public GameObject? _legendaryCardOverlay;
    public RectTransform? _parentRecttransform;

    /// <summary>Catalogue weapons whose plain icons serve as decoys while the reel spins.</summary>
    public string[] _weaponNames = ["Falcon", "Kestrel", "Harrier", "Longshot", "Marksman", "Breacher", "Thunder", "Anvil", "Titan", "Hornet"];

    /// <summary>
    /// Alpha of each tinted image before its first tint, by index in _imagesToChangeColorLight.
    /// </summary>
    readonly List<float> _startAlpha = [];
    string _weaponName = string.Empty;
    bool _interactable;
    string _weaponToShow = string.Empty;
    CardRarity _rarityToShow;
    int _counterForAnimation;
    Routine? _spin;

    public string WeaponName => _weaponName;

    /// <summary>
    /// The label's text, header included, such as "Level 7", not the bare number.
    /// </summary>
    public string WeaponLevel => _weaponLevelText.Exists() ? _weaponLevelText.text : string.Empty;

    public bool IsHighlighted => _highlightGO.Exists() && _highlightGO.activeSelf;

    public void SetData(string ItemName, int level, CardRarity cardRarity, ItemType itemType, string itemSkin, bool interactable)
    {
        _interactable = interactable;
        SetHighlightActive(false);
        _weaponName = ItemName;
        if (_weaponNameText.Exists())
        {
            _weaponNameText.isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
            _weaponNameText.text = ItemName.Replace('_', ' ');
        }
        if (_weaponLevelText.Exists())
            _weaponLevelText.text = LocalizationController.GetSingleText("Menu_Header_Level") + " " + level;
        // Keeps the first two parts of a skin name, so "Falcon_Desert_2" gives "Falcon_Desert". An
        // original skin, or a name without an underscore, falls to the plain icon for primary and
        // secondary weapons.
        if (!itemSkin.Contains("Original", StringComparison.Ordinal) && itemSkin.Split('_') is [var model, var skin, ..])
            _weaponToShow = model + "_" + skin;
        else if (itemType is ItemType.Primary or ItemType.Secondary)
            _weaponToShow = ItemName + "_Original";
        foreach (var image in _allImages)
            BundlePicture.Show(image, GetRandomWeaponName());
        _rarityToShow = cardRarity;
        SetColors(cardRarity);
        ResetAnimation();
        // Two spins at once would both move the cells and use up the same counter.
        if (_spin is not null)
            StopRoutine(_spin);
        // An inactive tile starts no spin, so it stays in its reset state and this call leads to
        // no OnAnimationFinish.
        _spin = gameObject.activeInHierarchy ? StartRoutine(MoveDownAnimation()) : null;
    }

    public void SetInteractable(bool state) => _interactable = state;

    public void SetHighlightActive(bool state)
    {
        if (_highlightGO.Exists())
            _highlightGO.SetActive(state);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!_interactable || IsHighlighted)
            return;
        OnWeaponSelected?.Invoke(this);
        AudioController.PlaySound("MenuClickWeapon3");
    }

    public void SetColors(CardRarity cardRarity)
    {
        // Taken once, before the first tint. Tinting overwrites the alpha, so reading it again
        // later would make the images fainter with every offer.
        if (_startAlpha.Count == 0)
            _startAlpha.AddRange(_imagesToChangeColorLight.Select(image => image.Exists() ? image.color.a : 1f));
        var ui = ResourceManagerUI.Instance;
        if (ui is null)
            return;
        // The tint must come first: it rebuilds the alpha from the stored start value, and the
        // dots factor then multiplies it. With tint alpha 1, start 0.5 and dots 0.4 the result is
        // 0.2, however often SetColors runs.
        if (ui.RarityColors.TryGetValue(cardRarity, out var colour))
            SetColorLight(colour);
        if (ui.RarityDotsAlpha.TryGetValue(cardRarity, out var dots))
            SetDotsAlpha(dots);
    }

    public void SetColorLight(Color colour)
    {
        for (var i = 0; i < _imagesToChangeColorLight.Count; i++)
        {
            // An image with no stored start alpha gets 0 and turns invisible, so SetColors has to
            // have run first.
            if (_imagesToChangeColorLight[i].Exists())
                _imagesToChangeColorLight[i].color = new Color(colour.r, colour.g, colour.b, colour.a * _startAlpha.ElementAtOrDefault(i));
        }
    }

    public void SetDotsAlpha(float alpha)
    {
        // Only the first image of the list carries the dots.
        if (_imagesToChangeColorLight is [{ } dots, ..] && dots.Exists())
            dots.color = new Color(dots.color.r, dots.color.g, dots.color.b, dots.color.a * alpha);
    }

    public void ResetAnimation()
    {
        if (_weaponData.Exists())
            _weaponData.alpha = 0f;
        SetOutlineAlpha(1f);
        if (_weaponImagesParent.Exists())
            _weaponImagesParent.anchoredPosition = Vector2.Zero;
        _counterForAnimation = _counter;
    }

    public IEnumerator MoveDownAnimation()
    {
        while (_counterForAnimation > 0)
        {
            var step = _currentSpeed * Time.deltaTime;
            foreach (var cell in _allWeaponsTransform)
                cell.anchoredPosition -= new Vector2(0f, step);
            for (var i = 0; i < _allWeaponsTransform.Length && _counterForAnimation > 0; i++)
            {
                var cell = _allWeaponsTransform[i];
                if (cell.anchoredPosition.Y > -CellHeight)
                    continue;
                // Read anew for each wrap, so that when a long frame sends several cells below the
                // edge they stack one above another, not on the same spot.
                var top = GetTopElementPosition();
                cell.anchoredPosition = new Vector2(top.X, top.Y + CellHeight);
                _counterForAnimation--;
                // From 8, the sixth wrap brings the count to 2 and shows the offer; two more wraps
                // follow with decoys. With four cells wrapping in index order, the sixth wrap is
                // cell 1, which the layout below puts at height 0. Fewer than three cells would
                // let a later decoy overwrite the offer.
                BundlePicture.Show(_allImages.ElementAtOrDefault(i), _counterForAnimation == 2 ? _weaponToShow : GetRandomWeaponName());
                if (_counterForAnimation % 2 == 0)
                    AudioController.PlaySound("MenuClick1");
            }
            yield return null;
        }
        // Removes the uneven overshoot of the last frame: cell 0 goes to -102, cell 1 to 0, cell 2
        // to 102.
        for (var i = 0; i < _allWeaponsTransform.Length; i++)
            _allWeaponsTransform[i].anchoredPosition = new Vector2(0f, -CellHeight + CellHeight * i);
        if (_weaponImagesParent.Exists())
        {
            // Pushes the whole strip down by one frame's travel, about 23 units at 60 frames a
            // second, then eases it back. The clamp keeps a long frame from carrying it past zero.
            _weaponImagesParent.anchoredPosition -= new Vector2(0f, _currentSpeed * Time.deltaTime);
            while (_weaponImagesParent.anchoredPosition.Length() > 1f)
            {
                _weaponImagesParent.anchoredPosition += (Vector2.Zero - _weaponImagesParent.anchoredPosition) * Math.Clamp(SettleRate * Time.deltaTime, 0f, 1f);
                yield return null;
            }
        }
        AudioController.PlaySound("MenuClickWeapon1");
        InstantiateEffect();
        // Takes half a second at a rate of 2 per second, while the outline fades out by the same
        // amount.
        while (_weaponData.Exists() && _weaponData.alpha < 1f)
        {
            _weaponData.alpha = Math.Min(1f, _weaponData.alpha + FadeInRate * Time.deltaTime);
            SetOutlineAlpha(1f - _weaponData.alpha);
            yield return null;
        }
        // Cleared before the event, since a listener may call SetData and the new spin's handle
        // would otherwise be lost.
        _spin = null;
        OnAnimationFinish?.Invoke();
    }

    public void InstantiateEffect()
    {
        // Other rarities have no overlay and get no effect.
        var overlay = _rarityToShow switch
        {
            CardRarity.Rare => _rareCardOverlay,
            CardRarity.Epic => _epicCardOverlay,
            CardRarity.Legendary => _legendaryCardOverlay,
            _ => null,
        };
        if (!overlay.Exists() || !_parentRecttransform.Exists())
            return;
        var effect = Instantiate(overlay, _parentRecttransform, false);
        effect.SetActive(true);
        effect.transform.localPosition = Vector3.Zero;
        effect.transform.localScale = new Vector3(EffectScale, EffectScale, 0f);
    }

    public Vector2 GetTopElementPosition() =>
        _allWeaponsTransform.Length == 0 ? Vector2.Zero : _allWeaponsTransform.MaxBy(cell => cell.anchoredPosition.Y)!.anchoredPosition;

    /// <summary>
    /// An empty list gives an empty name, which BundlePicture.Show ignores, leaving the image as it
    /// is.
    /// </summary>
    public string GetRandomWeaponName() => _weaponNames.Length == 0 ? string.Empty : _weaponNames[GameRandom.Range(0, _weaponNames.Length)] + "_Original";

    void SetOutlineAlpha(float alpha)
    {
        if (_defaultOutline.Exists())
            _defaultOutline.color = new Color(_defaultOutline.color.r, _defaultOutline.color.g, _defaultOutline.color.b, alpha);
    }
}
