public partial class DataParserForGameSparks
{
    /// <summary>The offer documents of a reply: every product kind's members in one product record.</summary>
    public class OffersDesc
    {
        public List<OffersEntry> descriptions = [];

        public class OffersEntry
        {
            public string? ID;
            public string? Header;
            public string? OfferDescription;
            public string? XValue;
            /// <summary>
            /// OfferDocument writes neither this member nor CurrencyType or UIConfig, so a document
            /// it made supplies no value for them.
            /// </summary>
            public int RunningTime;
            public string? CurrencyType;
            // A price such as 4.99: a whole-number field could not read back what the offer writer stores.
            public float Cost;
            /// <summary>
            /// Written for a single offer and for picture offers, but left out when offers are
            /// written as a list, so it can be missing.
            /// </summary>
            public string? ShortCode;
            /// <summary>
            /// Null is a valid value: the offer writer stores it for an offer that never expires.
            /// </summary>
            public string? Expiration;
            public bool Purchased;
            public List<CardOffer> Products = [];
            public UIOfferConfig? UIConfig;
        }

        public class CardOffer
        {
            public string? CardType;
            public string? CardRarity;
            public string? SpecifiedCard;
            public string? Random;
            /// <summary>
            /// WriteValue stores an obscured number as its plain value, so in the document this is
            /// an ordinary JSON number.
            /// </summary>
            public ObscuredInt Ammount;
            public bool ShowToPlayer;
            public bool UseCardFromLoadout;
            public string? Crate;
            public ObscuredInt Cash;
            public ObscuredInt Diamonds;
            public string? Action;
        }

        /// <summary>Where the offer's pictures sit on its popup.</summary>
        public class UIOfferConfig
        {
            public string? TextureBackground { get; set; }
            public TexturePosition? TextureBackgroundPosition { get; set; }
            public string? TexturePurchaseButton { get; set; }
            public TexturePosition? TexturePurchaseButtonPosition { get; set; }
            public string? TextureCloseButton { get; set; }
            public TexturePosition? TextureCloseButtonPosition { get; set; }
            public string? TextureDiscount { get; set; }
            public TexturePosition? TextureDiscountPosition { get; set; }
        }

        /// <summary>
        /// Being a class, a position can be null in UIOfferConfig, which keeps an absent position
        /// apart from one at 0, 0.
        /// </summary>
        public class TexturePosition
        {
            public int X { get; set; }
            public int Y { get; set; }
        }
    }

    /// <summary>The campaign sequences of a reply, per region.</summary>
    public class CampaignSeqDescV2
    {
        public List<CampaignSeqSetV2Entry> descriptions = [];

        /// <summary>
        /// The envelope members, such as ID, Name, Version and Active, are inherited from Set; only
        /// what a sequence adds to them is declared here.
        /// </summary>
        public class CampaignSeqSetV2Entry : Set
        {
            public List<CampaignRegionSeqV2> CampaignsPerRegion = [];
            public string? PostOption;
        }

        public class CampaignRegionSeqV2
        {
            public string? Region;
            public bool IsActive;
            public List<CampaignSeqV2> Campaigns = [];
        }

        public class CampaignSeqV2
        {
            public string? MissionClass;
            public int ID;
            public string? Name;
            public int EloRating;
            public float HPMultiplier;
            public float DamageMultiplier;
            public float AccMultiplier;
        }
    }

    /// <summary>The card counts per item type and level of a reply.</summary>
    public class AlgorithmValuesDesc
    {
        public List<AlgorithmValuesEntry> description = [];

        public class AlgorithmValuesEntry
        {
            public int ID;
            /// <summary>
            /// The field shares its name with its element class. Where a type is expected, C#
            /// ignores the field and finds the nested class, so the two do not clash.
            /// </summary>
            public List<Values> Values = [];
        }

        public class Values
        {
            public string? Type;
            public int Level;
            public int Cards;
        }
    }

    /// <summary>
    /// The first argument to Wrapped is the name of the list field read from the result, here and
    /// in the readers below; rename the two together. The last argument is a label that differs
    /// from the class name.
    /// </summary>
    public static List<OffersDesc.OffersEntry> GetAllOffers(string reply) => Wrapped<OffersDesc>("descriptions", reply, "Offers").descriptions;

    public static List<CampaignSeqDescV2.CampaignSeqSetV2Entry> GetAllCampaignSeqV2(string reply) =>
        Wrapped<CampaignSeqDescV2>("descriptions", reply, "CampaignSequence").descriptions;

    /// <summary>
    /// The key is the singular "description", matching the field of AlgorithmValuesDesc, unlike the
    /// "descriptions" of offers and campaign sequences.
    /// </summary>
    public static List<AlgorithmValuesDesc.AlgorithmValuesEntry> GetAlgorithmValues(string reply) =>
        Wrapped<AlgorithmValuesDesc>("description", reply, "AlgorithmValues").description;

    /// <summary>
    /// The lower-case "profiles" is the list of documents in the reply, not the "Profiles" member
    /// that the graphic-profile writer stores inside document number 0.
    /// </summary>
    public static List<GraphicProfiles.GraphicProfilesEntry> GetAllGraphicProfiles(string reply) =>
        Wrapped<GraphicProfiles>("profiles", reply, "GraphicProfiles").profiles;
}
