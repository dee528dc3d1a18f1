using Assets.DataModels;
using Item = PlayerDataManager.Item;

/// <summary>
/// The start of a new profile: the start items in every loadout slot, the tutorial steps and the starting diamonds.
/// A profile is new when the server marked it so (an older profile without the mark: when it owns nothing), so a
/// returning player whose items were all retired gets no second start kit.
/// </summary>
public static class NewPlayerSetUp
{
    public const string DiamondsReason = "Data -> GetAllDataFinished()";
    public const int StartDiamonds = 16;

    public static bool IsNew(bool? marked) => marked ?? Data.Player.Items.Count == 0;

    /// <summary>Sets the profile up and queues its tutorial changes; a start item missing from its cards fails before anything changes.</summary>
    public static void Run(List<UpdateData> changes, List<Item> data, List<Item> removeData)
    {
        var start = MetaData.Config!.StartItems!;
        var cards = new[]
        {
            StartCard(MetaData.Cards_Weapon_Primary, start.Primary, "primary"),
            StartCard(MetaData.Cards_Weapon_Secondary, start.Secondary, "secondary"),
            StartCard(MetaData.Cards_Armor, start.Armor, "armour"),
            StartCard(MetaData.Cards_Mask, start.Mask, "mask"),
        };
        var character = start.Character!;
        // The server may have granted the kit with the profile already; what is owned is not granted twice.
        if (!Data.HasItem(character))
            Data.Player.AddNewItem(new Item(Enumerations.ItemType.Character, character, 1, 1, null, "Original", Enumerations.AttachmentType.None, 0), false, data, removeData);
        for (var i = 0; i < (Data.Player.CurrentLoadout?.Count ?? 0); i++)
        {
            Data.Player.SetPrimary(cards[0].Name!, i);
            Data.Player.SetSecondary(cards[1].Name!, i);
            Data.Player.SetArmor(cards[2].Name!, i);
            Data.Player.SetMask(cards[3].Name!, i);
            Data.Player.SetCharacter(character, i);
        }
        var granted = new List<CardInCrate>();
        foreach (var card in cards.Where(c => !Data.HasItem(c.Name!)))
            Data.GivePlayerCard_New(card, 1, granted, data, removeData);
        Data.Player.NewItems = [];
        Data.InitializePreviewItems();
        Data.Player.InitializeTutorials(MetaData.Tutorials?.Tutorial ?? []);
        if (Data.MPBetaRelease)
            Data.Player.TutorialIndex = -1;
        changes.Add(new UpdateData(nameof(PlayerDataManager.PlayerData.TutorialIndex), Data.Player.TutorialIndex));
        changes.Add(new UpdateData(nameof(PlayerDataManager.PlayerData.Tutorials), Data.Player.Tutorials));
        changes.Add(new UpdateData(nameof(PlayerDataManager.PlayerData.MasterMission), Data.Player.MasterMission));
        // The server grants the starting diamonds once per account, whatever amount is asked here.
        IAPManager.Instance.CreditPlayerDiamonds(StartDiamonds, DiamondsReason, ViewControl.UpdateHeader);
        Data.Player.SaveNewItems();
        Data.Player.SavePreviewItems();
    }

    static Card StartCard(Dictionary<string, Card>? cards, string? name, string what) =>
        name is not null && cards?.GetValueOrDefault(name) is { } card
            ? card
            : throw new InvalidDataException($"The start {what} \"{name}\" has no available card.");
}
