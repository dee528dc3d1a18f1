/*
 * Gathers item changes in two lists the caller passes along, data for changed items and removeData
 * for removed ones, and sends them at the end. At load ItemsSync runs first and clears out
 * switched-off cards; AttachmentWroksWithChange then checks what is still mounted, and both pick
 * substitutes through Replacement and put them in place through Apply. The two update methods turn
 * the callback-style requests into tasks that the load awaits in turn. FindChallenges stands
 * apart: it writes straight into the profile and touches neither list.
 */
using Assets.Scripts.GameSparks.Exceptions;
using Assets.DataModels;
using Item = PlayerDataManager.Item;

/// <summary>
/// Brings the owned items in line with the card document at load: retires the items whose cards are switched off,
/// replaces attachments that no longer fit, hands out the first challenges, and sends the gathered changes.
/// </summary>
public static class ItemSynchronisation
{
    const string OriginalVariant = "Original";
    const string NoAttachmentVariant = "No attachment";
    const string FrontRail1 = "Front Rail-1";
    const string FrontRail2 = "Front Rail-2";
    const int StartingChallenges = 3;

    /// <summary>Retires the items of <paramref name="items"/> (the switched-off cards), then unlocks what each owned weapon's level allows.</summary>
    public static void ItemsSync(List<Card> items, List<Item> data, List<Item> removeData)
    {
        // All retired names are collected before the loop, so a replacement attachment is not one
        // that a later round of the same loop would take away.
        var retired = items.Select(c => c.Name).ToHashSet();
        // Used only inside the replace callbacks, so the start items must be configured once any
        // loadout wears a retired weapon, armour or mask.
        var start = MetaData.Config?.StartItems;
        foreach (var card in items)
        {
            var name = card.Name ?? string.Empty;
            switch (card.Type)
            {
                case "Primary":
                    ReplaceInLoadouts(l => l.PrimaryWeapon == name, i => Data.Player.SetPrimary(start!.Primary!, i));
                    break;
                case "Secondary":
                    ReplaceInLoadouts(l => l.SecondaryWeapon == name, i => Data.Player.SetSecondary(start!.Secondary!, i));
                    break;
                case "Armor":
                    ReplaceInLoadouts(l => l.Armor == name, i => Data.Player.SetArmor(start!.Armor!, i));
                    break;
                case "Mask":
                    ReplaceInLoadouts(l => l.Mask == name, i => Data.Player.SetMask(start!.Mask!, i));
                    break;
                case "Attachment":
                    ReplaceRetiredAttachment(name, retired, data, removeData);
                    break;
                case "WeaponSkin":
                    SwitchRetiredSkin(name, data, removeData);
                    break;
            }
            // Comes after the switch, so loadouts and weapons have been moved to a substitute
            // before the item goes. Types without a case, such as a mask skin, go straight to
            // removal; a card the player does not own gives -1 and is passed over.
            if (Data.Player.Items.FindIndex(i => i.Name == name) is var owned and >= 0)
                Data.Player.RemoveItem(Data.Player.Items[owned], true, data, removeData);
        }
        foreach (var weapon in MetaData.Weapons ?? [])
        {
            if (weapon.Name is { } weaponName && Data.Item_Upgradable.TryGetValue(weaponName, out var item))
                Data.UnlockAvailableAttachmentsForWeapon(weaponName, item.Level, data, removeData);
        }
    }

    /// <summary>Replaces every mounted attachment whose parameters no longer list its weapon.</summary>
    public static void AttachmentWroksWithChange(List<Item> data, List<Item> removeData)
    {
        // Both loops walk snapshots, because Apply can add items and swap attachments, and
        // changing a collection while it is enumerated throws.
        foreach (var weapon in Data.Item_Upgradable.Values.ToList())
        {
            foreach (var attachment in weapon.CurrentAttachments.ToList())
            {
                // An attachment without a model cannot be judged and stays mounted.
                if (MetaData.AttachmentsDictionary?.GetValueOrDefault(attachment) is not { } model || Fits(model, weapon.Name))
                    continue;
                // No retired names are needed here: at load the switched-off cards have already
                // left the card document, and Apply grants only what still has a card there.
                // Without a substitute the old part stays on.
                if (Replacement(weapon.Name, Slot(attachment), excluded: null) is { } replacement)
                    Apply(attachment, replacement, weapon.Name, data, removeData);
            }
        }
    }

    /// <summary>
    /// Three new challenges: from the challenge sequence while the profile follows it, else at random among the early
    /// active ones. Fewer candidates than picks give fewer challenges; a sequence entry no definition has is skipped.
    /// </summary>
    public static void FindChallenges()
    {
        Data.Player.Challenges = [];
        var candidates = (MetaData.Challenges ?? []).Where(c => c.Active && !c.Deleted && c.MinPlayerRank <= 2 && c.MaxPlayerRank <= 4).ToList();
        var sequence = MetaData.ChallengeSequence?.Challenges ?? [];
        var chosen = new List<ChallengesDataModel>();
        for (var pick = 0; pick < StartingChallenges; pick++)
        {
            // Tested at each pick, so the sequence can end midway. With 5 entries and the index at
            // 4, the first pick takes the last entry and sets the index to -1, and the other two
            // are drawn at random. An empty sequence means random picks from the start.
            if (Data.Player.ChallengeIndex == -1 || Data.Player.ChallengeIndex >= sequence.Count)
            {
                if (candidates.Count == 0)
                    break;
                var random = GameRandom.Range(0, candidates.Count);
                chosen.Add(candidates[random]);
                // Taken out of the pool so that a later random pick cannot draw it again.
                candidates.RemoveAt(random);
                continue;
            }
            var id = sequence[Data.Player.ChallengeIndex].ID;
            if (MetaData.Challenges?.FirstOrDefault(c => c.ID == id) is { } definition)
                chosen.Add(definition);
            else
                Debug.LogWarning($"The challenge sequence names the challenge {id}, which no definition has; it is skipped.");
            // Moves on even when the entry had no definition, so that entry uses up one pick and
            // is not met again.
            Data.Player.ChallengeIndex++;
            if (Data.Player.ChallengeIndex >= sequence.Count)
                Data.Player.ChallengeIndex = -1;
        }
        for (var k = 0; k < chosen.Count; k++)
        {
            var definition = chosen[k];
            // The position decides the status: with Region 1 the first challenge is active, and
            // the second and third are locked with UnlocksAtRank 2 and 3. A Duration of -1 means
            // no end date; 24 ends it 24 hours after the start. While the client clock is unset,
            // both dates stay null.
            Data.Player.Challenges.Add(new PlayerChallengeData
            {
                ID = definition.ID,
                CurrentStep = 0,
                StartDate = Data.ClientTime,
                EndDate = definition.Duration == -1 ? null : Data.ClientTime?.AddHours(definition.Duration),
                ReloadDate = null,
                Status = k < Data.Player.Region ? Enumerations.ChallengeStatus.Active : Enumerations.ChallengeStatus.Locked,
                UnlocksAtRank = k + 1,
            });
            AnalyticsHelper.LogChallengeReceived(definition.ID);
        }
        ChallengeControl.SetChallenges();
    }

    /// <summary>Sends "UPDATE_PLAYER"; fails with the request's mapped failure when the server refuses.</summary>
    public static Task<BackendService.LogEventResponse> UpdateAsync(BackendService.RequestData data, UpdataPlayerItemsParameters parameters)
    {
        var reply = new TaskCompletionSource<BackendService.LogEventResponse>();
        GameSparksManager.Update(data, parameters, response => Complete(reply, "UPDATE_PLAYER", response));
        return reply.Task;
    }

    /// <summary>Sends "UPDATE_PLAYER_ITEMS" when an item changed or was removed; with nothing to send it completes at once.</summary>
    public static Task<BackendService.LogEventResponse> UpdatePlayerItemsNEWAsync(UpdataPlayerItemsParameters parameters)
    {
        var reply = new TaskCompletionSource<BackendService.LogEventResponse>();
        GameSparksManager.UpdatePlayerItemsNEW(parameters, response => Complete(reply, "UPDATE_PLAYER_ITEMS", response));
        return reply.Task;
    }

    static void Complete(TaskCompletionSource<BackendService.LogEventResponse> reply, string key, BackendService.LogEventResponse response)
    {
        // The Try variants ignore a second callback for the same request, where the plain ones
        // would throw. A refusal without error details is mapped from an empty JSON object.
        if (response.HasErrors)
            reply.TrySetException(ExceptionMapper.CreateException(key, response.Errors?.JSON ?? "{}"));
        else
            reply.TrySetResult(response);
    }

    static void ReplaceInLoadouts(Func<PlayerDataManager.CurrentLoadout, bool> wears, Action<int> replace)
    {
        var loadouts = Data.Player.CurrentLoadout ?? [];
        for (var i = 0; i < loadouts.Count; i++)
        {
            if (wears(loadouts[i]))
                replace(i);
        }
    }

    static void ReplaceRetiredAttachment(string name, HashSet<string?> retired, List<Item> data, List<Item> removeData)
    {
        if (MetaData.AttachmentsDictionary?.GetValueOrDefault(name) is not { } model)
            return;
        // Goes through the weapons the retired part fits, not those that carry it. An owned weapon
        // can therefore bring its substitute into the inventory even when the part was not
        // mounted.
        foreach (var fit in model.A ?? [])
        {
            if (fit.B is not { } weaponName || !Data.Player.Items.Exists(i => i.Name == weaponName))
                continue;
            if (Replacement(weaponName, Slot(name), retired) is { } replacement)
                Apply(name, replacement, weaponName, data, removeData);
        }
    }

    static void SwitchRetiredSkin(string skinName, List<Item> data, List<Item> removeData)
    {
        // A skin's name starts with its weapon's: "Rifle_Gold" leads to "Rifle" and from there to
        // "Rifle_Original".
        var weaponName = skinName.Split('_')[0];
        if (!Data.Item_Upgradable.TryGetValue(weaponName, out var weapon) || weapon.CurrentSkin != skinName)
            return;
        if (Data.Item_Weapon_Skin.TryGetValue(weaponName + "_" + OriginalVariant, out var original))
            Data.UpdateItemSkin(original, data, removeData);
        else
            Debug.LogWarning($"\"{weaponName}\" wears the retired skin \"{skinName}\" and owns no \"{OriginalVariant}\" skin to wear instead; it keeps its skin.");
    }

    // The first fitting "Original" part of the slot; else the "No attachment" entry, a second front rail searched as the first.
    static string? Replacement(string weaponName, string slot, HashSet<string?>? excluded)
    {
        // A front rail 2 part first looks for an "Original" in its own slot; only the "No
        // attachment" search moves to front rail 1. Null means neither exists, and callers then
        // leave the weapon as it is.
        var found = FirstFitting(weaponName, slot, OriginalVariant, excluded);
        if (found is not null)
            return found;
        return FirstFitting(weaponName, slot == FrontRail2 ? FrontRail1 : slot, NoAttachmentVariant, excluded);
    }

    /// <summary>
    /// The first match in document order wins. A null exclusion set excludes nothing, since the
    /// comparison with true then holds for each name.
    /// </summary>
    static string? FirstFitting(string weaponName, string slot, string variant, HashSet<string?>? excluded) =>
        (MetaData.Attachments ?? []).FirstOrDefault(a => a.Name is { } name && Slot(name) == slot && Variant(name) == variant
            && Fits(a, weaponName) && excluded?.Contains(name) != true)?.Name;

    static void Apply(string oldAttachment, string replacement, string weaponName, List<Item> data, List<Item> removeData)
    {
        if (!Data.HasItem(replacement))
        {
            // Leaves before the swap, so a weapon keeps its old part when the substitute is
            // neither owned nor has a card.
            if (MetaData.AllCards?.Cards?.Exists(c => c.Name == replacement) != true)
                return;
            Data.Player.AddNewItem(new Item(Enumerations.ItemType.Attachment, replacement, 1, 1, null, string.Empty,
                Data.GetAttachmentType(replacement), 0), false, data, removeData);
        }
        // The substitute is owned by now, granted just above if need be. Only a weapon that has
        // the old part mounted is changed.
        if (Data.Player.Items.Find(i => i.Name == weaponName).CurrentAttachments?.Contains(oldAttachment) == true)
            Data.ReplaceAttachment(oldAttachment, replacement, weaponName);
    }

    static bool Fits(AttachmentDataModel model, string weaponName) => model.A?.Exists(w => w.B == weaponName) == true;

    /// <summary>
    /// Gives an empty string for a name without a second part. Such a name also has an empty
    /// Variant, so FirstFitting, which asks for a named variant, does not pick it.
    /// </summary>
    static string Slot(string name) => name.Split('_') is { Length: > 1 } fields ? fields[1] : string.Empty;

    static string Variant(string name) => name.Split('_') is { Length: > 2 } fields ? fields[2] : string.Empty;
}
