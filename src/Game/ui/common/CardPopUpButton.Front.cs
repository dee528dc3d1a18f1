/*
 * Fills the turned card's front, then runs its number, bar and sounds up to the reward. UpdateData
 * needs a card set by SwitchCardNew; it picks a fill method by reward kind, and that method puts
 * the start, end, maximum and speed of the count in shared fields. Update counts nothing until
 * UpdateData replaces the infinite _animationDelay; it then moves _rewardForAnimation towards
 * _finalReward and derives text, bar and ticks from it. SplitCounterAtFill comes after the other
 * changes in both, since it copies the finished text, scale and fill to the two-tone counter.
 */
using Engine.Toolkit.AudioItems;
using Engine.UI;
using static Enumerations;

/// <summary>The card's front, filled when the flip turns it up, and its count-up.</summary>
public partial class CardPopUpButton
{
    const int CurrencyAmountFont = 22;
    const int ItemAmountFont = 32;
    const float CurrencyAmountDrop = 4f;
    const float IncreasedAmountScale = 1.5f;
    const float IncreasedAmountRise = 15f;
    static readonly Vector2 CurrencyBarOffset = new(7f, 9f);
    static readonly Vector2 ItemBarOffset = new(48f, 9f);
    static readonly Vector2 ItemPicture = new(0f, 10f);
    /// <summary>
    /// Fixed places for the amount and its copy when the bar is off; they replace whatever position
    /// the fill method left.
    /// </summary>
    static readonly Vector3 BarlessAmount = new(-10f, 23f, 0f);
    static readonly Vector3 BarlessAmountCopy = new(-10f, 32f, 0f);

    /// <summary>Fills the front of the card's kind and starts its count 0.4 s later.</summary>
    public void UpdateData()
    {
        // Without a card the delay stays infinite, so the count never starts.
        if (_card is not { } card)
            return;
        _animationDelay = FrontDelay;
        // Lets a card with TurnOffUpdate set take its single counted step after this fill.
        _updateOnce = false;
        WidgetFill.Show(CardBar, !_turnOffBar);
        WidgetFill.Show(CardDetails, !_turnOffLevel);
        if (NumberOfCardsInCrate.Exists())
            NumberOfCardsInCrate.enabled = true;
        if (BarImageUpgrade.Exists())
        {
            // The upgrade bar starts hidden and transparent. FillItem enables it when the reward
            // reaches the next level, and its colour turns white once the bar is full or nearly
            // so.
            BarImageUpgrade.enabled = false;
            BarImageUpgrade.color = new Color(1f, 1f, 1f, 0f);
        }
        if (Skin.Exists())
            Skin.enabled = false;
        var amount = card.NumberOfCards;
        var ui = ResourceManagerUI.Instance;
        switch (_dataToShow)
        {
            case RewardType.Cash:
                FillCurrency(TurnCardParticlesCash, ui?.CashColor, ui?.CashDotsAlpha, Cash, IAPManager.Instance.GetPlayerCash(), CashIcon, ResourceManagerUI.GetCashPath(amount), amount);
                break;
            case RewardType.Diamonds:
                FillCurrency(TurnCardParticlesDiamonds, ui?.DiamondsColor, ui?.DiamondsDotsAlpha, Diamonds, IAPManager.Instance.GetPlayerDiamonds(), DiamondsIcon, ResourceManagerUI.GetDiamondsPath(amount), amount);
                break;
            case RewardType.Tokens:
                FillTokens(card, amount);
                break;
            default:
                FillItem(card, amount);
                break;
        }
        if (BarImageUpgrade.Exists() && BarImage.Exists())
        {
            // A bar that is full from the start shows the upgrade colour at once instead of fading
            // it in through Update.
            BarImageUpgrade.fillAmount = BarImage.fillAmount;
            if (BarImage.fillAmount >= 1f)
                BarImageUpgrade.color = Color.white;
        }
        // Has to follow the fill methods, which may show or move these widgets, and precede the
        // enlargement below, which shifts from the position set here: a barless enlarged amount
        // ends at y 23 + 15 = 38.
        if (_turnOffBar)
        {
            WidgetFill.Show(CardBar, false);
            if (NumberOfCardsInCrate.Exists())
                NumberOfCardsInCrate.transform.localPosition = BarlessAmount;
            if (NumberOfCardsInCrateAnimation.Exists())
                NumberOfCardsInCrateAnimation.transform.localPosition = BarlessAmountCopy;
        }
        if (_increaseAmountSize && NumberOfCardsInCrate.Exists())
        {
            // Scale and shift are relative to the current transform, so they add up if applied
            // again.
            NumberOfCardsInCrate.transform.localScale *= IncreasedAmountScale;
            NumberOfCardsInCrate.transform.localPosition += new Vector3(0f, IncreasedAmountRise, 0f);
        }
        // The copy follows the amount's visibility, which FillItem turns off for masks and skins.
        if (NumberOfCardsInCrateAnimation.Exists() && NumberOfCardsInCrate.Exists())
            NumberOfCardsInCrateAnimation.gameObject.SetActive(NumberOfCardsInCrate.enabled);
        SplitCounterAtFill();
    }

    /// <summary>
    /// The balance passed in already contains the reward, so the text starts at balance minus
    /// amount and climbs back. With a balance of 1,500 and a reward of 200 it runs from 1,300 to
    /// 1,500, while the bar goes from empty to full because _maxReward equals the amount.
    /// </summary>
    void FillCurrency(GameObject? particles, Color? tint, float? dots, GameObject? group, double balance, ImageLoader? icon, string iconName, int amount)
    {
        InstantiateParticles(particles);
        Tint(tint, dots);
        ShowGroup(group);
        SetFill(0f);
        WidgetFill.Set(NumberOfCards, Separated((int)balance - amount));
        if (icon.Exists())
        {
            icon.ImageNameNew = iconName;
            icon.RefreshIfImageIsNotLoaded();
        }
        _currentReward = _prevReward = 0;
        _rewardForAnimation = 0f;
        _finalReward = _maxReward = amount;
        // Small rewards count at 10 a second; from 20 on, half the amount a second keeps the run
        // near two seconds. The division is between integers, so 21 also gives 10.
        _animationSpeed = _finalReward <= 19 ? 10f : _finalReward / 2;
        FillCurrencyAmount(amount);
    }

    /// <summary>
    /// For tokens, NumberOfCardsPlayerHave and NumberOfCardsForNextLevel act as the start and end
    /// of a tier in season points. With 130 points and a tier from 100 to 150, the count runs from
    /// 0/50 to 30/50. It shows the whole progress within the tier, while the amount of this reward
    /// appears only in the "x" text.
    /// </summary>
    void FillTokens(CardInCrate card, int amount)
    {
        var ui = ResourceManagerUI.Instance;
        InstantiateParticles(TurnCardParticlesCash);
        Tint(ui?.TokenColor, ui?.TokenDotsAlpha);
        ShowGroup(Tokens);
        SetFill(0f);
        _currentReward = 0;
        _rewardForAnimation = 0f;
        _prevReward = 0;
        // Points below the first tier's start would count below zero.
        _finalReward = Math.Max(0, SeasonPoints - card.NumberOfCardsPlayerHave);
        _maxReward = card.NumberOfCardsForNextLevel - card.NumberOfCardsPlayerHave;
        _numberOfCardsInCrate = amount;
        _animationSpeed = _finalReward <= 19 ? 10f : _finalReward / 2;
        WidgetFill.Set(NumberOfCards, "0/" + _maxReward);
        FillCurrencyAmount(amount);
    }

    void FillCurrencyAmount(int amount)
    {
        if (NumberOfCardsInCrate.Exists())
        {
            NumberOfCardsInCrate.text = "x" + Separated(amount);
            NumberOfCardsInCrate.fontSize = CurrencyAmountFont;
            // Moved before the copy below takes over the position, so both texts stay together.
            NumberOfCardsInCrate.transform.localPosition -= new Vector3(0f, CurrencyAmountDrop, 0f);
            if (NumberOfCardsInCrateAnimation.Exists())
            {
                NumberOfCardsInCrateAnimation.text = NumberOfCardsInCrate.text;
                NumberOfCardsInCrateAnimation.fontSize = CurrencyAmountFont;
                NumberOfCardsInCrateAnimation.transform.localPosition = NumberOfCardsInCrate.transform.localPosition;
            }
        }
        SetBarOffset(CurrencyBarOffset);
    }

    /// <summary>
    /// Here the owned count does not yet include the reward, unlike the wallet balance in
    /// FillCurrency. Owning 3 with 5 more in the card and 10 needed, the text runs from 3/10 to
    /// 8/10.
    /// </summary>
    void FillItem(CardInCrate card, int amount)
    {
        SetBarOffset(ItemBarOffset);
        if (Skin.Exists())
            Skin.isRightToLeftText = IsRightToLeft;
        if (NewText.Exists())
            NewText.isRightToLeftText = IsRightToLeft;
        // Read before the skin helpers shorten card.Name, because the picture paths need the full
        // name.
        var name = card.Name ?? string.Empty;
        // Weapons sit 10 higher when the bar is shown. Types not listed get no picture, so
        // CardImage keeps the name given by SwitchCardNew. A null caption leaves the skin label
        // off, as UpdateData has just disabled it.
        var (picture, place, newKey, caption) = card.ItemType switch
        {
            ItemType.Primary or ItemType.Secondary => (ResourceManagerUI.GetWeaponPath(name), _turnOffBar ? Vector2.Zero : ItemPicture, "New_Weapon", (string?)null),
            ItemType.Armor => (ResourceManagerUI.GetArmorPath(name), Vector2.Zero, "New_Armor", null),
            ItemType.Mask => (ResourceManagerUI.GetMaskPath(name), Vector2.Zero, "New_Mask", "Menu_Footer_Mask"),
            ItemType.WeaponSkin => (SkinPicture(card), Vector2.Zero, "New_Skin", "WEAPON SKIN"),
            ItemType.MaskSkin => (NamedSkin(card, ResourceManagerUI.GetMaskSkinPath(name)), Vector2.Zero, "New_Skin", "Mask_Skin"),
            ItemType.ArmorSkin => (NamedSkin(card, ResourceManagerUI.GetArmorSkinPath(name)), Vector2.Zero, "New_Skin", "Card_Type_Armor_Skin"),
            _ => ((string?)null, Vector2.Zero, (string?)null, (string?)null),
        };
        // Masks and skins are owned once: no level, bar or count.
        if (card.ItemType is ItemType.Mask or ItemType.WeaponSkin or ItemType.MaskSkin or ItemType.ArmorSkin)
        {
            WidgetFill.Show(CardBar, false);
            WidgetFill.Show(CardDetails, false);
            if (NumberOfCardsInCrate.Exists())
                NumberOfCardsInCrate.enabled = false;
        }
        if (caption is not null && !_turnOffSkin && Skin.Exists())
        {
            Skin.enabled = true;
            Skin.text = LocalizationController.GetSingleText(caption);
        }
        if (newKey is not null)
            WidgetFill.Set(NewText, LocalizationController.GetSingleText(newKey));
        if (picture is not null && CardImage.Exists())
        {
            CardImage.ImageNameNew = picture;
            if (ImageLoaderTransform.Exists())
                ImageLoaderTransform.anchoredPosition = place;
        }
        CardImage?.RefreshIfImageIsNotLoaded();
        ShowGroup(Item);
        // A need of 0 gives a full bar and avoids a division by zero; Update treats a zero
        // _maxReward the same way.
        var need = card.NumberOfCardsForNextLevel;
        SetFill(need == 0 ? 1f : card.NumberOfCardsPlayerHave / need);
        WidgetFill.Set(NumberOfCards, card.NumberOfCardsPlayerHave + "/" + need);
        _currentReward = card.NumberOfCardsPlayerHave;
        _rewardForAnimation = card.NumberOfCardsPlayerHave;
        _finalReward = card.NumberOfCardsPlayerHave + amount;
        _maxReward = need;
        _numberOfCardsInCrate = amount;
        if (NumberOfCardsInCrate.Exists())
        {
            NumberOfCardsInCrate.text = "x" + Separated(amount);
            NumberOfCardsInCrate.fontSize = ItemAmountFont;
            if (NumberOfCardsInCrateAnimation.Exists())
            {
                NumberOfCardsInCrateAnimation.text = NumberOfCardsInCrate.text;
                NumberOfCardsInCrateAnimation.fontSize = ItemAmountFont;
            }
        }
        _prevReward = 0;
        // Up to 39 cards count at 10 a second; larger amounts take a quarter a second, so about
        // four seconds.
        _animationSpeed = amount <= 39 ? 10f : amount / 4;
        // Reads card.Name again rather than the local name, since a skin card has been renamed by
        // now.
        WidgetFill.Set(NameText, (card.Name ?? string.Empty).Replace('_', ' '));
        WidgetFill.Set(LevelText, card.CurrentLevelOfItem.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Enabled though still transparent; it becomes visible only when its colour is turned
        // white.
        if (_finalReward >= need && BarImageUpgrade.Exists())
            BarImageUpgrade.enabled = true;
        if (NameText.Exists())
            NameText.color = Color.white;
        if (LevelText.Exists())
            LevelText.color = Color.white;
        var ui = ResourceManagerUI.Instance;
        // Without a ResourceManagerUI instance both values are null and Tint leaves the colours
        // alone.
        Tint(ui?.RarityColors.GetValueOrDefault(card.CardType), ui?.RarityDotsAlpha.GetValueOrDefault(card.CardType));
        // A rarity of None plays no particles here, although the overlay and loop treat it as
        // common.
        InstantiateParticles(card.CardType switch
        {
            CardRarity.Rare => TurnCardParticlesRare,
            CardRarity.Epic => TurnCardParticlesEpic,
            CardRarity.Legendary => TurnCardParticlesLegendary,
            CardRarity.None => null,
            _ => TurnCardParticlesCommon,
        });
    }

    // A skin card's name is "Item_Skin": the picture is of both parts, and the name shown is the skin's.
    static string? SkinPicture(CardInCrate card)
    {
        // "Rifle_Gold" gives the parts "Rifle" and "Gold"; a name without an underscore serves as
        // both. The shortened name is written back to the card, where FillItem picks it up for the
        // label.
        if (string.IsNullOrEmpty(card.Name))
            return null;
        var parts = card.Name.Split('_');
        var skin = parts.Length > 1 ? parts[1] : parts[0];
        var picture = ResourceManagerUI.GetSkinPath(parts[0], skin);
        card.Name = skin;
        return picture;
    }

    /// <summary>
    /// The picture path arrives ready-made from the full name; only the name is changed, and only
    /// if it has a second part.
    /// </summary>
    static string NamedSkin(CardInCrate card, string picture)
    {
        if (!string.IsNullOrEmpty(card.Name) && card.Name.Split('_') is [_, var skin, ..])
            card.Name = skin;
        return picture;
    }

    protected override void Update()
    {
        // _updateOnce is set at the end of a counted frame, so frames spent waiting for the delay
        // do not use up the single step.
        if (_turnOffUpdate && _updateOnce)
            return;
        var dt = Time.deltaTime;
        // Starts at infinity, which subtraction never lowers, so the card waits here until
        // UpdateData sets a real delay. The frame that uses up the delay still returns, and
        // counting begins with the next one.
        if (_animationDelay > 0f)
        {
            _animationDelay -= dt;
            return;
        }
        // The float keeps fractions between frames: at 10 a second and 60 frames a second a step
        // is about 0.17, which a whole number would lose. MoveTowards stops exactly at
        // _finalReward.
        _rewardForAnimation = MathUtil.MoveTowards(_rewardForAnimation, _finalReward, _animationSpeed * dt);
        _currentReward = (int)MathF.Round(_rewardForAnimation, MidpointRounding.ToEven);
        if (BarImage.Exists())
        {
            // The bar eases towards the count instead of jumping: a frame of 0.02 s closes a tenth
            // of the gap. The cap of 1 keeps a long frame from overshooting.
            var target = _maxReward == 0 ? 1f : (float)_currentReward / _maxReward;
            BarImage.fillAmount = MathUtil.Lerp(BarImage.fillAmount, target, MathF.Min(1f, BarFollowRate * dt));
        }
        switch (_dataToShow)
        {
            case RewardType.Cash:
                // The balance is read anew each frame, so a change in the wallet during the count
                // shows at once. The text ends on the balance itself when _currentReward reaches
                // _finalReward.
                WidgetFill.Set(NumberOfCards, "$ " + Separated((int)IAPManager.Instance.GetPlayerCash() + _currentReward - _finalReward));
                TickCurrency("MoneyScoreCount");
                break;
            case RewardType.Diamonds:
                WidgetFill.Set(NumberOfCards, Separated((int)IAPManager.Instance.GetPlayerDiamonds() + _currentReward - _finalReward));
                TickCurrency("DiamondScoreCount");
                break;
            case RewardType.Tokens:
                WidgetFill.Set(NumberOfCards, _maxReward != 0 ? _currentReward + "/" + _maxReward : _currentReward.ToString(System.Globalization.CultureInfo.InvariantCulture));
                SetAmountPlain();
                TickCurrency("MoneyScoreCount");
                break;
            default:
                WidgetFill.Set(NumberOfCards, _currentReward + "/" + _maxReward);
                SetAmountPlain();
                if (_currentReward != _prevReward)
                {
                    PopCounter();
                    // The cooldown is static, so cards counting together share one sound; a card
                    // that finds it running still pops its number.
                    if (CardCountSound <= 0f)
                    {
                        AudioController.PlaySound("CardCountUp");
                        CardCountSound = CountSoundCooldown;
                    }
                }
                break;
        }
        if (BarImageUpgrade.Exists() && BarImage.Exists())
        {
            BarImageUpgrade.fillAmount = BarImage.fillAmount;
            // The eased fill only creeps up on 1, so whitening begins just below it.
            if (BarImage.fillAmount > WhiteFrom)
                BarImageUpgrade.color = Color.Lerp(BarImageUpgrade.color, Color.white, MathF.Min(1f, WhiteningRate * dt));
        }
        // Undoes the pop from PopCounter by easing the scale back to 1.
        if (NumberOfCards.Exists())
            NumberOfCards.transform.localScale = Vector3.Lerp(NumberOfCards.transform.localScale, Vector3.One, MathF.Min(1f, ScaleBackRate * dt));
        SplitCounterAtFill();
        _updateOnce = true;
    }

    // The light counter shows right of the fill's edge, its dark copy left of it; both lie over the whole bar.
    void SplitCounterAtFill()
    {
        // With any piece missing, the plain counter is left as it stands.
        if (!TrackMask.Exists() || !FillMask.Exists() || !NumberOfCardsOnFill.Exists() || !BarImage.Exists() || !BarRectTransform.Exists() || !NumberOfCards.Exists())
            return;
        var fill = BarImage.fillAmount;
        // At a fill of 0.3 the track mask covers 0.3 to 1 of the bar and the fill mask 0 to 0.3,
        // so together they show one whole number.
        TrackMask.anchorMin = TrackMask.anchorMin with { X = fill };
        FillMask.anchorMax = FillMask.anchorMax with { X = fill };
        var width = BarRectTransform.rect.width;
        // On a bar 200 wide the light text lies 100 left of the right edge and the dark one 100
        // right of the left edge. Both meet at the middle and stay there while the masks move.
        SpanBar(NumberOfCards.rectTransform, -width / 2f, width);
        SpanBar(NumberOfCardsOnFill.rectTransform, width / 2f, width);
        NumberOfCardsOnFill.rectTransform.localScale = NumberOfCards.transform.localScale;
        NumberOfCardsOnFill.text = NumberOfCards.text;
    }

    // A counter anchored on its mask's outer edge, at the bar's middle from there.
    static void SpanBar(RectTransform counter, float fromEdge, float width)
    {
        counter.sizeDelta = counter.sizeDelta with { X = width };
        counter.anchoredPosition = counter.anchoredPosition with { X = fromEdge };
    }

    // A tick every 5 % of the amount.
    void TickCurrency(string sound)
    {
        // The step must be exceeded: for a reward of 200 the first tick comes at 11, not 10. Small
        // rewards tick on each new number, and a reward of 0 never ticks.
        if (_currentReward - TickShare * _finalReward <= _prevReward)
            return;
        PopCounter();
        AudioController.PlaySound(sound);
    }

    void PopCounter()
    {
        if (NumberOfCards.Exists())
            NumberOfCards.transform.localScale = new Vector3(CounterPop);
        // Recorded even without a counter text, otherwise the callers would see the same change
        // again next frame.
        _prevReward = _currentReward;
    }

    /// <summary>
    /// Rewrites the amount without separators from _numberOfCardsInCrate, which FillTokens and
    /// FillItem set; cash and diamonds do not pass through here.
    /// </summary>
    void SetAmountPlain()
    {
        WidgetFill.Set(NumberOfCardsInCrate, "x" + _numberOfCardsInCrate);
        WidgetFill.Set(NumberOfCardsInCrateAnimation, "x" + _numberOfCardsInCrate);
    }

    void Tint(Color? color, float? dots)
    {
        // Colour has to come first: it rewrites the alpha of the first image, which SetDotsAlpha
        // then multiplies. A starting alpha of 0.5 under an opaque tint and a dots value of 0.6
        // ends at 0.3.
        if (color is { } c)
            SetColorLight(c);
        if (dots is { } d)
            SetDotsAlpha(d);
    }

    void ShowGroup(GameObject? shown)
    {
        // Hides the other groups as it shows one, so a front filled for another kind leaves
        // nothing behind.
        foreach (var group in (GameObject?[])[Tokens, Cash, Diamonds, Item])
            WidgetFill.Show(group, group == shown);
    }

    void SetFill(float fill)
    {
        if (BarImage.Exists())
            BarImage.fillAmount = fill;
    }

    void SetBarOffset(Vector2 offset)
    {
        // Moving the lower left corner can change the bar's width, which SplitCounterAtFill reads
        // afterwards.
        if (BarRectTransform.Exists())
            BarRectTransform.offsetMin = offset;
    }

    /// <summary>
    /// Counts as 0 while there is no current season, which makes the token count end at 0.
    /// </summary>
    static int SeasonPoints => Data.Player.SeasonRewards?.Current?.Points ?? 0;
}
