using System.Text.Json.Nodes;
using BackendServer.Json;
using BackendServer.Players;
using BackendServer.Rpc;

namespace BackendServer.Events;

/// <summary>
/// "LEVEL_UP_ITEM": raises the owned upgradable item "ITEM_NAME" (for the logged "REASON") one level by the upgrade table, never by figures the
/// client names. The item must hold the step's cards and the wallet its cash; the server takes the cash, spends the
/// cards, raises the level and grants the step's experience, which raises the player's level and health as the
/// character levels say (cut, on the last level, to what that level still needs). The reply's "data" holds the
/// balances, "LevelUpSuccess", and on success the item, "Level", "XP", "HP" and "XpGained"; a refusal names its
/// "Reason" and takes nothing. Cash taken for a step the profile no longer allows by the time it is written goes back.
/// </summary>
public sealed class LevelUpItemEventHandler : IRpcHandler
{
    public const string NotUpgradable = "NOT_UPGRADABLE";
    public const string NoCards = "NO_CARDS";
    public const string NoCash = "NO_CASH";

    public string Id => "EVENT_LEVEL_UP_ITEM";

    public async Task<JsonObject> HandleAsync(RpcContext context, JsonObject payload)
    {
        var name = payload.RequireText("ITEM_NAME");
        var reason = payload.RequireText("REASON");
        var upgrades = ItemUpgrades.Load(context);
        var levels = MissionRewardTable.Load(context);
        var rules = ProfileRules.Load(context);
        var (step, refusal) = Judge(await PlayerProfiles.ReadAsync(context, context.UserId), name, upgrades);
        if (step is not { } due)
            return Refused(await Wallets.ReadAsync(context), refusal!);
        var debit = await Wallets.DebitAsync(context, CreditRules.Cash, due.Cash);
        if (!debit.Success)
            return Refused(debit.Wallet, NoCash);
        string? late = null;
        var granted = await PlayerProfiles.UpdateAsync(context, context.UserId, profile =>
        {
            (var now, late) = Judge(profile, name, upgrades);
            late ??= now == due ? null : NotUpgradable;
            return late is null ? Grant(profile, ItemOf(profile, name)!, due, levels, rules) : null;
        });
        if (granted is null)
        {
            var refunded = await Wallets.CreditCashAsync(context, due.Cash);
            context.Logger.LogWarning("The level-up of {Item} by {User} changed under it; its {Cash} cash went back.", name, context.UserId, due.Cash);
            return Refused(new JsonObject { [CreditRules.Cash] = refunded, [CreditRules.Diamonds] = debit.Wallet.Integer(CreditRules.Diamonds) ?? 0 }, late!);
        }
        context.Logger.LogInformation("{User} levelled {Item} to {Level} for {Cash} cash (\"{Reason}\").", context.UserId, name, due.Level + 1, due.Cash, reason);
        var data = debit.Wallet;
        data["LevelUpSuccess"] = true;
        foreach (var (key, value) in granted)
            data[key] = value?.DeepClone();
        return new JsonObject { ["data"] = data };
    }

    static (ItemUpgrades.Step? Step, string? Refusal) Judge(JsonObject profile, string name, ItemUpgrades upgrades)
    {
        if (ItemOf(profile, name) is not { } item || upgrades.Next(item) is not { } step)
            return (null, NotUpgradable);
        return (ItemKinds.Number(item["NumberOfCards"], []) ?? 0) >= step.Cards ? (step, null) : (null, NoCards);
    }

    static JsonObject? ItemOf(JsonObject profile, string name) =>
        (profile["Items"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(i => i.Text("Name") == name);

    static JsonObject Grant(JsonObject profile, JsonObject item, ItemUpgrades.Step step, MissionRewardTable levels, ProfileRules rules)
    {
        item["Level"] = step.Level + 1;
        item["NumberOfCards"] = (ItemKinds.Number(item["NumberOfCards"], []) ?? 0) - step.Cards;
        var oldLevel = profile.Integer("Level") ?? 1;
        var gained = Gain(step.Xp, oldLevel, profile.Integer("XP") ?? 0, levels);
        var (level, xp) = levels.AddExperience(profile, gained);
        if (level != oldLevel && rules.HealthAt(level) is { } health)
            profile["HP"] = health;
        return new JsonObject
        {
            ["Item"] = item.DeepClone(),
            ["Level"] = level,
            ["XP"] = xp,
            ["HP"] = profile.Integer("HP") ?? 0,
            ["XpGained"] = gained,
        };
    }

    // No experience past the top level; the last level before it takes only what it still needs.
    static long Gain(long xp, long level, long held, MissionRewardTable levels) => levels.XpToNext(level) switch
    {
        null => 0,
        { } need when levels.XpToNext(level + 1) is null => Math.Clamp(xp, 0, Math.Max(0, need - held)),
        _ => xp,
    };

    static JsonObject Refused(JsonObject wallet, string reason)
    {
        wallet["LevelUpSuccess"] = false;
        wallet["Reason"] = reason;
        return new JsonObject { ["data"] = wallet };
    }
}
