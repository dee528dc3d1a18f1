using Engine.Toolkit.AudioItems;
using Engine.Animation;
using Engine.UI;
using static Enumerations;

/// <summary>
/// The reveal of the rewards to show, one entry at a time: a crate drops its cards from its model (diamonds, cash and
/// tokens first, then the items in rows of three), a single card shows alone, and cash, diamonds, challenge points and
/// experience play as effects on the menu's counters. A tap turns one card; once all are turned and a second has
/// passed, a tap sends them away and the next entry follows.
/// </summary>
public partial class ShowCard : Behaviour
{
    public enum CardsState { none = 0, show = 1, flip = 2, hide = 3, canHide = 4, finished = 5 }

    const int CardsPerRow = 3;
    const int LastRowStart = 6;
    const float CardStep = 0.2f;
    const float HideStep = 0.075f;
    const float FirstHide = 0.1f;
    const float FlipGuard = 1f;
    const float EmptyListReset = 0.5f;

    public RectTransform? CardRowParent;
    public GameObject? CardRow;
    public GameObject? Card;
    /// <summary>Where the crate model stands: the reward screen's crate stage.</summary>
    public Transform? CrateParent;
    /// <summary>Laid beside the crate's stage; centred for an entry that has no crate.</summary>
    public List<RectTransform> BesideCrate = [];
    public float SpeedUpConstraint;
    public int CashToShow;
    public int DiamondsToShow;

    public static bool ShowRewardInProgress;

    [NonSerialized] Transform? _parent;
    [NonSerialized] List<GameObject> _currentRaws = [];
    [NonSerialized] CardsState _cardState;
    [NonSerialized] float[] _besideCrateX = [];
    [NonSerialized] public Queue<Animator> CardsToShow = new();
    [NonSerialized] public Queue<Animator> CardsToFlip = new();
    [NonSerialized] public Queue<Animator> CardsToHide = new();

    static ShowCard() => Runtime.ResetCallbacks += () => ShowRewardInProgress = false;

    public CardsState State => _cardState;

    /// <summary>The rows of the entry being revealed, each holding its cards.</summary>
    public IReadOnlyList<GameObject> Rows => _currentRaws;

    protected override void Awake()
    {
        ShowRewardInProgress = false;
        _besideCrateX = [.. BesideCrate.Select(r => r.Exists() ? r.anchoredPosition.X : 0f)];
    }

    static List<RewardToShow> Pending => EquipItem.RewardsToShow ??= [];

    /// <summary>True when the list's first entry is revealed on the reward screen (a crate or a card).</summary>
    public static bool NeedToHide(List<RewardToShow>? rewards) => rewards is [InsideCrateModel or CardReward, ..];

    /// <summary>Shows the first pending entry; an empty list ends the reveal half a second later.</summary>
    public void StartShowReward()
    {
        ShowRewardInProgress = true;
        CardsToShow = new();
        CardsToFlip = new();
        CardsToHide = new();
        foreach (var row in _currentRaws)
            if (row.Exists())
                Destroy(row);
        _currentRaws.Clear();
        if (Pending.Count == 0)
        {
            Invoke(nameof(ResetShowInProgress), EmptyListReset);
            return;
        }
        // A reset left over from an earlier empty list would clear this reveal's flag.
        CancelInvoke(nameof(ResetShowInProgress));
        switch (Pending[0])
        {
            case InsideCrateModel crate:
                StageCrate(true);
                ShuffleCards(crate);
                LoadCrate(crate);
                break;
            case CardReward { CardInCrate: { } card }:
                StageCrate(false);
                InstantiateCard(card);
                Pending.RemoveAt(0);
                _cardState = CardsState.show;
                Invoke(nameof(ShowCardWithDelay), CardStep);
                break;
            case DiamondsReward diamonds:
                Invoke(nameof(ShowDiamonds), 0.5f);
                Invoke(nameof(UpdateHeaderDiamonds), 1.5f);
                DiamondsToShow = diamonds.Diamonds;
                Next(2f);
                break;
            case CashReward cash:
                Invoke(nameof(UpdateHeaderCashParticle), 0.2f);
                Invoke(nameof(UpdateHeaderCash), 1f);
                CashToShow = cash.Cash;
                Next(1f);
                break;
            case ChallengeRewardEffect:
                Invoke(nameof(ShowChallengePoints), 0.5f);
                Invoke(nameof(UpdateMainChallengeProgress), 2f);
                Next(1f);
                break;
            case ExpirienceRewardEffect:
                Invoke(nameof(ShowExpiriencePoints), 0.5f);
                Next(1f);
                break;
            default:
                Debug.LogError($"ShowCard: a pending reward of kind {Pending[0].GetType().Name} has nothing to show; it is skipped.");
                Next(0f);
                break;
        }
    }

    // A card given without a crate stands alone in the middle, with no empty crate stand beside it.
    void StageCrate(bool crate)
    {
        if (ResourceManagerUI.Instance?.previrewObjectSetup is { } setup && setup.Exists())
        {
            if (crate)
                setup.ActivateSetup(RewardScreen.CratePreset);
            else
                setup.DectivateSetup(RewardScreen.CratePreset);
        }
        for (var i = 0; i < BesideCrate.Count && i < _besideCrateX.Length; i++)
            if (BesideCrate[i].Exists())
                BesideCrate[i].anchoredPosition = BesideCrate[i].anchoredPosition with { X = crate ? _besideCrateX[i] : 0f };
    }

    void Next(float delay)
    {
        Pending.RemoveAt(0);
        Invoke(nameof(StartShowReward), delay);
    }

    public void ResetShowInProgress() => ShowRewardInProgress = false;

    // Each card draws a key from 1 to 99; equal keys keep their order.
    static void ShuffleCards(InsideCrateModel crate)
    {
        var cards = crate.CardsInCrate ?? [];
        crate.CardsInCrate = [.. cards.Select(c => (Key: GameRandom.Range(1, 100), Card: c)).OrderBy(p => p.Key).Select(p => p.Card)];
    }

    void LoadCrate(InsideCrateModel crate)
    {
        var name = crate.CrateType + "_Crate";
        if (ResourceManagerAssetBundle.Instance.Exists())
            ResourceManagerAssetBundle.Instance.LoadObjectAsync<GameObject>(name, OpenCrateAfterLoad);
        else
            OpenCrateAfterLoad(null);
    }

    /// <summary>The crate model has come (none when it could not be loaded: the cards then show without it).</summary>
    public void OpenCrateAfterLoad(GameObject? model)
    {
        if (Pending is not [InsideCrateModel crate, ..])
        {
            if (model.Exists())
                Destroy(model);
            return;
        }
        ConvertCurrencyToCards(crate);
        var time = 0f;
        if (model.Exists() && CrateParent.Exists())
        {
            RemoveLeftoverCrates(CrateParent);
            model.transform.SetParent(CrateParent, false);
            model.transform.localPosition = Vector3.Zero;
            if (model.GetComponent<OpenCrate>() is { } opening && opening.Exists())
            {
                opening.ShowCrate();
                time = opening.AnimationTime;
            }
        }
        foreach (var card in crate.CardsInCrate ?? [])
            InstantiateCard(card);
        Pending.RemoveAt(0);
        _cardState = CardsState.show;
        // A crate with nothing in it has no card to wait for.
        if (CardsToShow.Count == 0)
            Finish();
        else
            Invoke(nameof(ShowCardWithDelay), time + CardStep);
    }

    // A crate leaves by its own animation; one whose screen was hidden before it left would stand in the new one's place.
    static void RemoveLeftoverCrates(Transform stage)
    {
        for (var i = stage.childCount - 1; i >= 0; i--)
            if (stage.GetChild(i).gameObject is var leftover && leftover.GetComponent<OpenCrate>().Exists())
                Destroy(leftover);
    }

    /// <summary>The crate's diamonds, cash and tokens, in that order, before its item cards.</summary>
    public static void ConvertCurrencyToCards(InsideCrateModel crate)
    {
        var cards = crate.CardsInCrate ??= [];
        if (crate.SafeHouseTokens != 0)
            cards.Insert(0, GetCardTokens(crate.SafeHouseTokens));
        if (crate.SafeHouseCash != 0)
            cards.Insert(0, new CardInCrate { ItemType = ItemType.Cash, NumberOfCards = crate.SafeHouseCash });
        if (crate.SafeHouseDiamonds != 0)
            cards.Insert(0, new CardInCrate { ItemType = ItemType.Diamonds, NumberOfCards = crate.SafeHouseDiamonds });
    }

    /// <summary>Places one card in the rows, face down: three to a row, the seventh and later in the third.</summary>
    public void InstantiateCard(CardInCrate card)
    {
        if (!Card.Exists() || !CardRowParent.Exists())
            return;
        if (CardsToShow.Count is 0 or CardsPerRow or LastRowStart && CardRow.Exists())
        {
            var row = Instantiate(CardRow, CardRowParent);
            row.SetActive(true);
            row.transform.localScale = Vector3.One;
            _parent = row.transform;
            _currentRaws.Add(row);
        }
        var copy = Instantiate(Card, _parent.Exists() ? _parent : CardRowParent);
        copy.SetActive(true);
        var view = copy.GetComponentInChildren<CardPopUpButton>(true);
        if (view.Exists())
            view.SwitchCardNew(card);
        copy.transform.localScale = Vector3.One;
        copy.transform.localRotation = Quaternion.Identity;
        if (copy.GetComponent<RectTransform>() is { } rect && rect.Exists())
            rect.anchoredPosition = Vector2.Zero;
        if (copy.GetComponentInChildren<Animator>(true) is { } animator && animator.Exists())
            CardsToShow.Enqueue(animator);
        _cardState = CardsState.none;
    }

    public void ShowCardWithDelay()
    {
        if (!CardsToShow.TryDequeue(out var card))
            return;
        if (card.Exists())
        {
            card.Play("ShowCard", 0, 0f);
            card.SendMessage("PlayShowCardSound");
        }
        CardsToFlip.Enqueue(card);
        Invoke(nameof(ShowCardWithDelay), CardStep);
        if (CardsToShow.Count == 0)
            _cardState = CardsState.flip;
    }

    protected override void Update()
    {
        var pressed = PrimaryPointer.WentDown;
        if (pressed && _cardState == CardsState.flip && CardsToFlip.TryDequeue(out var card))
        {
            AudioController.PlaySound("CardFlipFromRewardCrate");
            if (card.Exists())
                card.Play("FlipCard", 0, 0f);
            CardsToHide.Enqueue(card);
            if (CardsToFlip.Count == 0)
            {
                SpeedUpConstraint = FlipGuard;
                _cardState = CardsState.canHide;
                return;
            }
        }
        if (SpeedUpConstraint > 0f)
            SpeedUpConstraint -= Time.deltaTime;
        if (pressed && _cardState == CardsState.canHide && SpeedUpConstraint <= 0f)
        {
            _cardState = CardsState.hide;
            Invoke(nameof(HideCardWithDelay), FirstHide);
        }
    }

    public void HideCardWithDelay()
    {
        if (!CardsToHide.TryDequeue(out var card))
            return;
        if (card.Exists())
            card.Play("HideCard", 0, 0f);
        Invoke(nameof(HideCardWithDelay), HideStep);
        if (CardsToHide.Count == 0)
            Finish();
    }

    // The entry's last card has left: the next crate or card follows here, anything else over the screen the player returns to.
    void Finish()
    {
        _cardState = CardsState.finished;
        if (!NeedToHide(Pending))
            LeaveRewardScreen();
        StartShowReward();
    }

    static void LeaveRewardScreen()
    {
        var control = ViewControl.Control;
        // A menu without the level-up screen would leave the player on an empty reward screen.
        if (EquipItem.ShowLevelUp && UI_PanelControlWithFade.HasPanel(MenuScreens.LevelUp.Panel))
        {
            control?.ShowLevelUp();
            EquipItem.ShowLevelUp = false;
        }
        else if (EndScreenPanelV2.IsNewRegionUnlocked)
            control?.ShowRankUpAndRegion();
        else
        {
            Header.Instance?.SetCashAndDiamonds();
            control?.ShowScreenAfterCrate();
            control?.RaiseScreenCompleted("SHOW_REWARD");
        }
    }
}
