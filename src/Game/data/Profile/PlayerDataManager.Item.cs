public partial class PlayerDataManager
{
    /// <summary>
    /// One owned item, a value record. Two items are the same record when all fields are equal, the attachment list
    /// compared as the same list instance: copies share it, while every constructor makes a new one.
    /// </summary>
    public struct Item : IEquatable<Item>
    {
        public Enumerations.ItemType Type;

        /// <summary>The item's key within its category.</summary>
        public string Name;

        public int Level;
        public int NumberOfCards;
        public List<string> CurrentAttachments;

        /// <summary>The skin worn, empty for none.</summary>
        public string CurrentSkin;

        public Enumerations.AttachmentType AttachmentType;

        /// <summary>How often the item was taken into a mission.</summary>
        public int TimesUsed;

        public Item(Enumerations.ItemType type, string name, int level, int numberOfCards, IEnumerable<string>? currentAttachments,
            string currentSkin, Enumerations.AttachmentType attType, int used)
        {
            Type = type;
            Name = name;
            Level = level;
            NumberOfCards = numberOfCards;
            CurrentAttachments = currentAttachments is null ? [] : [.. currentAttachments];
            CurrentSkin = currentSkin;
            AttachmentType = attType;
            TimesUsed = used;
        }

        public Item(Item otherItem)
            : this(otherItem.Type, otherItem.Name, otherItem.Level, otherItem.NumberOfCards, otherItem.CurrentAttachments,
                otherItem.CurrentSkin, otherItem.AttachmentType, otherItem.TimesUsed)
        {
        }

        /// <summary>Resets this record to the empty item (type ShopOffer) and returns a copy of it.</summary>
        public Item DefaultItem()
        {
            this = new Item(Enumerations.ItemType.ShopOffer, string.Empty, 0, 0, null, string.Empty, Enumerations.AttachmentType.None, 0);
            return this;
        }

        public readonly bool Equals(Item other) =>
            Type == other.Type && Name == other.Name && Level == other.Level && NumberOfCards == other.NumberOfCards
            && ReferenceEquals(CurrentAttachments, other.CurrentAttachments) && CurrentSkin == other.CurrentSkin
            && AttachmentType == other.AttachmentType && TimesUsed == other.TimesUsed;

        public override readonly bool Equals(object? obj) => obj is Item other && Equals(other);

        public override readonly int GetHashCode() => HashCode.Combine(Type, Name, Level, NumberOfCards, CurrentAttachments, TimesUsed);

        public static bool operator ==(Item left, Item right) => left.Equals(right);

        public static bool operator !=(Item left, Item right) => !left.Equals(right);
    }
}
