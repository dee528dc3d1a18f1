using System.Text.Json.Nodes;
using BackendServer.Players;
using Nakama;

namespace BackendServer.Tests.Support;

/// <summary>
/// An open clan founded on a <see cref="PlayerBed"/> by a named leader who could pay its price with cash to spare; players
/// join it by name.
/// </summary>
public sealed class FoundedClan
{
    /// <summary>The founding request of "Vault Crew": the descriptive fields the game's form sends.</summary>
    public static JsonObject VaultCrew() => new()
    {
        ["DATA"] = """{"Name":"Vault Crew","Description":"We rob banks","Type":0,"RequiredLevel":1,"Location":"EU","Badge":"Skull"}""",
    };

    private readonly PlayerBed bed;

    private FoundedClan(PlayerBed bed, ISession leader, JsonObject founded) => (this.bed, Leader, Founded) = (bed, leader, founded);

    public ISession Leader { get; }

    /// <summary>The server's answer to the founding: the clan's id and the leader's cash after its price.</summary>
    public JsonObject Founded { get; }

    public string Id => (string)Founded["ClanID"]!;

    /// <summary>The clan founded by a new player of the leader's name holding 1,500 cash, from the request given or "Vault Crew".</summary>
    public static async Task<FoundedClan> FoundAsync(PlayerBed bed, string leader = "Lea", JsonObject? request = null)
    {
        var founder = await bed.NamedPlayerAsync(leader);
        await bed.GiveCashAsync(founder.UserId, 1500);
        return new FoundedClan(bed, founder, await bed.CallAsync(founder, "CLAN_CREATE", request ?? VaultCrew()));
    }

    /// <summary>A new player of the name given, joined as the clan list's join button sends it.</summary>
    public async Task<ISession> JoinAsync(string name)
    {
        var player = await bed.NamedPlayerAsync(name);
        await bed.CallAsync(player, "CLAN_JOIN", new JsonObject { ["DATA"] = new JsonObject { ["CLAN_ID"] = Id, ["FROM_LINK"] = false }.ToJsonString() });
        return player;
    }

    /// <summary>Sets the clan's week reputation in the store, as its members' wins would.</summary>
    public async Task SetWeekReputationAsync(long reputation)
    {
        var clan = (await bed.ClanAsync(Id))!;
        clan["WeekReputation"] = reputation;
        await bed.WriteSharedAsync(Clans.Collection, Id, clan);
    }
}
