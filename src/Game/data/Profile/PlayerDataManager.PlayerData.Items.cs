public partial class PlayerDataManager
{
    public partial struct PlayerData
    {
        /// <summary>
        /// Puts <paramref name="New"/> in the place of the owned item with <paramref name="Old"/>'s name and type (appends
        /// it when there is none), then keeps the lookups and change lists. An item the lookups cannot hold changes
        /// nothing and is logged; the result says whether the edit was made.
        /// </summary>
        public readonly bool ReplaceItem(Item New, Item Old, List<Item> data, List<Item> removedData)
        {
            if (!Data.TryGetLookups(New, out var lookups))
                return false;
            var found = Items.FindIndex(i => i.Name == Old.Name && i.Type == Old.Type);
            if (found < 0)
                Items.Add(New);
            else
                Items[found] = New;
            Refresh(lookups, New, Enumerations.Operation.Insert, Old, data, removedData);
            return true;
        }

        /// <summary>
        /// Appends <paramref name="item"/> (no check for an owned item of that name), marks it new when asked, and keeps
        /// the lookups and change lists. An item the lookups cannot hold changes nothing and is logged.
        /// </summary>
        public readonly bool AddNewItem(Item item, bool SetNewFlag, List<Item> data, List<Item> removedData)
        {
            if (!Data.TryGetLookups(item, out var lookups))
                return false;
            Items.Add(item);
            if (SetNewFlag)
                NewItems.TryAdd(item.Name, new NewItem(item.Name, item.Type));
            Refresh(lookups, item, Enumerations.Operation.Add, item, data, removedData);
            return true;
        }

        /// <summary>
        /// Removes the first owned item equal to <paramref name="item"/> and keeps the lookups and change lists. An item
        /// the player does not hold changes nothing and gives false, so no removal of a held item is ever queued.
        /// </summary>
        public readonly bool RemoveItem(Item item, bool RemoveNewFlag, List<Item> data, List<Item> removedData)
        {
            var index = Items.IndexOf(item);
            if (index < 0)
            {
                Debug.LogWarning($"The player holds no item equal to the {item.Type} \"{item.Name}\" to remove; nothing changes.");
                return false;
            }
            if (!Data.TryGetLookups(item, out var lookups))
                return false;
            Items.RemoveAt(index);
            if (RemoveNewFlag)
                NewItems.Remove(item.Name);
            Refresh(lookups, item, Enumerations.Operation.Remove, item, data, removedData);
            return true;
        }

        public readonly bool AddCardsToItem(int Cards, Item item, List<Item> data, List<Item> removedData) =>
            ReplaceItem(new Item(item) { NumberOfCards = item.NumberOfCards + Cards }, item, data, removedData);

        public readonly bool LevelUp(Item item, int cardsToNextLevel, List<Item> data, List<Item> removedData) =>
            ReplaceItem(new Item(item) { Level = item.Level + 1, NumberOfCards = item.NumberOfCards - cardsToNextLevel }, item, data, removedData);

        public readonly bool LevelUpNoMatterCards(Item item, List<Item> data, List<Item> removedData) =>
            ReplaceItem(new Item(item) { Level = item.Level + 1, NumberOfCards = 0 }, item, data, removedData);

        public readonly bool ChangeSkin(Item Skin, Item Weapon, List<Item> data, List<Item> removedData) =>
            ReplaceItem(new Item(Weapon) { CurrentSkin = Skin.Name }, Weapon, data, removedData);

        public readonly bool IncrementUsage(Item item, List<Item> data, List<Item> removedData) =>
            ReplaceItem(new Item(item) { TimesUsed = item.TimesUsed + 1 }, item, data, removedData);

        /// <summary>Mounts the attachment in place of every one of the same slot, at the end of the weapon's list.</summary>
        public readonly bool AttachTo(Item attachment, Item weapon, List<Item> data, List<Item> removedData) =>
            Remount(attachment, weapon, true, data, removedData);

        /// <summary>Takes every attachment of the attachment's slot off the weapon.</summary>
        public readonly bool Detach(Item attachment, Item weapon, List<Item> data, List<Item> removedData) =>
            Remount(attachment, weapon, false, data, removedData);

        /// <summary>Grants each attachment named on the weapon that the player does not own yet.</summary>
        public readonly void DefaultAttahments(Item weapon, List<Item> data, List<Item> removeData)
        {
            foreach (var name in weapon.CurrentAttachments)
                Grant(Enumerations.ItemType.Attachment, name, Data.GetAttachmentType(name), data, removeData);
        }

        /// <summary>Grants the weapon's skin of that name; nothing for an empty name.</summary>
        public readonly void DefaultWeaponSkin(string skinName, Item weapon, List<Item> data, List<Item> removeData)
        {
            if (!string.IsNullOrEmpty(skinName))
                Grant(Enumerations.ItemType.WeaponSkin, weapon.Name + "_" + skinName, Enumerations.AttachmentType.None, data, removeData);
        }

        public readonly void DefaultMaskSkin(Item mask, List<Item> data, List<Item> removeData) =>
            Grant(Enumerations.ItemType.MaskSkin, mask.Name + OriginalSkin, Enumerations.AttachmentType.None, data, removeData);

        public readonly void DefaultArmorSkin(Item armor, List<Item> data, List<Item> removeData) =>
            Grant(Enumerations.ItemType.ArmorSkin, armor.Name + OriginalSkin, Enumerations.AttachmentType.None, data, removeData);

        /// <summary>Keeps the lookups of the item's type and the change lists in step with an edit of <see cref="Items"/>.</summary>
        public readonly bool RefreshHelpList(Item item, Enumerations.Operation op, Item oldItem, List<Item> data, List<Item> removedData)
        {
            if (!Data.TryGetLookups(item, out var lookups))
                return false;
            Refresh(lookups, item, op, oldItem, data, removedData);
            return true;
        }

        const string OriginalSkin = "_Original";

        static void Refresh(List<Dictionary<string, Item>> lookups, Item item, Enumerations.Operation op, Item oldItem,
            List<Item> data, List<Item> removedData)
        {
            foreach (var lookup in lookups)
            {
                switch (op)
                {
                    case Enumerations.Operation.Add:
                        lookup.TryAdd(item.Name, item);
                        break;
                    case Enumerations.Operation.Remove:
                        lookup.Remove(item.Name);
                        break;
                    case Enumerations.Operation.Insert:
                        if (oldItem.Name is not null)
                            lookup.Remove(oldItem.Name);
                        lookup.TryAdd(item.Name, item);
                        break;
                }
            }
            if (op == Enumerations.Operation.Remove)
            {
                removedData.Add(item);
                return;
            }
            var earlier = data.FindIndex(i => i.Name == item.Name);
            if (earlier >= 0)
                data[earlier] = item;
            else
                data.Add(item);
        }

        readonly bool Remount(Item attachment, Item weapon, bool mount, List<Item> data, List<Item> removedData)
        {
            if (Data.SlotPart(attachment.Name) is not { } slot)
            {
                Debug.LogError($"The attachment \"{attachment.Name}\" names no slot; \"{weapon.Name}\" is left as it is.");
                return false;
            }
            var copy = new Item(weapon);
            copy.CurrentAttachments.RemoveAll(name => name.Contains(slot, StringComparison.Ordinal));
            if (mount)
                copy.CurrentAttachments.Add(attachment.Name);
            return ReplaceItem(copy, weapon, data, removedData);
        }

        readonly void Grant(Enumerations.ItemType type, string name, Enumerations.AttachmentType attachmentType, List<Item> data, List<Item> removeData)
        {
            if (!Data.HasItem(name))
                AddNewItem(new Item(type, name, 1, 1, null, string.Empty, attachmentType, 0), false, data, removeData);
        }
    }
}
