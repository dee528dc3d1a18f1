public partial class PlayerDataManager
{
    /// <summary>Badge flags, kept on the device.</summary>
    public partial struct Notifications
    {
        public bool Shop;
        public bool ShopOffer;
        public bool ShopDailyDeal;
        public bool Challenge;
    }
}
