using System.Globalization;
using Engine.Animation;
using Engine.UI;
using static Enumerations;

/// <summary>
/// A reward tile's content as the clan's weekly steps and the leaderboard's tiers show it: a card revealed face up at
/// half scale, or a crate, cash or diamonds picture with its caption; and the reward's showing once collected.
/// </summary>
public static class RewardTileFill
{
    const float CardScale = 0.5f;
    const float SkinCrateOffset = 20f;
    const float SkinCrateTextOffset = -24f;
    const float CrateOffset = 12f;
    const float CrateTextOffset = -15f;

    public static void Fill(GameObject copy, UISpecialOfferItem item)
    {
        if (item.RewardType == RewardType.Card)
            SetUpCard(copy, item);
        else
            SetUpOther(copy, item);
    }

    /// <summary>Several rewards, a crate or a card go to the reward screen; one amount plays in place.</summary>
    public static void ShowReward(List<RewardToShow>? rewards)
    {
        if (rewards is not { Count: > 0 })
            return;
        EquipItem.RewardsToShow = [.. rewards];
        if (rewards.Count >= 2 || rewards[0] is InsideCrateModel or CardReward)
            ViewControl.Control?.ShowReward();
        else if (EngineObject.FindObjectOfType<ShowCard>() is { } show && show.Exists())
            show.StartShowReward();
    }

    public static void HideLoader() => ResourceManagerUI.Instance?.Loader?.Hide();

    /// <summary>
    /// The reward's picture and, for a crate, its name and tier line, as every reward tile shows them; answers the
    /// tile's texts and the crate's kind.
    /// </summary>
    public static (Text[] Texts, CrateType Crate) PictureAndCrateName(GameObject copy, UISpecialOfferItem item)
    {
        if (copy.GetComponentInChildren<ImageLoader>(true) is { } loader && loader.Exists())
        {
            loader.ImageNameNew = item.Icon ?? string.Empty;
            loader.ForceReset();
        }
        var texts = copy.GetComponentsInChildren<Text>(true);
        var crate = Enum.TryParse<CrateType>(item.Icon, true, out var type) ? type : CrateType.None;
        if (texts.Length == 0 || item.RewardType != RewardType.Crate)
            return (texts, crate);
        if (texts.Length > 1)
        {
            texts[1].isRightToLeftText = LocalizationController.Language == LanguageCodes.SA;
            texts[1].text = LocalizationController.GetSingleText("Menu_Tier") + " " + Data.Player.Region.ToString(CultureInfo.InvariantCulture);
        }
        texts[0].text = Data.GetLocalizedCrateNameToUpper(crate);
        return (texts, crate);
    }

    static void SetUpOther(GameObject copy, UISpecialOfferItem item)
    {
        var (texts, crate) = PictureAndCrateName(copy, item);
        if (texts.Length == 0)
            return;
        if (item.RewardType == RewardType.Crate)
        {
            var skinCrate = crate is CrateType.FreeCrate or CrateType.MaskAndSkin or CrateType.WeaponSkin;
            if (copy.GetComponent<CrateReward>() is { } place && place.Exists())
                place.SetUpPosition(skinCrate ? SkinCrateOffset : CrateOffset, skinCrate ? SkinCrateTextOffset : CrateTextOffset, skinCrate ? SkinCrateTextOffset : CrateTextOffset);
        }
        else
            texts[0].text = "x" + string.Format(CultureInfo.CurrentCulture, "{0:n0}", item.Quantity);
        if (texts[0].GetComponent<RectTransform>() is { } rect && rect.Exists())
            rect.sizeDelta = rect.sizeDelta with { X = texts[0].preferredWidth };
    }

    // The card's animation owns the card's own scale, so the half scale sits on the holder around it.
    static void SetUpCard(GameObject copy, UISpecialOfferItem item)
    {
        copy.transform.localScale = new Vector3(CardScale);
        var (itemType, caption) = RewardView.CardTypeLine(item.CardType);
        var card = new CardInCrate
        {
            CardType = item.Rarity,
            CurrentLevelOfItem = item.Level,
            Name = item.Icon,
            New = false,
            NumberOfCards = item.Quantity,
            NumberOfCardsForNextLevel = item.NumberOfCardsForUpgrade,
            NumberOfCardsPlayerHave = item.CurrentNumberOfCards,
            ItemType = itemType,
        };
        if (copy.GetComponentInChildren<CardPopUpButton>(true) is not { } view || !view.Exists())
            return;
        view.SwitchCardNew(card);
        view.TurnOffCardBar();
        view.SetNumberOfCardsLid(item.Quantity);
        if (copy.GetComponentInChildren<Animator>(true) is { } animator && animator.Exists())
            animator.Play("ShowCard", 0, 1f);
        view.SetBackColor();
        if (item.ShowToPlayer)
            view.SetItemTypeText(LocalizationController.GetSingleText(caption));
        view.SetCardName();
    }
}
