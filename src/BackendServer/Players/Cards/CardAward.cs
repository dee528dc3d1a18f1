using System.Text.Json.Nodes;
using BackendServer.Json;

namespace BackendServer.Players;

/// <summary>
/// Puts granted cards on the stored profile as the game grants them: an owned mask or skin is paid as one card's
/// cash; an owned item takes the cards it can still use before its top level and the rest is paid as cash; an item not
/// owned yet starts at level 1 with the cards (and a skin's item, when not owned, with one card). The cash is only
/// counted here; the caller credits it with the rest of the grant. Given <paramref name="tokens"/>, every crate opened
/// also credits its season tokens.
/// </summary>
public sealed class CardAward(JsonObject meta, ItemUpgrades upgrades, Random dice, SeasonTokens? tokens = null)
{
    static readonly string[] Vanity = ["Mask", "WeaponSkin", "MaskSkin", "ArmorSkin"];

    /// <summary>Cash owed for cards no item could take.</summary>
    public long Cash { get; private set; }

    /// <summary>The catalogue card of that name; none for a card the catalogue does not hold.</summary>
    public JsonObject? Card(string name) =>
        (meta["AllCards"]?["Cards"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(c => c.Text("Name") == name);

    /// <summary>The catalogue card of that id; none for an id the catalogue does not hold.</summary>
    public JsonObject? Card(long id) =>
        (meta["AllCards"]?["Cards"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(c => c.Integer("ID") == id);

    /// <summary>Rolls a crate of <paramref name="type"/> at <paramref name="region"/> (<see cref="CrateRoll"/>) and gives its cards; answers them as dropped, each "Name" and "NumberOfCards".</summary>
    public JsonArray GiveCrate(JsonObject profile, string type, long region)
    {
        var cards = new JsonArray();
        List<CrateRoll.Drop> drops;
        lock (dice)
            drops = new CrateRoll(meta, profile, dice).Roll(type, region);
        foreach (var drop in drops)
            cards.Add(Give(profile, drop.Card, drop.Count));
        return cards;
    }

    /// <summary>Safehouse cash of the crates opened with <see cref="OpenCrate"/>, owed as <see cref="Cash"/> is.</summary>
    public long CrateCash { get; private set; }

    /// <summary>
    /// A reward's crate of <paramref name="type"/> opened at <paramref name="region"/>: its cards given, its safehouse
    /// cash drawn from the type's range and its season tokens credited when this award gives them; answers "Type",
    /// "Cards", "SafeHouseCash", "DP", "SafeHouseTokens" and the season's "SeasonPoints" after them, as the game shows it.
    /// </summary>
    public JsonObject OpenCrate(JsonObject profile, string type, long region)
    {
        var cards = GiveCrate(profile, type, region);
        var cash = MissionResultReply.CrateCash(meta, type, region, dice);
        CrateCash += cash;
        var opened = new JsonObject { ["Type"] = type, ["Cards"] = cards, ["SafeHouseCash"] = cash, ["DP"] = profile["DP"]?.DeepClone() ?? new JsonArray() };
        AddTokens(opened, profile, type);
        return opened;
    }

    /// <summary>Credits a crate's season tokens when this award gives them, and writes "SafeHouseTokens" and "SeasonPoints" into <paramref name="opened"/>.</summary>
    public void AddTokens(JsonObject opened, JsonObject profile, string type)
    {
        opened["SafeHouseTokens"] = tokens?.GiveForCrate(profile, type) ?? 0;
        opened["SeasonPoints"] = SeasonTokens.Points(profile);
    }

    /// <summary>Gives <paramref name="count"/> cards of <paramref name="card"/> to the profile's items; answers them as given, "Name" and "NumberOfCards".</summary>
    public JsonObject Give(JsonObject profile, JsonObject card, long count)
    {
        GiveCards(profile, card, count);
        return new JsonObject { ["Name"] = card.Text("Name"), ["NumberOfCards"] = count };
    }

    void GiveCards(JsonObject profile, JsonObject card, long count)
    {
        if (count <= 0)
            return;
        var items = profile["Items"] as JsonArray ?? [];
        profile["Items"] = items;
        var name = card.Text("Name")!;
        var type = card.Text("Type");
        if (Owned(items, name) is { } item)
        {
            if (Vanity.Contains(type))
            {
                Cash += CardCash(card);
                return;
            }
            var over = upgrades.Unusable(card, item, count);
            item["NumberOfCards"] = (ItemKinds.Number(item["NumberOfCards"], []) ?? 0) + count - over;
            Cash += over * CardCash(card);
            return;
        }
        items.Add(NewItem(card, count));
        if (type is "WeaponSkin" or "MaskSkin" or "ArmorSkin" && name.IndexOf('_') is var cut and > 0
            && Owned(items, name[..cut]) is null && Card(name[..cut]) is { } parent)
            items.Add(NewItem(parent, 1));
    }

    /// <summary>The card of a reward that names none, drawn by <see cref="RewardCardChoice"/> from the server's dice; none when no card is left to give.</summary>
    public JsonObject? Draw(JsonObject profile, JsonObject reward) => RewardCardChoice.Choose(meta, profile, reward, dice);

    /// <summary>Owes the cash value of <paramref name="count"/> cards of <paramref name="rarity"/> that no card was found to give.</summary>
    public void OweUngiven(string? rarity, long count) =>
        Cash += count * (rarity is not null && meta["GameSettings"]?["CardValues"]?[rarity] is JsonObject value ? value.Integer("Cash") ?? 0 : 0);

    static JsonObject? Owned(JsonArray items, string name) => items.OfType<JsonObject>().FirstOrDefault(i => i.Text("Name") == name);

    long CardCash(JsonObject card) =>
        card.Text("Rarity") is { } rarity && meta["GameSettings"]?["CardValues"]?[rarity] is JsonObject value ? value.Integer("Cash") ?? 0 : 0;

    static JsonObject NewItem(JsonObject card, long cards) => new()
    {
        ["Type"] = ItemKinds.Number(card["Type"], ItemKinds.ItemTypes),
        ["Name"] = card.Text("Name"),
        ["Level"] = 1,
        ["NumberOfCards"] = cards,
        ["CurrentAttachments"] = new JsonArray(),
        ["CurrentSkin"] = "",
        ["AttachmentType"] = 0,
        ["TimesUsed"] = 0,
    };
}
