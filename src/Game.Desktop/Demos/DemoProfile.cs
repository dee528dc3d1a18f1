using Assets.DataModels;
using Assets.DataModels.RuntimeData;

namespace Game.Desktop.Demos;

/// <summary>
/// The shipped meta and runtime data and the shipped returning player, stored as the loading flow stores them, for the
/// demo screens that show the menu's view models before the loading flow reaches the menu.
/// </summary>
public static class DemoProfile
{
    const string NameRequest = "CHECK_PLAYER_NAMES";
    const string NameClaimed = "Name changed successfully";
    const int NameAttempts = 3;

    /// <summary>Stores the documents and the profile; a document that does not read is logged and ends the set-up.</summary>
    public static bool Load()
    {
        try
        {
            MetaDataStep.Apply(Document("config", "meta_data.json"));
            RuntimeDataStep.Apply(Document("config", "runtime_data.json"));
            BuildCatalogue();
            var reply = Document("profiles", "returning_player.json").GetData("response") ?? throw new InvalidDataException("The returning player has no reply.");
            Give(reply.GetData("PlayerData") ?? throw new InvalidDataException("The returning player has no profile."));
            Data.ServerTime = Data.ClientTime = DateExtensions.FromJavaUnixTimeStamp(reply.GetNumber("ServerTime") ?? 0);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Debug.LogError("The demo's documents could not be stored: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Gives the returning player the items and loadouts the signed-in account holds on the server, so a demo that
    /// plays online saves changes of what the server has (the shipped items' levels are not the new account's, and
    /// the server refuses a save that changes a level), and claims his name on the account; false, logged, when the
    /// server's profile could not be read.
    /// </summary>
    public static async Task<bool> TakeServerItemsAsync(string demo)
    {
        try
        {
            var reply = await BackendService.Backend.LogEventRequestAsync(PlayerDataLoad.Request, new Dictionary<string, object?>());
            var profile = (reply.HasErrors ? null : reply.ScriptData?.GetData("response")?.GetData("PlayerData"))
                ?? throw new InvalidDataException("the reply holds no profile");
            var server = Record(profile);
            var (serverTime, clientTime) = (Data.ServerTime, Data.ClientTime);
            var record = Data.Player;
            record.CurrentLoadout = server.CurrentLoadout;
            record.LoadoutIndex = server.LoadoutIndex;
            // The shipped new-item marks name items the account may not own.
            record.NewItems = [];
            Own(record, server.Items);
            (Data.ServerTime, Data.ClientTime) = (serverTime, clientTime);
        }
        catch (Exception e)
        {
            Debug.LogError(demo + ": the account's items could not be read from the server (" + e.Message + "); its saves will be refused.");
            return false;
        }
        await ClaimNameAsync(demo);
        return true;
    }

    /// <summary>
    /// Claims the returning player's name for the signed-in account, so two demos on one backend play under two
    /// names: when another account holds it, the backend's free suggestion is claimed instead. A name that could not
    /// be claimed is logged and the shipped one kept.
    /// </summary>
    static async Task ClaimNameAsync(string demo)
    {
        var name = Data.Player.DisplayName ?? string.Empty;
        try
        {
            for (var attempt = 0; attempt < NameAttempts; attempt++)
            {
                var reply = await BackendService.Backend.LogEventRequestAsync(NameRequest, new Dictionary<string, object?> { ["USERNAME"] = name });
                if (reply.HasErrors)
                    throw new InvalidDataException(reply.Errors?.JSON ?? "the request failed");
                var answer = reply.ScriptData;
                if (answer?.GetString("response") == NameClaimed)
                {
                    Data.Player.DisplayName = name;
                    return;
                }
                name = answer?.GetString("NewName") is { Length: > 0 } suggestion ? suggestion : throw new InvalidDataException("the reply suggests no free name");
            }
            throw new InvalidDataException($"no free name after {NameAttempts} tries");
        }
        catch (Exception e)
        {
            Debug.LogError(demo + ": the player's name could not be claimed on the account (" + e.Message + "); he plays as \"" + Data.Player.DisplayName + "\".");
        }
    }

    // The profile record alone: the loading flow's intake would also load and save this machine's local settings.
    static void Give(BackendService.Data profile)
    {
        var record = Record(profile);
        // The new-item marks live in this machine's local store; the demo marks a few of its own.
        record.NewItems = new()
        {
            ["Multi_Muzzle_Silencer_Falcon"] = new("Multi_Muzzle_Silencer_Falcon", Enumerations.ItemType.Attachment),
            ["Multi_Front Rail-1_Grip_Falcon"] = new("Multi_Front Rail-1_Grip_Falcon", Enumerations.ItemType.Attachment),
            ["Falcon_Desert"] = new("Falcon_Desert", Enumerations.ItemType.WeaponSkin),
            ["Kevlar Vest_Camo"] = new("Kevlar Vest_Camo", Enumerations.ItemType.ArmorSkin),
            ["Skull"] = new("Skull", Enumerations.ItemType.Mask),
        };
        Own(record, record.Items);
    }

    static PlayerDataManager.PlayerData Record(BackendService.Data profile) =>
        Data.OtherPlayerRecord(BackendService.GSObject.FromJson("{\"player_Data\":" + profile.JSON + "}")!);

    // The items join one by one, as the intake adds them, so the item lookups are built too.
    static void Own(PlayerDataManager.PlayerData record, List<PlayerDataManager.Item> items)
    {
        record.Items = [];
        Data.Player = record;
        Data.ResetForProfileLoad();
        foreach (var item in items)
            Data.Player.AddNewItem(item, false, [], []);
    }

    static BackendService.Data Document(string folder, string file) =>
        BackendService.GSObject.FromJson(File.ReadAllText(Path.Combine(Application.contentPath, folder, file)))
        ?? throw new InvalidDataException($"{folder}/{file} is no JSON object.");

    // The card tables and each weapon's attachment list, as the catalogue builds them when the profile loads.
    static void BuildCatalogue()
    {
        var cards = MetaData.AllCards?.Cards ?? [];
        Dictionary<string, Card> Of(params string[] types) => cards.Where(c => types.Contains(c.Type)).ToDictionary(c => c.Name!);
        MetaData.Cards = cards.ToDictionary(c => c.Name!);
        MetaData.Cards_Weapon = Of("Primary", "Secondary");
        MetaData.Cards_Weapon_Primary = Of("Primary");
        MetaData.Cards_Weapon_Secondary = Of("Secondary");
        MetaData.Cards_Armor = Of("Armor");
        MetaData.Cards_Mask = Of("Mask");
        MetaData.Cards_Attachment_All = Of("Attachment");
        MetaData.Cards_Weapon_Skin = Of("WeaponSkin");
        MetaData.Cards_Mask_Skin = Of("MaskSkin");
        MetaData.Cards_Armor_Skin = Of("ArmorSkin");
        MetaData.Cards_Upgradable = Of("Primary", "Secondary", "Armor");
        foreach (var attachment in MetaData.Attachments ?? [])
        {
            foreach (var fit in attachment.A ?? [])
            {
                if (MetaData.WeaponsDictionary?.GetValueOrDefault(fit.B ?? string.Empty) is { } weapon)
                    weapon.Attachments[attachment.Name!] = fit.C;
            }
        }
    }
}
