using System.Globalization;
using System.Text;
using Engine.UI;

/// <summary>
/// The reward screen: what the rewards to show hold (a crate's cash, diamonds, tokens and cards, or single cards),
/// and a continue that returns to the screen the reward was opened from.
/// </summary>
public class RewardScreen : Behaviour
{
    public Text? _titleText;
    public Text? _currencyText;
    public Text? _cardsText;
    public Button? _continueButton;

    protected override void Awake() => _continueButton?.onClick.AddListener(OnContinue);

    public void OnCustomEnable()
    {
        var rewards = EquipItem.RewardsToShow ?? [];
        var crate = rewards.OfType<InsideCrateModel>().FirstOrDefault();
        WidgetFill.Set(_titleText, crate is null ? LocalizationController.GetSingleText("Reward_Title")
            : Data.GetLocalizedCrateNameToUpper(crate.CrateType));
        WidgetFill.Set(_currencyText, crate is null ? string.Empty : Currencies(crate));
        var cards = rewards.OfType<InsideCrateModel>().SelectMany(c => c.CardsInCrate ?? [])
            .Concat(rewards.OfType<CardReward>().Select(c => c.CardInCrate).OfType<CardInCrate>());
        WidgetFill.Set(_cardsText, string.Join("\n", cards.Select(card => $"{card.Name}  x{card.NumberOfCards}")));
    }

    public void OnContinue()
    {
        ViewControl.Control?.ShowScreenAfterCrate();
        ViewControl.Control?.RaiseScreenCompleted("SHOW_REWARD");
    }

    static string Currencies(InsideCrateModel crate)
    {
        var line = new StringBuilder();
        void Add(int amount, string key)
        {
            if (amount <= 0)
                return;
            if (line.Length > 0)
                line.Append("     ");
            line.Append(amount.ToString("N0", CultureInfo.InvariantCulture)).Append(' ').Append(LocalizationController.GetSingleText(key));
        }
        Add(crate.SafeHouseCash, "Reward_Cash");
        Add(crate.SafeHouseDiamonds, "Reward_Diamonds");
        Add(crate.SafeHouseTokens, "Reward_Tokens");
        return line.ToString();
    }
}
