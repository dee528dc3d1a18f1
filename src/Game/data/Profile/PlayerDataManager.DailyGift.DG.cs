public partial class PlayerDataManager
{
    public partial struct DailyGift
    {
        /// <summary>One gift; a shared object, compared by identity.</summary>
        public class DG
        {
            public Enumerations.RewardType Type;
            public string? Reward;
            int quantity;
            public List<int> QuantityList = [];
            public Enumerations.CardRarity Rarity;
            public Enumerations.CardType CardType;
            public Enumerations.DailyGiftState GiftState;
            public DateTime? UnlockTime;
            public string? NotificationID;
            public string? ShortCode;

            /// <summary>
            /// The entry of <see cref="QuantityList"/> for the player's Elo span (numbered from 1); the gift's own quantity
            /// when the list is empty or holds no entry for that span. Setting it sets the gift's own quantity.
            /// </summary>
            public int Quantity
            {
                get
                {
                    var span = Data.GetEloSpanNumber(Data.Player.EloRating);
                    return span >= 1 && span <= QuantityList.Count ? QuantityList[span - 1] : quantity;
                }
                set => quantity = value;
            }
        }
    }
}
