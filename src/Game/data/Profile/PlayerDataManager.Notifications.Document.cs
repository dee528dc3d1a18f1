public partial class PlayerDataManager
{
    public partial struct Notifications
    {
        const string Collection = "PlayerNotifications";

        /// <summary>Request data with the object "Notifications" holding the four badge flags.</summary>
        public readonly BackendService.RequestData ToJsonPlayerNotifications() => new BackendService.RequestData().AddObject("Notifications",
            new BackendService.RequestData()
                .AddBoolean("Shop", Shop)
                .AddBoolean("ShopOffer", ShopOffer)
                .AddBoolean("ShopDailyDeal", ShopDailyDeal)
                .AddBoolean("Challenge", Challenge));

        public readonly void Save() => LocalDocument.Write(Collection, ToJsonPlayerNotifications().GetData("Notifications")!.JSON);

        /// <summary>Reads "PlayerNotifications"; a missing or unreadable document gives all flags off, which is stored.</summary>
        public void Load() => this = LocalDocument.Load(Collection, Parse, () => new Notifications(), n => n.Save());

        public void InitialNotifications() => this = new Notifications();

        /// <summary>The four flags from a parsed document, each required; fails before changing any.</summary>
        public void SetNotifications(IDictionary<string, object?> data) => this = Parse(data);

        static Notifications Parse(IDictionary<string, object?> data)
        {
            bool Flag(string key) => LocalDocument.ToBool(LocalDocument.Required(data, key, Collection), key);
            return new Notifications { Shop = Flag("Shop"), ShopOffer = Flag("ShopOffer"), ShopDailyDeal = Flag("ShopDailyDeal"), Challenge = Flag("Challenge") };
        }
    }
}
