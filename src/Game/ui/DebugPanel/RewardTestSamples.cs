using Newtonsoft.Json;

/// <summary>
/// The developer's sample offers of the content's reward test data, built by <see cref="RewardTestData"/> and shown
/// one after another, so the offer views can be looked at with each kind of reward.
/// </summary>
public static class RewardTestSamples
{
    public const string Document = "dev/reward_test_data.json";

    static int _next;

    static RewardTestSamples() => Runtime.ResetCallbacks += () => _next = 0;

    public sealed class Sample
    {
        public string Kind = string.Empty;
        public Enumerations.CrateType CrateType;
        public int Amount;
        public Enumerations.CardRarity Rarity;
        public Enumerations.CardType CardType;
        public bool ShowToPlayer;
        public bool IsNewItem;
    }

    sealed class SampleList
    {
        public List<Sample> samples = [];
    }

    /// <summary>The document's samples; none, logged, when it is missing or unreadable.</summary>
    public static List<Sample> Load()
    {
        var path = Path.Combine(Application.contentPath, Document);
        try
        {
            return JsonConvert.DeserializeObject<SampleList>(File.ReadAllText(path))?.samples ?? [];
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            Debug.LogError("The reward test data " + path + " cannot be read: " + e.Message);
            return [];
        }
    }

    /// <summary>The sample's offer; none, logged, for a kind the test data does not make.</summary>
    public static UISpecialOffer? Build(Sample sample)
    {
        switch (sample.Kind)
        {
            case "Crate":
                return RewardTestData.GetRewardCrate(sample.CrateType, sample.IsNewItem);
            case "Diamonds":
                return RewardTestData.GetRewardDiamonds(sample.Amount, sample.IsNewItem);
            case "Cash":
                return RewardTestData.GetRewardCach(sample.Amount, sample.IsNewItem);
            case "Card":
                return RewardTestData.GetRewardCard(sample.Rarity, sample.CardType, sample.ShowToPlayer, sample.IsNewItem);
            default:
                Debug.LogError("The reward test data names an unknown kind \"" + sample.Kind + "\" (Crate, Diamonds, Cash or Card).");
                return null;
        }
    }

    /// <summary>The next sample's offer, from the first again after the last.</summary>
    public static UISpecialOffer? Next()
    {
        var samples = Load();
        if (samples.Count == 0)
            return null;
        var sample = samples[_next % samples.Count];
        _next = (_next + 1) % samples.Count;
        return Build(sample);
    }
}
